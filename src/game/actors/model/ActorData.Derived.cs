/*
 * Works out an actor's totals from its raw stats. The setters of the three hit point inputs go
 * through SyncHPData, which stores MaxHP, so a direct write to basicHP, extraBasicHP or
 * extraHPScale leaves MaxHP as it was until the next sync. The Final values are computed again at
 * each read and need no refresh.
 */
namespace Orvix;

public sealed partial class ActorData
{
    /// <summary>Writing any of the three inputs of the maximum also heals fully.</summary>
    public int BasicHP
    {
        get => basicHP;
        set
        {
            basicHP = value;
            SyncHPData(alsoHP: true);
        }
    }

    public int ExtraBasicHP
    {
        get => extraBasicHP;
        set
        {
            extraBasicHP = value;
            SyncHPData(alsoHP: true);
        }
    }

    public float ExtraHPScale
    {
        get => extraHPScale;
        set
        {
            extraHPScale = value;
            SyncHPData(alsoHP: true);
        }
    }

    public float RegenerationHP
    {
        get => regenerationHP;
        set => regenerationHP = WithoutResidue(value);
    }

    public float RegenerationPercentHP
    {
        get => regenerationPercentHP;
        set => regenerationPercentHP = WithoutResidue(value);
    }

    public float GainHPOnKill
    {
        get => gainHPOnKill;
        set => gainHPOnKill = WithoutResidue(value);
    }

    public float GainPercentHPOnKill
    {
        get => gainPercentHPOnKill;
        set => gainPercentHPOnKill = WithoutResidue(value);
    }

    public bool IsLowHealth => (float)HP / MaxHP <= 0.5f;

    public bool IsUnmovableState => IsFreezeState || IsPetrifiedState || IsDizzyState;

    /// <summary>Hit points a second.</summary>
    public float FinalRegenerationHP => CannotRegenerate ? 0f : regenerationHP + regenerationPercentHP * MaxHP;

    public float FinalGainHPOnKill => gainHPOnKill + gainPercentHPOnKill * MaxHP;

    public float FinalDodge => MathF.Max(0f, (1f + DodgeIncrease) * Dodge);

    /// <summary>
    /// Only the upper end is capped; MaxDodge is in whole percent, so 60 would allow at most 0.6.
    /// </summary>
    public float FinalDodgePercentage => MathF.Min(
        SkillConstSetting.Setting.MaxDodge / 100f,
        AdditionalDodgePercentage + RatingCurve(FinalDodge, SkillConstSetting.Setting.DodgeCalculateNumber));

    public float FinalMissPercentage => MissPercentage;

    public float FinalDefence => MathF.Max(0f, (1f + DefenceIncrease) * Defence);

    public float FinalDamageReduction =>
        AdditionalDamageReduction + RatingCurve(FinalDefence, SkillConstSetting.Setting.DefenceCalculateNumber);

    public int RecieveDamageMax => Maths.RoundToInt(RecieveDamageMaxPercent / 100f * MaxHP);

    public float GeneShownCritDamage => NoExtraCriticalDamage || ExtraCritDamageConvertToDamageOverTime
        ? SkillConst.BasicCirtScale
        : CritDamageAddScale + CritDamageGeneAddScale + SkillConst.BasicCirtScale;

    public float FinalCritDamageMultiplier => GeneShownCritDamage * (1f + CriticalDamageExtraScale);

    /// <summary>
    /// Takes over the critical bonus that GeneShownCritDamage drops under the same flag: adds of
    /// 0.3 and 0.2 leave critical hits at 1.5 and raise this by 0.5.
    /// </summary>
    public float FinalDOTMultiplier => ExtraCritDamageConvertToDamageOverTime
        ? 1f + DamageOverTimeIncrease + (CritDamageAddScale + CritDamageGeneAddScale)
        : 1f + DamageOverTimeIncrease;

    public float GetMoveSpeedAddWithGene => OrlMoveSpeed * (1f + GeneMoveSpeedAddScale);

    public void SyncHPData(bool alsoHP)
    {
        // The cast drops the fraction: a scale of 0.5 on 100 + 25 gives 187.5, stored as 187.
        MaxHP = (int)((1f + extraHPScale) * (basicHP + extraBasicHP));
        if (alsoHP)
            HP = MaxHP;
    }

    /// <summary>
    /// Bonuses multiply and are kept as whole percent above 100: with 20 stored, adding 0.5 gives
    /// 1.5 * 1.2 = 1.8, stored as 80.
    /// </summary>
    public void AddExtraDamageScale(float scale) =>
        ExtraDamageScale100P = Maths.RoundToInt((1f + scale) * (1f + ExtraDamageScale100P / 100f) * 100f) - 100;

    /// <summary>
    /// Divides by the scale that was added: 80 with 0.5 gives 1.8 / 1.5 = 1.2, back to 20. Both
    /// steps round, so other values may not return exactly.
    /// </summary>
    public void RemoveExtraDamageScale(float scale) =>
        ExtraDamageScale100P = Maths.RoundToInt((1f + ExtraDamageScale100P / 100f) / (1f + scale) * 100f) - 100;

    /// <summary>How long the actor stays untouchable after a hit, in seconds.</summary>
    public float GetGhostStateDuration() => MathF.Max(
        SkillConstSetting.Setting.GhostMinimumDuration / 1000f,
        SkillConst.GhostStateBaseDuration * (1f + ghostStateDurationIncreased));

    /// <summary>
    /// A rating equal to halfWay gives 0.5 and three times it gives 0.75, so each further point
    /// adds less and the result approaches 1.
    /// </summary>
    private static float RatingCurve(float rating, int halfWay) => rating / (rating + halfWay);

    // Adding a bonus and taking it back again leaves rounding dust, which must not count as a bonus.
    private static float WithoutResidue(float value) => MathF.Abs(value) < RegenValueErrorThreshold ? 0f : value;
}
