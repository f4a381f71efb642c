namespace Orvix;

/// <summary>Deals a share of the owner's maximum health at every interval.</summary>
public sealed class PercentageDotBuff : ActorBuff
{
    public override void IntervalEffect(BuffLayer layer) =>
        DamageSystem.I.ResolveDamage(ReleaseSkill, Releaser, Owner, (int)(ScaledValue(layer) * Owner.ActorData.MaxHP), true, true);
}
