namespace Orvix;

/// <summary>An affix that comes with its organ and takes up no ordinary slot.</summary>
public sealed class SkillAffixSpecial : SkillAffix
{
    public static new readonly ItemPool<SkillAffixSpecial> Pool =
        new(() => new SkillAffixSpecial(), null, affix => affix.OnRelease(), PoolCapacity);

    static SkillAffixSpecial() => Statics.Join(Pool.Clear);
}
