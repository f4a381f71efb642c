/*
 * Switches the shooter to the subclass's BulletId while on and back to its orlBulletID when off,
 * doing nothing without a BulletEffectComponent.
 */
namespace Orvix;

/// <summary>Makes the organ shoot another bullet.</summary>
public abstract class AffixChangeBullet : AffixSwitch
{
    protected abstract int BulletId { get; }

    protected sealed override void Set(bool on)
    {
        if (Own<BulletEffectComponent>() is { } shooter)
            shooter.ChangeBullet(CsvManager.Instance.GetCsvBulletEffect(on ? BulletId : shooter.orlBulletID));
    }
}
