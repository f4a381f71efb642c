/*
 * Recounts from scratch after any child node is added or removed, from attach until detach. The
 * Hub events aren't filtered by tree, so changes under other bearers cause a recount too.
 */
namespace Orvix;

/// <summary>Holds while every effector under the bearer's brains is a buff organ.</summary>
public sealed class ConditionAllEffectorsAreWings : AffixCondition
{
    public override bool AlwaysShowEffect => true;

    public override void OnAttach(SkillAffix skillAffix)
    {
        Hub.OnAfterAddChildNode += OnTreeChanged;
        Hub.OnAfterRemoveChildNode += OnTreeChanged;
        UpdateEffect();
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SetCondition(false);
        base.OnDetch(skillAffix);
        Hub.OnAfterAddChildNode -= OnTreeChanged;
        Hub.OnAfterRemoveChildNode -= OnTreeChanged;
    }

    private static bool IsOtherEffector(SkillNode organ) =>
        organ.SkillBigNodeType == SkillBigNodeType.Effector && organ.NodeType != EnumNodeType.Buff;

    private void OnTreeChanged(SkillNode parent, SkillNode child) => UpdateEffect();

    /// <summary>
    /// A missing bearer counts as true, and so does a bearer without brains or effectors, since All
    /// holds on an empty set.
    /// </summary>
    private void UpdateEffect() =>
        SetCondition(Bearer?.Brains.All(brain => SkillNodeEx.GetInChildren(brain, IsOtherEffector, false).Count == 0) ?? true);
}
