/*
 * Adds this organ's effectScale, read at the moment of giving, to the base efficiency of its
 * siblings. TakeBack names no amount, because m_Lent keeps it.
 */
namespace Orvix;

/// <summary>Lends the organ's efficiency to the organs beside it.</summary>
public sealed class AffixShareEffeciencyToNeighbour : AffixSiblingEffect
{
    private readonly Loans<DamageEffectComponent> m_Lent = new((efficiency, amount) => efficiency.AddAffixEffect_Base(amount));

    public override void OnAttach(SkillAffix skillAffix) => WatchPlacement(true);

    protected override void Give(SkillNode sibling)
    {
        // The walk under the parent reaches this organ too, and it must not lend to itself.
        if (sibling != SkillNode && Own<DamageEffectComponent>() is { } own)
            m_Lent.Give(sibling.GetComponent<DamageEffectComponent>(), own.effectScale);
    }

    protected override void TakeBack(SkillNode sibling) => m_Lent.TakeBack(sibling.GetComponent<DamageEffectComponent>());
}
