/*
 * Collects charges and fires NotifyComponent when a charge finds or makes the store full, within a
 * cap for each frame and a cooldown. Clone makes a pooled copy that shares the skill and payload,
 * and SetOwner ties it to an actor. OnUpdate refills the cap, runs the cooldown and, for the
 * Period kind, turns time into charges. Charges go through Charge, which adds with Gain and spends
 * with Discharge. A discharge may queue an extra firing, which OnUpdate plays a moment later at no
 * cost in charges, cap or cooldown.
 */
namespace Orvix;

/// <summary>Gathers charges from one kind of event and fires when full; only the copy on an actor's object does so.</summary>
public partial class ChargeComponent : ChargeStoreComponent, IUpdate
{
    private const float ExtraFiringDelay = 0.1f;

    public ChargeType ChargeType;

    /// <summary>Seconds for each charge, for the kind that charges with time.</summary>
    public float ChargePeriod;

    public int OrlCount;
    public float AffixAddScale;

    // Set by affixes; chances are in percent.
    public int ExtraChargeProbability;
    public int ChargeWithNearBrainProbability;
    public int HalfConsumeProbability;
    public int AffixHitEnemyChargeProbability;
    public bool AffixAbnormalKillCharge;
    public int AffixCritChargeCount;
    public float AffixChargeChildNodeAddHpScale;
    public int AffixDebuffExTriggerProbability;
    public float AffixCooldownActiveSkill;

    public Actor OwnerActor;

    /// <summary>The kinds of debuff received since the last firing.</summary>
    private readonly HashSet<BuffType> debuffTypes = [];

    /// <summary>
    /// Pending extra firings, as two lists matched by index; add to, remove from and clear both
    /// together.
    /// </summary>
    private readonly List<Actor> delayEffectActors = [];
    private readonly List<float> delayEffectTimes = [];
    private float chargeCoolingDownTime;
    /// <summary>
    /// Discharges left this frame. It is 0 until the first OnUpdate, so a fresh copy stores charges
    /// but can't fire yet.
    /// </summary>
    private int remainingTriggerCount;
    private float chargeTime;

    public bool AffixCritCharge => AffixCritChargeCount > 0;

    public bool AffixBeDebuffExTrigger => AffixDebuffExTriggerProbability > 0;

    public void AffixAddValue(float v)
    {
        AffixAddScale += v;
        UpDateValue();
    }

    public override PropertyComponent Clone()
    {
        ChargeComponent copy = Pool.I.Get();
        CopyStoreTo(copy);
        copy.ChargeType = ChargeType;
        copy.ChargePeriod = ChargePeriod;
        copy.ToEntityNodePos = ToEntityNodePos;
        copy.OrlCount = OrlCount;
        copy.TakeAffixSettings(this);
        return copy;
    }

    public override void SetOwner(GameEntity owner)
    {
        base.SetOwner(owner);
        if (owner is ActorObj obj)
            OwnerActor = obj.Actor;
        else if (owner != null)
            Log.Error("owner must is actor,pls check " + owner);
    }

    public void OnUpdate(float deltaTime)
    {
        // These two steps come before the freeze check, so the cap refills and the cooldown runs
        // on while time is frozen.
        remainingTriggerCount = SkillConstSetting.Setting.ChargeTriggerMaxCountPerFrame;
        chargeCoolingDownTime -= deltaTime;
        if (GameDriver.I.TimeFreeze || NotifyComponent == null)
            return;

        if (OwnerActor == null)
        {
            DropExtraFirings();
            return;
        }

        // A zero period would divide by zero in ChargeWithTime.
        if (ChargeType == ChargeType.Period && ChargePeriod != 0)
            ChargeWithTime(deltaTime);
        AdvanceExtraFirings(deltaTime);
    }

    /// <param name="fromOtherNode">The charge spread from a neighbouring brain, and spreads no further.</param>
    public void Charge(Actor actor, int c, bool fromOtherNode)
    {
        // A full store takes no more, but the call can still fire it. Gain may overshoot: with
        // MaxCount 5, 4 plus 3 makes 7, and the discharge leaves 2. A full store held back by cap
        // or cooldown waits for the next call.
        if (CurCount < MaxCount)
            Gain(actor, c);
        if (CurCount >= MaxCount && remainingTriggerCount > 0 && chargeCoolingDownTime <= 0)
            Discharge(actor);
        if (!fromOtherNode && BattleSingleSR.NextProbability(ChargeWithNearBrainProbability))
            EventHub.I.NotifyChargeWithOtherNearNode(Skill, actor);
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    /// <summary>
    /// With OrlCount 5 and a scale of -0.5, 2.5 is cut to 2. The floor of 1 keeps an empty store
    /// from counting as full.
    /// </summary>
    protected override int StoreSize() => Math.Max(1, (int)((1 + AffixAddScale) * OrlCount));

    /// <summary>
    /// Clone doesn't set the count, timers, debuffs or queued firings, so any left here would pass
    /// to the object's next use.
    /// </summary>
    protected override void onRelease()
    {
        base.onRelease();
        OwnerActor = null;
        ChargePeriod = 0;
        CurCount = 0;
        chargeTime = 0;
        chargeCoolingDownTime = 0;
        remainingTriggerCount = 0;
        debuffTypes.Clear();
        DropExtraFirings();
        TakeAffixSettings(null);
    }

    private static ActiveSkillGeneFuncSkill FindActiveSkill() =>
        GameData.instance.GenePluggedIn.Find(gene => gene.Csv.grand)?.GeneFuncSkillInstance as ActiveSkillGeneFuncSkill;

    /// <summary>Copies what affixes have set on the source; without one, clears it all.</summary>
    private void TakeAffixSettings(ChargeComponent source)
    {
        // A new affix field needs a line here, or copies will lack it and pooled objects will keep
        // its old value.
        AffixAddScale = source?.AffixAddScale ?? 0;
        ExtraChargeProbability = source?.ExtraChargeProbability ?? 0;
        ChargeWithNearBrainProbability = source?.ChargeWithNearBrainProbability ?? 0;
        HalfConsumeProbability = source?.HalfConsumeProbability ?? 0;
        AffixHitEnemyChargeProbability = source?.AffixHitEnemyChargeProbability ?? 0;
        AffixAbnormalKillCharge = source?.AffixAbnormalKillCharge ?? false;
        AffixCritChargeCount = source?.AffixCritChargeCount ?? 0;
        AffixChargeChildNodeAddHpScale = source?.AffixChargeChildNodeAddHpScale ?? 0;
        AffixDebuffExTriggerProbability = source?.AffixDebuffExTriggerProbability ?? 0;
        AffixCooldownActiveSkill = source?.AffixCooldownActiveSkill ?? 0;
    }

    private void Gain(Actor actor, int count)
    {
        CurCount += count;
        for (int i = 0; i < count; i++)
        {
            if (BattleSingleSR.NextProbability(ExtraChargeProbability))
                CurCount++;
        }

        EventHub.I.NotifyOnSkillCharge(this, Skill, actor, true);
        if (AffixChargeChildNodeAddHpScale <= 0 || Node == null)
            return;

        // Healed once for each gain, whatever its count: scale 0.125, 3 children and 100 MaxHP
        // give 37.5, cut to 37.
        int heal = (int)(AffixChargeChildNodeAddHpScale * Node.CurChildCount * OwnerActor.ActorData.MaxHP);
        if (heal > 0 && !OwnerActor.ActorData.CannotRegenerate)
            ActorManager.I.AddHP(OwnerActor, heal, true);
    }

    private void Discharge(Actor actor)
    {
        // Halving rounds down, so a full 5 pays 2 and keeps 3. For a MaxCount of 1 the half is 0,
        // and the floor of 1 keeps the firing from being free.
        CurCount -= Math.Max(1, BattleSingleSR.NextProbability(HalfConsumeProbability) ? MaxCount / 2 : MaxCount);
        EventHub.I.NotifyOnSkillCharge(this, Skill, actor, false);
        remainingTriggerCount--;
        chargeCoolingDownTime = SkillConstSetting.Setting.ChargeCooldownTime / 1000f;

        if (AffixCooldownActiveSkill > 0 && FindActiveSkill() is { } active)
            active.CurrentCooldownTime = MathF.Max(0, active.CurrentCooldownTime - (active.Cooldown * AffixCooldownActiveSkill));

        NotifyComponent?.Effect(actor, Owner);
        // Each distinct kind adds its chance: 3 kinds at 20 percent roll at 60. The set is cleared
        // below whether or not the roll wins.
        if (BattleSingleSR.NextProbability(debuffTypes.Count * AffixDebuffExTriggerProbability))
        {
            delayEffectActors.Add(actor);
            delayEffectTimes.Add(ExtraFiringDelay);
        }

        debuffTypes.Clear();
    }

    private void ChargeWithTime(float seconds)
    {
        chargeTime += seconds;
        if (chargeTime < ChargePeriod)
            return;

        // Whole periods become one Charge call and the rest is kept: 5 seconds at a period of 2
        // give 2 charges and leave 1.
        int periods = Maths.FloorToInt(chargeTime / ChargePeriod);
        chargeTime -= periods * ChargePeriod;
        Charge(OwnerActor, periods, false);
    }

    private void AdvanceExtraFirings(float seconds)
    {
        for (int i = 0; i < delayEffectTimes.Count;)
        {
            delayEffectTimes[i] -= seconds;
            if (delayEffectTimes[i] > 0)
            {
                i++;
                continue;
            }

            // The entry leaves both lists before its effect runs, and i stays, as the next entry
            // has moved into its place.
            Actor sender = delayEffectActors[i];
            delayEffectActors.RemoveAt(i);
            delayEffectTimes.RemoveAt(i);
            NotifyComponent.Effect(sender, Owner);
        }
    }

    private void DropExtraFirings()
    {
        delayEffectActors.Clear();
        delayEffectTimes.Clear();
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<ChargeComponent>;
}
