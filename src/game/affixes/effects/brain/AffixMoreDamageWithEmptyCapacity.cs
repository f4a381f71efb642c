/*
 * Gives each child a share of one compounded multiplier. A capacity change that alters it takes
 * all shares back and deals them anew, while a child that joins or leaves is handled alone.
 */
namespace Orvix;

/// <summary>Multiplies the damage of the organ's children once for each free point of brain capacity.</summary>
public sealed class AffixMoreDamageWithEmptyCapacity : AffixEmptyCapacityEffect
{
    private readonly DamageShares affectedDmgList = new();
    private float curDamageMultiplier = 1;

    protected override void Refresh()
    {
        // EffectValue 0.1 with 2 free points gives 1.1 * 1.1 = 1.21, so a share of 0.21.
        float multiplier = MathF.Pow(1 + EffectValue, FreeCapacity);
        if (SkillConst.IsNearlyEqual(multiplier, curDamageMultiplier))
            return;

        TakeBack();
        // Set after TakeBack, which resets it to 1, and before the loop, where OnChildAdded reads
        // it.
        curDamageMultiplier = multiplier;
        if (SkillConst.IsNearlyEqual(multiplier, 1))
            return;

        foreach (SkillNode child in OrgansUnder(SkillNode))
            OnChildAdded(child);
    }

    protected override void TakeBack()
    {
        affectedDmgList.TakeBackAll();
        curDamageMultiplier = 1;
    }

    protected override void OnChildAdded(SkillNode child) => affectedDmgList.Give(child, curDamageMultiplier - 1);

    protected override void OnChildRemoved(SkillNode child) => affectedDmgList.TakeBack(child);
}
