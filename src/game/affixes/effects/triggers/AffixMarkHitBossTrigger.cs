namespace Orvix;

/// <summary>Hitting a boss or an elite sets the organ's mark off.</summary>
public sealed class AffixMarkHitBossTrigger : AffixSwitch
{
    protected override void Set(bool on) => Own<MarkComponent>()?.AffixHitBossTrigger = on;
}
