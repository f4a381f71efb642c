/*
 * Overrides the bullet, penetration and some components of projectile organs under the same
 * parent. SetEffect decides whether the organ's placement is watched, and the base class then
 * calls Give and TakeBack as organs come and go. Both use ShooterOf as their filter, so an organ
 * passed over by one is passed over by the other.
 */
namespace Orvix;

/// <summary>Makes the projectile organs beside this one fire a given bullet with this organ's range, damage and crit.</summary>
public sealed class AffixReplaceParallelProjectileNode : AffixSiblingEffect
{
    private const int UnlimitedPenetration = 999;

    /// <summary>
    /// Built afresh at each use from the components the organ has, leaving out missing ones.
    /// TakeBack relies on finding the same components here that Give handed out.
    /// </summary>
    private IEnumerable<PropertyComponent> Lent =>
        new PropertyComponent[] { Own<RangeComponent>(), Own<DamageComponent>(), Own<CritProbabilityComponent>() }.Where(c => c != null);

    public override void SetEffect(bool effect, Actor target)
    {
        base.SetEffect(effect, target);
        WatchPlacement(effect);
    }

    protected override void Give(SkillNode sibling)
    {
        if (ShooterOf(sibling) is not { } shooter)
            return;

        shooter.OverrideBullet(CsvManager.Instance.GetCsvBulletEffect(Values[0]));
        foreach (PropertyComponent component in Lent)
            sibling.AddOverrideComponent(component);

        shooter.penetrateSettingCount = UnlimitedPenetration;
        shooter.UpdateValue();
    }

    protected override void TakeBack(SkillNode sibling)
    {
        if (ShooterOf(sibling) is not { } shooter)
            return;

        // The shooter carries its own values to return to, in orlBulletID and
        // orlPenetrateSettingCount, so nothing about the sibling has to be remembered here.
        shooter.OverrideBullet(CsvManager.Instance.GetCsvBulletEffect(shooter.orlBulletID));
        foreach (PropertyComponent component in Lent)
            sibling.RemoveOverrideComponent(component);

        shooter.penetrateSettingCount = shooter.orlPenetrateSettingCount;
        shooter.UpdateValue();
    }

    private static BulletEffectComponent ShooterOf(SkillNode organ) =>
        organ.NodeType == EnumNodeType.Projectile ? organ.GetComponent<BulletEffectComponent>() : null;
}
