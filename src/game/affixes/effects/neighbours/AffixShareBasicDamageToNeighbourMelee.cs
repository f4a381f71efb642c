/*
 * Lends melee siblings this organ's basic damage as it stands at the moment of giving. The loan
 * remembers the amount, so later changes to this organ's damage do not upset the return.
 */
namespace Orvix;

/// <summary>Lends the organ's basic damage to the melee organs beside it.</summary>
public sealed class AffixShareBasicDamageToNeighbourMelee : AffixSiblingEffect
{
    private readonly Loans<DamageComponent> dmgComValueDic = new((damage, amount) => damage.AffixAddBasicDamage((int)amount));

    public override void OnAttach(SkillAffix skillAffix) => WatchPlacement(true);

    protected override void Give(SkillNode sibling)
    {
        if (sibling == SkillNode || sibling.GetComponent<MeleeComponent>() == null || Own<DamageComponent>() is not { } own)
            return;

        // The flat bonus is scaled too: 10 basic, 2 flat and a scale of 0.5 give 1.5 * 12 = 18.
        int amount = (int)((1 + own.affixBasicDamageScale) * (own.basicdamage + own.affixBasicDamage));
        dmgComValueDic.Give(sibling.GetComponent<DamageComponent>(), amount);
    }

    protected override void TakeBack(SkillNode sibling) => dmgComValueDic.TakeBack(sibling.GetComponent<DamageComponent>());
}
