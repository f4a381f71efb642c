namespace Orvix;

/// <summary>A kill fires the organ's charge or mark extra times.</summary>
public sealed class AffixExtraDeathEffect : AffixIntAdder
{
    protected override void Add(int count) => SkillNode.ExtraDeathEffect += count;
}
