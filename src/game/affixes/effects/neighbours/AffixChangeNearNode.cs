/*
 * Holds an amount on the organ's neighbours, one level up and one level down the tree. Changes of
 * the value go to all present neighbours through Add, while the organ's own events cover a parent
 * or child that comes or goes. Each path ends in EffectOnNode, which a subclass must make
 * additive, because an amount is undone by adding its negative.
 */
namespace Orvix;

/// <summary>Keeps its value on the organ's parent and on each of its children.</summary>
public abstract class AffixChangeNearNode : AffixAdder
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded += OnAfterAdded;
        SkillNode.onAfterRemoved += OnNeighbourLeft;
        SkillNode.onAfterChildAdded += OnNeighbourCame;
        SkillNode.onAfterChildRemoved += OnNeighbourLeft;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded -= OnAfterAdded;
        SkillNode.onAfterRemoved -= OnNeighbourLeft;
        SkillNode.onAfterChildAdded -= OnNeighbourCame;
        SkillNode.onAfterChildRemoved -= OnNeighbourLeft;
        base.OnDetch(skillAffix);
    }

    protected abstract void EffectOnNode(SkillNode node, float value);

    protected sealed override void Add(float value)
    {
        // An organ that is not placed has no parent to change.
        if (SkillNode.parentNode != null)
            EffectOnNode(SkillNode.parentNode, value);

        foreach (SkillNode child in OrgansUnder(SkillNode))
            EffectOnNode(child, value);
    }

    private void OnAfterAdded() => OnNeighbourCame(SkillNode.parentNode);

    private void OnNeighbourCame(SkillNode neighbour) => EffectOnNode(neighbour, EffectValue);

    /// <summary>
    /// Serves a lost child and the parent left behind alike: 0.2 added on arrival is answered with
    /// -0.2.
    /// </summary>
    private void OnNeighbourLeft(SkillNode neighbour) => EffectOnNode(neighbour, -EffectValue);
}
