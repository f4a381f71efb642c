namespace Orvix;

/// <summary>Heals the target by a share of its maximum at each event.</summary>
public sealed class AffixAddHPBaseonMaxHPScale : AffixEffectMult
{
    protected override void Act(float value, Actor target)
    {
        if (target?.ActorData is { CannotRegenerate: false } numbers)
            ActorManager.I.AddHP(target, (int)(numbers.MaxHP * value), false);
    }
}
