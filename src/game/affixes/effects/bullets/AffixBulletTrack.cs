namespace Orvix;

/// <summary>The organ's bullets home in.</summary>
public sealed class AffixBulletTrack : AffixSwitch
{
    protected override void Set(bool on) => Own<BulletEffectComponent>()?.TrackTarget = on;
}
