namespace Orvix;

/// <summary>The timer of a trigger organ; it can repeat its firings and follow a faster timer of its tree.</summary>
public class AttackSpeedComponent : AtkSpeedComponentBase
{
    /// <summary>Seconds between repeats.</summary>
    public const float RunInterval = 0.1f;

    public int LeftRunCount;
    public float singleTaskCount;

    public override string propertyName => "atkspeed";

    // The stored fields, not the final values: the shared timer may be this one, or share in turn.
    public override float FinalAtkInterval => (SharedAtkSpeedCom ?? this).atkInterval;

    public override float FinalOrlAtkInterval => (SharedAtkSpeedCom ?? this).orlAtkInterval;

    /// <summary>The timer whose interval this one borrows, or null.</summary>
    public AtkSpeedComponentBase SharedAtkSpeedCom
    {
        get
        {
            SkillNode organ = SkillNode;
            if (organ == null || organ.BorrowsNoIntervalAt == IntervalLinks.Version)
                return null;

            SkillNode parent = organ.ParentNode;
            SkillNode grandparentsPick = parent?.ParentNode?.sharedHighestAttackSpeedNode;
            SkillNode parentsPick = parent?.sharedHighestAttackSpeedNode;
            if (grandparentsPick == null && parentsPick == null)
            {
                organ.BorrowsNoIntervalAt = IntervalLinks.Version;
                return null;
            }

            return grandparentsPick?.GetComponent<AtkSpeedComponentBase>()
                ?? parentsPick?.GetComponent<AtkSpeedComponentBase>();
        }
    }

    public void SetRunCount(int c) => LeftRunCount += c;

    public override bool CheckTriggerCondition() =>
        Owner?.CreateSkill is { AffixTriggerOneTimes: true } ? triggerCount <= 0 : base.CheckTriggerCondition();

    public override void TimeDone(Actor sender, GameEntity e)
    {
        int lease = Lease;
        base.TimeDone(sender, e);
        if (Lease != lease)
            return;

        if (SkillNode is { RepeatProbablity0_100: > 0 } && SkillNode.RollRepeat())
            LeftRunCount++;
        LeftRunCount += RunCount;
    }

    public override void RunLoop(float dt)
    {
        if (LeftRunCount == 0)
            return;

        singleTaskCount += dt;
        if (singleTaskCount < RunInterval)
            return;

        LeftRunCount--;
        singleTaskCount = 0;
        Effect(Owner.Sender, Owner);
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override AtkSpeedComponentBase GetPoolItem() => Pool.I.Get();

    protected override void onRelease()
    {
        base.onRelease();
        LeftRunCount = 0;
        singleTaskCount = 0;
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<AttackSpeedComponent>;
}
