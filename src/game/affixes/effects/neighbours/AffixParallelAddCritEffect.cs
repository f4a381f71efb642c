/*
 * Keeps one share of the buff's effect scale in step with the number of siblings. Tree changes and
 * value changes both lead to Recompute, and Hold swaps the old share for the new one.
 */
namespace Orvix;

/// <summary>Strengthens the organ's buff, in percent, for each of its siblings.</summary>
public sealed class AffixParallelAddCritEffect : AffixEffectAtOnce
{
    /// <summary>
    /// The share now applied to the buff, needed to take off exactly that much later.
    /// </summary>
    private float AllEffectValue;

    public override void OnAttach(SkillAffix skillAffix)
    {
        Hub.OnAfterAddChildNode += OnTreeChanged;
        Hub.OnAfterRemoveChildNode += OnTreeChanged;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        Hub.OnAfterAddChildNode -= OnTreeChanged;
        Hub.OnAfterRemoveChildNode -= OnTreeChanged;
        Hold(0);
        base.OnDetch(skillAffix);
    }

    public override void AfterEffectChangeWithValue(Actor target) => Recompute();

    private void OnTreeChanged(SkillNode parent, SkillNode child)
    {
        // The second test catches the organ's own placement or removal, whatever its parentNode is
        // by then.
        if (parent == SkillNode.parentNode || child == SkillNode)
            Recompute();
    }

    /// <summary>
    /// The organ itself is not counted: a value of 10 under a parent with 4 children gives 10 * 3 /
    /// 100 = 0.3.
    /// </summary>
    private void Recompute() => Hold(SkillNode.parentNode is { } parent ? EffectValue * (parent.CurChildCount - 1) / 100 : 0);

    private void Hold(float scale)
    {
        if (Own<BuffComponent>() is not { } buff)
            return;

        buff.AffixAddEffectScale(-AllEffectValue);
        AllEffectValue = scale;
        buff.AffixAddEffectScale(scale);
    }
}
