namespace Orvix;

// What affixes switch on while they are in effect, and combat code reads. Hardly any skill is ever switched, and a
// buff, a new skill at each firing, never is: the switches are held apart, made at the first that is set to anything
// but its default, and read as their defaults until then. A pooled skill keeps them, set back, for its next use.
public partial class Skill
{
    private AffixSwitches m_Affixes;

    /// <summary>Chance in percent that a firing is repeated once.</summary>
    public float RepeatProbablity0_100
    {
        get => m_Affixes?.RepeatProbablity0_100 ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).RepeatProbablity0_100 = value;
        }
    }

    /// <summary>A failed chance roll is rolled once more.</summary>
    public bool LuckProbality
    {
        get => m_Affixes?.LuckProbality ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).LuckProbality = value;
        }
    }

    public float TriggerAddHPScale
    {
        get => m_Affixes?.TriggerAddHPScale ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).TriggerAddHPScale = value;
        }
    }

    public bool PickItemInArea
    {
        get => m_Affixes?.PickItemInArea ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).PickItemInArea = value;
        }
    }

    public bool DoubleProbability
    {
        get => m_Affixes?.DoubleProbability ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).DoubleProbability = value;
        }
    }

    public bool AffixFreezeHatchDuration
    {
        get => m_Affixes?.AffixFreezeHatchDuration ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixFreezeHatchDuration = value;
        }
    }

    public bool AffixHatchImmediatelyTrigger
    {
        get => m_Affixes?.AffixHatchImmediatelyTrigger ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixHatchImmediatelyTrigger = value;
        }
    }

    public bool AffixHatchNoAdsorb
    {
        get => m_Affixes?.AffixHatchNoAdsorb ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixHatchNoAdsorb = value;
        }
    }

    public bool AffixHatchNoAdsorbEnemy
    {
        get => m_Affixes?.AffixHatchNoAdsorbEnemy ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixHatchNoAdsorbEnemy = value;
        }
    }

    public bool AffixHatchNoAdsorbFriend
    {
        get => m_Affixes?.AffixHatchNoAdsorbFriend ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixHatchNoAdsorbFriend = value;
        }
    }

    public int AffixHatchAddAdsorbLimit
    {
        get => m_Affixes?.AffixHatchAddAdsorbLimit ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).AffixHatchAddAdsorbLimit = value;
        }
    }

    public bool AffixHatchTriggerAtTargetDeath
    {
        get => m_Affixes?.AffixHatchTriggerAtTargetDeath ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixHatchTriggerAtTargetDeath = value;
        }
    }

    public float AffixEnemyDieAddHP
    {
        get => m_Affixes?.AffixEnemyDieAddHP ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).AffixEnemyDieAddHP = value;
        }
    }

    public float AffixSummonerDieAddHP
    {
        get => m_Affixes?.AffixSummonerDieAddHP ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).AffixSummonerDieAddHP = value;
        }
    }

    public bool RemoveBuffEffectOnPlayer
    {
        get => m_Affixes?.RemoveBuffEffectOnPlayer ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).RemoveBuffEffectOnPlayer = value;
        }
    }

    public bool RemoveBuffEffectOnSummon
    {
        get => m_Affixes?.RemoveBuffEffectOnSummon ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).RemoveBuffEffectOnSummon = value;
        }
    }

    public float BuffExtraOnPlayer
    {
        get => m_Affixes?.BuffExtraOnPlayer ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).BuffExtraOnPlayer = value;
        }
    }

    public float BufExtraOnSummon
    {
        get => m_Affixes?.BufExtraOnSummon ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).BufExtraOnSummon = value;
        }
    }

    public bool BuffMaxLayerNoLimit
    {
        get => m_Affixes?.BuffMaxLayerNoLimit ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).BuffMaxLayerNoLimit = value;
        }
    }

    public float ReduceDamageScaleWithBuff
    {
        get => m_Affixes?.ReduceDamageScaleWithBuff ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).ReduceDamageScaleWithBuff = value;
        }
    }

    public bool DebuffEffectOnFriend
    {
        get => m_Affixes?.DebuffEffectOnFriend ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).DebuffEffectOnFriend = value;
        }
    }

    public bool ChildTriggerImmediatelyEffect
    {
        get => m_Affixes?.ChildTriggerImmediatelyEffect ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).ChildTriggerImmediatelyEffect = value;
        }
    }

    public bool NoCirt
    {
        get => m_Affixes?.NoCirt ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).NoCirt = value;
        }
    }

    public int ExtraDeathEffect
    {
        get => m_Affixes?.ExtraDeathEffect ?? 0;
        set
        {
            if (m_Affixes != null || value != 0)
                (m_Affixes ??= new()).ExtraDeathEffect = value;
        }
    }

    public bool AffixBlazeMaxLayerBoom
    {
        get => m_Affixes?.AffixBlazeMaxLayerBoom ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixBlazeMaxLayerBoom = value;
        }
    }

    public bool AffixParallelNodeReplaceDot
    {
        get => m_Affixes?.AffixParallelNodeReplaceDot ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixParallelNodeReplaceDot = value;
        }
    }

    /// <summary>Timers on the entities that this skill creates fire once only.</summary>
    public bool AffixTriggerOneTimes
    {
        get => m_Affixes?.AffixTriggerOneTimes ?? false;
        set
        {
            if (m_Affixes != null || value)
                (m_Affixes ??= new()).AffixTriggerOneTimes = value;
        }
    }

    /// <summary>Targets with at least this share of their hit points take extra damage; the largest float means never.</summary>
    public float AffixDoubleDamageAgainstEnemyHP
    {
        get => m_Affixes?.AffixDoubleDamageAgainstEnemyHP ?? float.MaxValue;
        set
        {
            if (m_Affixes != null || value != float.MaxValue)
                (m_Affixes ??= new()).AffixDoubleDamageAgainstEnemyHP = value;
        }
    }

    /// <summary>Rolls the chance of one extra firing.</summary>
    public bool RollRepeat() => BattleSingleSR.NextProbability((int)RepeatProbablity0_100);

    private void ResetAffixSettings() => m_Affixes?.Reset();

    private sealed class AffixSwitches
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
        public float AffixDoubleDamageAgainstEnemyHP = float.MaxValue;

        public void Reset()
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
}
