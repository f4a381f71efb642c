/*
 * Keeps a percentage on the basic damage of organs that share this organ's parent. A change of the
 * value goes through Add to the organs under the current parent. Placements and removals arrive
 * from the hub and go through Follow, with the value on arrival and its negative on departure.
 */
namespace Orvix;

/// <summary>Scales the basic damage of the organs under the same parent, in percent.</summary>
public sealed class AffixReduceParallelDamage : AffixAdder
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        Hub.OnAfterAddChildNode += OnAfterAddChildNode;
        Hub.OnAfterRemoveChildNode += OnAfterRemoveChildNode;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        Hub.OnAfterAddChildNode -= OnAfterAddChildNode;
        Hub.OnAfterRemoveChildNode -= OnAfterRemoveChildNode;
        base.OnDetch(skillAffix);
    }

    protected override void Add(float value) => AddToAllBut(null, SkillNode.parentNode, value);

    /// <summary>
    /// Turns percent into a fraction, so -20 adds -0.2 to the scale; an organ without a
    /// DamageComponent is passed over.
    /// </summary>
    private static void AddTo(SkillNode organ, float percent) =>
        organ.GetComponent<DamageComponent>()?.AffixAddBasicDamageScale(percent / 100);

    private static void AddToAllBut(SkillNode spared, SkillNode parent, float percent)
    {
        foreach (SkillNode organ in OrgansUnder(parent))
        {
            if (organ != spared)
                AddTo(organ, percent);
        }
    }

    private void OnAfterAddChildNode(SkillNode parent, SkillNode child) => Follow(parent, child, EffectValue);

    private void OnAfterRemoveChildNode(SkillNode parent, SkillNode child) => Follow(parent, child, -EffectValue);

    private void Follow(SkillNode parent, SkillNode child, float percent)
    {
        // When this organ itself moved, the whole group is adjusted, using the event's parent
        // because parentNode may no longer name the group that was left. Otherwise only the one
        // organ that came or went is touched.
        if (child == SkillNode)
            AddToAllBut(child, parent, percent);
        else if (parent == SkillNode.parentNode)
            AddTo(child, percent);
    }
}
