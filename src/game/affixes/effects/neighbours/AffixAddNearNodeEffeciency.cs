namespace Orvix;

/// <summary>Changes the efficiency of the organ's parent and children.</summary>
public sealed class AffixAddNearNodeEffeciency : AffixChangeNearNode
{
    protected override void EffectOnNode(SkillNode node, float value) =>
        node.GetComponent<DamageEffectComponent>()?.AddAffixEffect_Scale(value);
}
