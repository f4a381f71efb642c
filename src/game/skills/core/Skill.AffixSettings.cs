namespace Orvix;

// What affixes switch on while they are in effect, and combat code reads.
public partial class Skill
{
    /// <summary>Chance in percent that a firing is repeated once.</summary>
    public float RepeatProbablity0_100;

    /// <summary>A failed chance roll is rolled once more.</summary>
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

    /// <summary>Timers on the entities that this skill creates fire once only.</summary>
    public bool AffixTriggerOneTimes;

    /// <summary>Targets with at least this share of their hit points take extra damage; the largest float means never.</summary>
    public float AffixDoubleDamageAgainstEnemyHP = float.MaxValue;

    /// <summary>Rolls the chance of one extra firing.</summary>
    public bool RollRepeat() => BattleSingleSR.NextProbability((int)RepeatProbablity0_100);

    private void ResetAffixSettings()
    {
        RepeatProbablity0_100 = 0;
        LuckProbality = false;
        TriggerAddHPScale = 0;
        PickItemInArea = false;
        DoubleProbability = false;
        AffixFreezeHatchDuration = false;
        AffixHatchImmediatelyTrigger = false;
        AffixHatchNoAdsorb = false;
        AffixHatchNoAdsorbEnemy = false;
        AffixHatchNoAdsorbFriend = false;
        AffixHatchAddAdsorbLimit = 0;
        AffixHatchTriggerAtTargetDeath = false;
        AffixEnemyDieAddHP = 0;
        AffixSummonerDieAddHP = 0;
        RemoveBuffEffectOnPlayer = false;
        RemoveBuffEffectOnSummon = false;
        BuffExtraOnPlayer = 0;
        BufExtraOnSummon = 0;
        BuffMaxLayerNoLimit = false;
        ReduceDamageScaleWithBuff = 0;
        DebuffEffectOnFriend = false;
        ChildTriggerImmediatelyEffect = false;
        NoCirt = false;
        ExtraDeathEffect = 0;
        AffixBlazeMaxLayerBoom = false;
        AffixParallelNodeReplaceDot = false;
        AffixTriggerOneTimes = false;
        AffixDoubleDamageAgainstEnemyHP = float.MaxValue;
    }
}
