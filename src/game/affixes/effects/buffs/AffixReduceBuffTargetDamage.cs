namespace Orvix;

/// <summary>Whoever carries the organ's buff deals less damage.</summary>
public sealed class AffixReduceBuffTargetDamage : AffixAdder
{
    protected override void Add(float value) => SkillNode.ReduceDamageScaleWithBuff += value;
}
