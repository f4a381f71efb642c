/*
 * Chooses one trap row per level, spawns its traps and handles what they report. OnStartLevel
 * picks the row, OnUpdate or OnStartLevel creates traps through EventHub, and the traps' reports
 * come back as OnTrapEffectOnActor and OnActorExitTrap. affectingDataList holds one record for
 * each pair of trap and actor that is slowed; the timer in OnUpdate or the actor's exit removes it
 * together with its buffs.
 */
namespace Orvix;

/// <summary>Fills each level with traps of one kind, and turns their reports into damage and slows.</summary>
public class DifficultyTrap : DifficultyAffix, IUpdate
{
    private readonly List<TrapAffectData> affectingDataList = [];
    private float count;
    private float InterVal;
    private DamageSystem DamageSystem;
    private TrapEnum CurTrap;
    private bool canSpawnTrap;

    public override void SkillEffect()
    {
        base.SkillEffect();
        DamageSystem = GameCore.I.Get<DamageSystem>();
        GameDriver.I.RegUpdate(this, true);
        EventHub hub = EventHub.I;
        hub.OnTrapEffectOnActor += OnTrapEffectOnActor;
        hub.OnActorExitTrap += OnActorExitTrap;
        hub.OnStartLevel += OnStartLevel;
        hub.OnLevelEndLogic += OnLevelEndLogic;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        GameDriver.I.RegUpdate(this, false);
        EventHub hub = EventHub.I;
        hub.OnTrapEffectOnActor -= OnTrapEffectOnActor;
        hub.OnActorExitTrap -= OnActorExitTrap;
        hub.OnStartLevel -= OnStartLevel;
        hub.OnLevelEndLogic -= OnLevelEndLogic;
    }

    public void OnUpdate(float deltaTime)
    {
        if (!canSpawnTrap || InterVal <= 0f)
            return;

        count += deltaTime;
        if (count >= InterVal)
        {
            count = 0f;
            CreateTrap(CurTrap);
        }

        for (int i = 0; i < affectingDataList.Count; i++)
        {
            TrapAffectData slow = affectingDataList[i];
            // Only slows with a time limit count down; the subtraction is part of the test, so the
            // others never lose time.
            if (slow.shouldCountdown && (slow.remainingTime -= deltaTime) <= 0f)
            {
                UnaffectActorObject(slow);
                // The removal moves the next record into this index, so the loop steps back to
                // avoid skipping it.
                i--;
            }
        }
    }

    public void CreateTrap(TrapEnum trap)
    {
        if (MapSceneManager.CurMovableMap != null)
            EventHub.I.NotifyAddTrap(trap.ToString(), trap, data.Lv, this);
    }

    public void AffectActorObject(ActorObj actorObj, DifficultyTrapBase trap)
    {
        // A trap that affects the same actor again restarts the time of its slow instead of
        // stacking a second one.
        if (FindRecord(trap, actorObj) is { } existing)
        {
            existing.ReCountdown();
            return;
        }

        // Each record gets its own skill object as buff source, so that removing one trap's slows
        // leaves another's on the same actor.
        var slow = new TrapAffectData(trap, actorObj, new FakeTrapSkill());
        // With no slow to undo, no record is kept.
        if (slow.reduce_speedscale == 0 && slow.reduce_atkspeedscale == 0)
            return;

        AddSlow(slow, MoveSlowBuffID, slow.reduce_speedscale);
        AddSlow(slow, AttackSlowBuffID, slow.reduce_atkspeedscale);
        affectingDataList.Add(slow);
    }

    public void UnaffectActorObject(TrapAffectData slow)
    {
        // Buffs are removed only if the record was still listed, so a second call does nothing.
        if (affectingDataList.Remove(slow))
            BuffManager.I.RemoveBuff(slow.releaseSkill);
    }

    private static void AddSlow(TrapAffectData slow, int buffID, int percent)
    {
        // 30 percent becomes 0.3; a zero slow adds no buff.
        if (percent != 0)
            BuffManager.I.AddBuff(buffID, slow.releaseSkill, null, slow.target.Actor, slow.source.Duration, percent / 100f, 1);
    }

    private TrapAffectData FindRecord(DifficultyTrapBase trap, ActorObj target)
    {
        foreach (TrapAffectData slow in affectingDataList)
        {
            if (slow.source == trap && slow.target == target)
                return slow;
        }

        return null;
    }

    private void OnStartLevel()
    {
        canSpawnTrap = true;
        // Seeded from the level, so the same level seed draws the same trap from the same table.
        var levelSeed = new SRandom(TrialData.GetData().CurrentLevel.Seed);
        CsvDifficultyTrap row =
            CsvManager.Instance.CsvDifficultyTrapDic.Values.GetRamdomElemWithFilter(r => r.lv == data.Lv, levelSeed);
        if (row == null)
            return;

        CurTrap = row.trapenum;
        InterVal = row.refresh_interval / 1000f;
        // refresh_interval is in milliseconds: 5000 spawns every 5 seconds, a negative value
        // spawns one trap at the start, and 0 spawns none.
        if (InterVal < 0f)
            CreateTrap(CurTrap);
    }

    private void OnLevelEndLogic(bool win) => canSpawnTrap = false;

    private void OnTrapEffectOnActor(DifficultyTrapBase trap, ActorObj target)
    {
        CsvDifficultyTrap row = trap.Csv;
        Actor victim = target.Actor;
        if (row.damage != 0)
            DamageSystem.ResolveDamage(this, null, victim, row.damage, isDOT: false, ignoreDiffDmgScale: false);

        // The first blow can kill the player, which ends the level and takes the trap away.
        if (row.reduce_hpScale != 0 && CurrentLevel is { Running: true })
        {
            // The scale is in ten-thousandths, and the product is taken as long: 500000 hit points
            // at 5000 make 2500000000, beyond int, before the division gives 250000.
            int drained = (int)((long)victim.ActorData.MaxHP * row.reduce_hpScale / 10000);
            DamageSystem.ResolveDamage(this, null, victim, drained, isDOT: true, ignoreDiffDmgScale: true);
        }

        if (!victim.IsDead)
            AffectActorObject(target, trap);
    }

    private void OnActorExitTrap(DifficultyTrapBase trap, ActorObj target)
    {
        // Slows with a time limit outlast the contact and are left to OnUpdate.
        if (FindRecord(trap, target) is { shouldCountdown: false } slow)
            UnaffectActorObject(slow);
    }

    /// <summary>One trap's slows on one actor: they last for the trap's effect time, or without one until the actor leaves.</summary>
    public class TrapAffectData
    {
        public readonly DifficultyTrapBase source;
        public readonly ActorObj target;
        public readonly FakeTrapSkill releaseSkill;
        public readonly int reduce_speedscale;
        public readonly int reduce_atkspeedscale;
        public readonly bool shouldCountdown;
        public float remainingTime;

        public TrapAffectData(DifficultyTrapBase source, ActorObj target, FakeTrapSkill releaseSkill)
        {
            this.source = source;
            this.target = target;
            this.releaseSkill = releaseSkill;
            reduce_speedscale = source.Csv.reduce_speedscale;
            reduce_atkspeedscale = source.Csv.reduce_atkspeedscale;
            shouldCountdown = source.Csv.effect_duration > 0;
            ReCountdown();
        }

        public void ReCountdown()
        {
            if (shouldCountdown)
                remainingTime = source.Csv.effect_duration / 1000f;
        }
    }
}
