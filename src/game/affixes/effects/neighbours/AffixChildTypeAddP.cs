namespace Orvix;

/// <summary>Raises the organ's trigger chance for each different type among its children.</summary>
public sealed class AffixChildTypeAddP : AffixChildWatcher
{
    private int affectedValue;

    protected override void OnChildChanged(SkillNode child) => Set(CurEffect);

    protected override void Set(bool on)
    {
        SkillNode.ProbabilityComponent?.AffixAddValue(-affectedValue);
        affectedValue = on ? ChildTypeCount * (int)MathF.Floor(EffectValue) : 0;
        SkillNode.ProbabilityComponent?.AffixAddValue(affectedValue);
    }
}
