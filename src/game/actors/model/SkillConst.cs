namespace Orvix;

/// <summary>Fixed numbers of the combat rules, and the ids of the table rows that the code names.</summary>
public static class SkillConst
{
    public const int MAX_CONPONENT = 20;
    public const int MaxAffixSlotCount = 4;
    public const float BasicCirtScale = 1.5f;
    public const float FloatEqualThreshold = 0.0001f;

    public const string PlayerAniFolder = "PlayerCombatAnimation";
    public const string MonsterAniFolder = "MonsterCombatAnimation";
    public const string BossAniFolder = "BossCombatAnimation";
    public const string EffectName = "effect";
    public const string TriggerName = "trigger";

    // Rows of the actor table.
    public const int BoomBridId = 30002;
    public const int HoneyRatID = 30003;

    // Rows of the buff table.
    public const int ReduceAtkSpeed = 1;
    public const int MoveSpeedDebuffID = 9;
    public const int ShellBuffId = 14;
    public const int DirectFreezeBuffID = 15;
    public const int Ghost = 16;
    public const int Dash = 17;
    public const int FreezeBuffID = 19;
    public const int ImmuneDamage = 20;
    public const int BossImmuneDamage = 21;
    public const int BossMoveSpeedDebuffID = 26;

    /// <summary>In seconds.</summary>
    public static float GhostStateBaseDuration => SkillConstSetting.Setting.GhostStateBaseDuration / 1000f;

    public static bool IsNearlyEqual(this float thisValue, float value) => MathF.Abs(thisValue - value) < FloatEqualThreshold;

    public static bool IsNearlyZero(this float value) => IsNearlyEqual(value, 0f);
}
