namespace Orvix;

/// <summary>Each circling bullet orbits further out than the last, in percent.</summary>
public sealed class AffixCricleExtraRange : AffixAdder
{
    protected override void Add(float value) => Own<BulletEffectComponent>()?.affixCricleExtraRangeScale += value / 100;
}
