namespace Orvix;

/// <summary>Adds points to the owner's critical chance.</summary>
public sealed class CritProbabilityBuff : StatBuff
{
    protected override float AmountOf(in BuffLayer layer) => layer.EffectValue * GetTargetEffectScale(Owner, ReleaseSkill) * 100;

    protected override void Add(float amount) => Numbers.CritProbabilityAdd100 += (int)amount;
}
