namespace Orvix;

/// <summary>Why an organ cannot work well where it is connected.</summary>
public enum SkillNodeAbnormal
{
    LowSummonCount = 1,
    LowAtkSpeed = 2,
    LowDamageEffect = 3,
}
