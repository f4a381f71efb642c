namespace Orvix;

/// <summary>The shares by which one affix multiplies the damage of other organs.</summary>
public sealed class DamageShares
{
    private readonly Loans<DamageComponent> affectedDmgComList = new(
        (damage, share) => damage.AddMultiplyDamageScale(share),
        (damage, share) => damage.RemoveMultiplyDamageScale(share));

    public void Give(SkillNode organ, float share) => affectedDmgComList.Give(organ?.GetComponent<DamageComponent>(), share);

    public void TakeBack(SkillNode organ) => affectedDmgComList.TakeBack(organ?.GetComponent<DamageComponent>());

    public void TakeBackAll() => affectedDmgComList.TakeBackAll();
}
