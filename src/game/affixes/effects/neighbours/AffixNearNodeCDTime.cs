namespace Orvix;

/// <summary>Lengthens the cooldown of the organ's parent and children, or shortens it with a negative value.</summary>
public sealed class AffixNearNodeCDTime : AffixChangeNearNode
{
    protected override void EffectOnNode(SkillNode node, float value) =>
        node.GetComponent<CDTimeComponent>()?.AffixAddScale(-value);
}
