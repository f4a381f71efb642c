namespace Orvix;

/// <summary>Whom a buff may be put on: anyone, friends or enemies.</summary>
public enum BuffEffectType
{
    General = 0,
    GainBuff = 1,
    DeBuff = 2,
}
