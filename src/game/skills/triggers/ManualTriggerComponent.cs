namespace Orvix;

/// <summary>Stores the ticks of a cooldown as charges; the copy on the actor's object holds the live count.</summary>
public class ManualTriggerComponent : ChargeStoreComponent, IEffectComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action<BrainNode> m_OnAfterBrainStartWorkHandler;

    public Actor Actor;
    public int OrlMaxCount;
    public int affixAddMaxCount;

    /// <summary>Chance in percent that a firing spends no charge.</summary>
    public int ProbabilityZeroConsume;

    private bool WaitsForAnimation => Skill.GetComponent<AtkSpeedComponentBase>() is { TimeDoneWaitAni: true };

    private BrainNode ParentBrain => Node?.ParentNode as BrainNode;

    public void AffixAddMaxCount(int c)
    {
        affixAddMaxCount += c;
        UpDateValue();
    }

    public override PropertyComponent Clone()
    {
        ManualTriggerComponent copy = Pool.I.Get();
        CopyStoreTo(copy);
        copy.CurCount = MaxCount;
        copy.OrlMaxCount = OrlMaxCount;
        copy.ProbabilityZeroConsume = ProbabilityZeroConsume;
        return copy;
    }

    public override void SetOwner(GameEntity owner)
    {
        base.SetOwner(owner);
        if (owner is not ActorObj obj)
            return;

        Actor = obj.Actor;
        if (Actor is not Player && WaitsForAnimation)
            Actor.SkillDelayFireAction = (_, _) => Fire();
    }

    public override void Effect() => EventHub.I.OnAfterBrainStartWork += m_OnAfterBrainStartWorkHandler ??= OnAfterBrainStartWork;

    public override void UnEffect() => EventHub.I.OnAfterBrainStartWork -= m_OnAfterBrainStartWorkHandler;

    /// <summary>The cooldown has run out.</summary>
    public void Effect(Actor sender, GameEntity trigger)
    {
        if (ParentBrain != null)
            trigger.GetPropertyComponent<ManualTriggerComponent>(Skill)?.Charge(sender, 1);
        else
            NotifyComponent?.Effect(sender, trigger);
    }

    public void Charge(Actor sender, int c)
    {
        if (Actor is Player || WaitsForAnimation)
            CurCount = Math.Min(CurCount + c, MaxCount);
        else
            Fire();

        if (Actor is Player)
            EventHub.I.NotifyOnSkillCharge(this, Skill, sender, true);
        CheckPauseTime();
    }

    public void Fire()
    {
        // An animation can call back after the level's end has taken this copy off its actor.
        if (Skill == null || Owner == null)
            return;

        if (!BattleSingleSR.NextProbability(ProbabilityZeroConsume))
            CurCount--;
        NotifyComponent?.Effect(Actor, Owner);
        CheckPauseTime();
    }

    /// <summary>The cooldown rests while the store is full.</summary>
    public void CheckPauseTime()
    {
        if (ParentBrain != null && Owner?.GetPropertyComponent<CDTimeComponent>(Skill) is { } cooldown)
            cooldown.Pause = CurCount == MaxCount;
    }

    /// <summary>Spends a charge when the key is the index of the organ's brain and every child would act.</summary>
    public void OnUseActiveSkill(int key)
    {
        if (Owner == null || CurCount <= 0 || ParentBrain?.Index != key || !EveryChildWouldAct())
            return;

        Fire();
        EventHub.I.NotifyOnSkillCharge(this, Skill, Actor, false);
        CheckPauseTime();
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override int StoreSize() => OrlMaxCount + affixAddMaxCount;

    protected override void onRelease()
    {
        base.onRelease();
        Actor = null;
        affixAddMaxCount = 0;
        ProbabilityZeroConsume = 0;
    }

    private bool EveryChildWouldAct() =>
        NotifyComponent is not PropertyComponent { Skill: SkillNode organ }
        || organ.ChildNodes.TrueForAll(child =>
            !child.Effect || child.GetComponent<IeffectCheck>()?.CheckEffectCondition(Actor, Owner) != false);

    private void OnAfterBrainStartWork(BrainNode brain)
    {
        if (brain == ParentBrain && Actor != null)
            Charge(Actor, MaxCount);
        CheckPauseTime();
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<ManualTriggerComponent>;
}
