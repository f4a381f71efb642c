namespace Orvix;

/// <summary>Changes the attack speed of the organ's parent and children.</summary>
public sealed class AffixAddNearNodeAtkSpeed : AffixChangeNearNode
{
    protected override void EffectOnNode(SkillNode node, float value) =>
        node.GetComponent<AttackSpeedComponent>()?.AffixAddScale(value);
}
