namespace Orvix;

/// <summary>More damage against slowed and immobile targets.</summary>
public sealed class AffixIncreaseDamageAgainstSlowDown : AffixActorAdder
{
    protected override void Add(ActorData numbers, float value) => numbers.DamageAddScaleAgainstSlowDown += value;
}
