/*
 * Keeps the modifiers that affixes set on one skill, each behind a property with its own default.
 * A getter reads the shared holder in m_Affixes and falls back to a literal default while there is
 * none; a setter tells SwitchesFor whether the new value is that default, and the write is skipped
 * when no holder comes back. A default therefore stands in three places that must agree: the
 * getter's fallback, the setter's test and the initial value in AffixValues. OnRelease calls
 * ResetAffixSettings, so that a reused skill starts with the defaults again.
 */
namespace Orvix;

// What affixes switch on while they are in effect, and combat code reads. Hardly any skill is ever switched, and a
// buff, a new skill at each firing, never is: the switches are held apart, made at the first that is set to anything
// but its default, and read as their defaults until then. A pooled skill keeps them, set back, for its next use.
public partial class Skill
{
    /// <summary>
    /// Null until a setter first receives a value other than its default. From then on the holder
    /// stays with the skill, and defaults are written into it like other values.
    /// </summary>
    private Switches? m_Affixes;

    /// <summary>Chance in percent that a firing is repeated once.</summary>
    public float RepeatProbablity0_100
    {
        // RollRepeat cuts this to a whole percent before rolling: 12.9 rolls as 12, while 0.5
        // becomes 0 and draws no random number.
        get => m_Affixes?.Values.RepeatProbablity0_100 ?? 0;
        // With no holder, writing 0 gets null from SwitchesFor and the assignment is skipped,
        // while writing 25 makes the holder and stores 25. Writing 0 after that does reach the
        // holder, so a switch can be turned off again.
        set => SwitchesFor(value == 0)?.Values.RepeatProbablity0_100 = value;
    }

    /// <summary>A failed chance roll is rolled once more.</summary>
    public bool LuckProbality
    {
        get => m_Affixes?.Values.LuckProbality ?? false;
        // For the bool switches the default is false, so the negated value answers the question
        // whether the default is being set.
        set => SwitchesFor(!value)?.Values.LuckProbality = value;
    }

    public float TriggerAddHPScale
    {
        get => m_Affixes?.Values.TriggerAddHPScale ?? 0;
        set => SwitchesFor(value == 0)?.Values.TriggerAddHPScale = value;
    }

    public bool PickItemInArea
    {
        get => m_Affixes?.Values.PickItemInArea ?? false;
        set => SwitchesFor(!value)?.Values.PickItemInArea = value;
    }

    public bool DoubleProbability
    {
        get => m_Affixes?.Values.DoubleProbability ?? false;
        set => SwitchesFor(!value)?.Values.DoubleProbability = value;
    }

    public bool AffixFreezeHatchDuration
    {
        get => m_Affixes?.Values.AffixFreezeHatchDuration ?? false;
        set => SwitchesFor(!value)?.Values.AffixFreezeHatchDuration = value;
    }

    public bool AffixHatchImmediatelyTrigger
    {
        get => m_Affixes?.Values.AffixHatchImmediatelyTrigger ?? false;
        set => SwitchesFor(!value)?.Values.AffixHatchImmediatelyTrigger = value;
    }

    public bool AffixHatchNoAdsorb
    {
        get => m_Affixes?.Values.AffixHatchNoAdsorb ?? false;
        set => SwitchesFor(!value)?.Values.AffixHatchNoAdsorb = value;
    }

    public bool AffixHatchNoAdsorbEnemy
    {
        get => m_Affixes?.Values.AffixHatchNoAdsorbEnemy ?? false;
        set => SwitchesFor(!value)?.Values.AffixHatchNoAdsorbEnemy = value;
    }

    public bool AffixHatchNoAdsorbFriend
    {
        get => m_Affixes?.Values.AffixHatchNoAdsorbFriend ?? false;
        set => SwitchesFor(!value)?.Values.AffixHatchNoAdsorbFriend = value;
    }

    public int AffixHatchAddAdsorbLimit
    {
        get => m_Affixes?.Values.AffixHatchAddAdsorbLimit ?? 0;
        // Only exactly 0 counts as the default, so a negative number makes the holder and is
        // stored as it is.
        set => SwitchesFor(value == 0)?.Values.AffixHatchAddAdsorbLimit = value;
    }

    public bool AffixHatchTriggerAtTargetDeath
    {
        get => m_Affixes?.Values.AffixHatchTriggerAtTargetDeath ?? false;
        set => SwitchesFor(!value)?.Values.AffixHatchTriggerAtTargetDeath = value;
    }

    public float AffixEnemyDieAddHP
    {
        get => m_Affixes?.Values.AffixEnemyDieAddHP ?? 0;
        set => SwitchesFor(value == 0)?.Values.AffixEnemyDieAddHP = value;
    }

    public float AffixSummonerDieAddHP
    {
        get => m_Affixes?.Values.AffixSummonerDieAddHP ?? 0;
        set => SwitchesFor(value == 0)?.Values.AffixSummonerDieAddHP = value;
    }

    public bool RemoveBuffEffectOnPlayer
    {
        get => m_Affixes?.Values.RemoveBuffEffectOnPlayer ?? false;
        set => SwitchesFor(!value)?.Values.RemoveBuffEffectOnPlayer = value;
    }

    public bool RemoveBuffEffectOnSummon
    {
        get => m_Affixes?.Values.RemoveBuffEffectOnSummon ?? false;
        set => SwitchesFor(!value)?.Values.RemoveBuffEffectOnSummon = value;
    }

    public float BuffExtraOnPlayer
    {
        get => m_Affixes?.Values.BuffExtraOnPlayer ?? 0;
        set => SwitchesFor(value == 0)?.Values.BuffExtraOnPlayer = value;
    }

    public float BufExtraOnSummon
    {
        get => m_Affixes?.Values.BufExtraOnSummon ?? 0;
        set => SwitchesFor(value == 0)?.Values.BufExtraOnSummon = value;
    }

    public bool BuffMaxLayerNoLimit
    {
        get => m_Affixes?.Values.BuffMaxLayerNoLimit ?? false;
        set => SwitchesFor(!value)?.Values.BuffMaxLayerNoLimit = value;
    }

    public float ReduceDamageScaleWithBuff
    {
        get => m_Affixes?.Values.ReduceDamageScaleWithBuff ?? 0;
        set => SwitchesFor(value == 0)?.Values.ReduceDamageScaleWithBuff = value;
    }

    /// <summary>
    /// While this is set on an organ, OnAreaHitActors no longer spares the attacker's friends from
    /// the damage of a fixed-damage ground area.
    /// </summary>
    public bool DebuffEffectOnFriend
    {
        get => m_Affixes?.Values.DebuffEffectOnFriend ?? false;
        set => SwitchesFor(!value)?.Values.DebuffEffectOnFriend = value;
    }

    public bool ChildTriggerImmediatelyEffect
    {
        get => m_Affixes?.Values.ChildTriggerImmediatelyEffect ?? false;
        set => SwitchesFor(!value)?.Values.ChildTriggerImmediatelyEffect = value;
    }

    public bool NoCirt
    {
        get => m_Affixes?.Values.NoCirt ?? false;
        set => SwitchesFor(!value)?.Values.NoCirt = value;
    }

    public int ExtraDeathEffect
    {
        get => m_Affixes?.Values.ExtraDeathEffect ?? 0;
        set => SwitchesFor(value == 0)?.Values.ExtraDeathEffect = value;
    }

    public bool AffixBlazeMaxLayerBoom
    {
        get => m_Affixes?.Values.AffixBlazeMaxLayerBoom ?? false;
        set => SwitchesFor(!value)?.Values.AffixBlazeMaxLayerBoom = value;
    }

    public bool AffixParallelNodeReplaceDot
    {
        get => m_Affixes?.Values.AffixParallelNodeReplaceDot ?? false;
        set => SwitchesFor(!value)?.Values.AffixParallelNodeReplaceDot = value;
    }

    /// <summary>Timers on the entities that this skill creates fire once only.</summary>
    public bool AffixTriggerOneTimes
    {
        get => m_Affixes?.Values.AffixTriggerOneTimes ?? false;
        set => SwitchesFor(!value)?.Values.AffixTriggerOneTimes = value;
    }

    /// <summary>Targets with at least this share of their hit points take extra damage; the largest float means never.</summary>
    public float AffixDoubleDamageAgainstEnemyHP
    {
        // The fallback must be the largest float and not 0: hit point shares are compared with it
        // as a lower bound, and a bound of 0 would let every target qualify.
        get => m_Affixes?.Values.AffixDoubleDamageAgainstEnemyHP ?? float.MaxValue;
        // The exact comparison works because the default is assigned as this constant, not
        // calculated. Here 0 is a real setting and makes the holder.
        set => SwitchesFor(value == float.MaxValue)?.Values.AffixDoubleDamageAgainstEnemyHP = value;
    }

    /// <summary>Rolls the chance of one extra firing.</summary>
    public bool RollRepeat() => BattleSingleSR.NextProbability((int)RepeatProbablity0_100);

    // The switches to set a value in: none while they are not made and the value is its default.
    private Switches? SwitchesFor(bool isDefault) => m_Affixes ?? (isDefault ? null : m_Affixes = new());

    /// <summary>
    /// Replacing the whole struct sets each field back at once, so a field added to AffixValues
    /// needs no line here. The holder itself is kept, and a skill without one is left without.
    /// </summary>
    private void ResetAffixSettings() => m_Affixes?.Values = new();

    /// <summary>
    /// A class around the struct, so that an untouched skill pays for one null reference instead of
    /// room for all the values.
    /// </summary>
    private sealed class Switches
    {
        /// <summary>
        /// Must stay a field: the setters write into the struct in place, which a property
        /// returning a copy would not allow.
        /// </summary>
        public AffixValues Values = new();
    }

    /// <summary>
    /// The empty parameter list gives the struct a constructor that runs the field initialisers.
    /// Make it with new(), since default would skip them and leave AffixDoubleDamageAgainstEnemyHP
    /// at 0.
    /// </summary>
    private struct AffixValues()
    {
        public float RepeatProbablity0_100;
        public bool LuckProbality;
        public float TriggerAddHPScale;
        public bool PickItemInArea;
        public bool DoubleProbability;
        public bool AffixFreezeHatchDuration;
        public bool AffixHatchImmediatelyTrigger;
        public bool AffixHatchNoAdsorb;
        public bool AffixHatchNoAdsorbEnemy;
        public bool AffixHatchNoAdsorbFriend;
        public int AffixHatchAddAdsorbLimit;
        public bool AffixHatchTriggerAtTargetDeath;
        public float AffixEnemyDieAddHP;
        public float AffixSummonerDieAddHP;
        public bool RemoveBuffEffectOnPlayer;
        public bool RemoveBuffEffectOnSummon;
        public float BuffExtraOnPlayer;
        public float BufExtraOnSummon;
        public bool BuffMaxLayerNoLimit;
        public float ReduceDamageScaleWithBuff;
        public bool DebuffEffectOnFriend;
        public bool ChildTriggerImmediatelyEffect;
        public bool NoCirt;
        public int ExtraDeathEffect;
        public bool AffixBlazeMaxLayerBoom;
        public bool AffixParallelNodeReplaceDot;
        public bool AffixTriggerOneTimes;
        /// <summary>
        /// The one field whose default is not zero or false, hence its initialiser; it must match
        /// the fallback and the test in its property.
        /// </summary>
        public float AffixDoubleDamageAgainstEnemyHP = float.MaxValue;
    }
}
