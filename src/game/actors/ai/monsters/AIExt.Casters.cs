namespace Orvix;

// The kinds that play a skill through its stages. Their organs are, in order: the brain, a trigger and the skill.
public static partial class AIExt
{
    private const int TriggerOrgan = 1;
    private const int SkillOrgan = 2;

    /// <summary>Chases the nearest enemy, and winds up and strikes whenever it is in range and the skill is ready.</summary>
    public static StateMachine NormalSkillAttack(Actor actor)
    {
        StateMachine sm = MakeSureSM(actor);
        Actor target = null;
        int skillId = actor.Csv.skills[1];
        Skill triggetSkill = actor.AllSkillNodes[TriggerOrgan];
        Skill skill = actor.AllSkillNodes[SkillOrgan];
        bool ignoresRange = CsvManager.Instance.GetCsvNPCSkillInfo(skillId) is { ignore_atk_range: true };
        Func<bool> ActorCanFireSkill = LeaveFiringToAnimation(actor, triggetSkill);

        sm.NewState("finding").Run(MakeFindingNearstEnemyTarget(actor, found => actor.ChaseTarget = target = found)).AsDefault(true);
        sm.NewState("chasing").Run(MakeChasing(actor, () => target));
        sm.NewState("skillfront").OnRunIn(_ => WindUp()).Run(ActorFrontSkillMakeChasing(actor, () => skillId, () => target));
        sm.NewState("skill")
            .OnRunIn(_ => EventHub.I.NotifyPlayActorSkillAni(actor, skill))
            .Run(ActorReleaseSkillMakeChasing(actor, () => skillId, () => target));
        sm.NewState("skillback").OnRunIn(_ => EventHub.I.NotifylayActorSkillBackAni(actor, skill)).OnRunOut(() => PauseTimer(false));

        sm.Go("finding", "chasing").When(_ => target is { IsDead: false });
        sm.Go("chasing", "finding").When(_ => !target.IsActived);
        sm.Go("chasing", "skillfront").When(_ => (IsInReach() || ignoresRange) && ActorCanFireSkill());
        sm.Go("skillfront", "skill").When(_ => !actor.ActorFrontSkill);
        sm.Go("skill", "skillback").When(_ => !actor.ActorAtkAni);
        sm.Go("skillback", "finding").When(_ => target.IsDead);
        sm.Go("skillback", "chasing").When(_ => !ActorCanFireSkill() || !IsInReach());
        sm.Go("skillback", "skillfront").When(_ => IsInReach() && ActorCanFireSkill());
        return sm;

        bool IsInReach() => target.IsTargetInAttackRange(actor);

        void WindUp()
        {
            actor.SkillCDDown = false;
            PauseTimer(true);
            EventHub.I.NotifylayActorSkillFrontAni(actor, skill);
        }

        void PauseTimer(bool pause)
        {
            if (actor.GetPropertyComponent<AtkSpeedComponentBase>(triggetSkill) is { } timer)
                timer.Pause = pause;
        }
    }

    /// <summary>A turret: it has no target, and plays its skill whenever that is ready.</summary>
    public static StateMachine OnlySkillNoAttack(Actor actor)
    {
        StateMachine sm = MakeSureSM(actor);
        Skill skill = actor.AllSkillNodes[SkillOrgan];
        CsvNPCSkillInfo skillInfo = CsvManager.Instance.GetCsvNPCSkillInfo(actor.Csv.skills[1]);
        Func<bool> ActorCanFireSkill = LeaveFiringToAnimation(actor, actor.AllSkillNodes[TriggerOrgan]);

        sm.NewState("idle").Run((_, _) => EventHub.I.NotifyActorAIIdle(actor)).AsDefault(true);
        sm.NewState("skillfront").OnRunIn(_ =>
        {
            if (skillInfo != null)
                NotifyActorAIKeepMoving(actor, skillInfo.front_skill_can_move);
            actor.SkillCDDown = false;
            EventHub.I.NotifylayActorSkillFrontAni(actor, skill);
        });
        sm.NewState("skill").OnRunIn(_ =>
        {
            if (skillInfo != null)
                NotifyActorAIKeepMoving(actor, skillInfo.release_skill_can_move);
            EventHub.I.NotifyPlayActorSkillAni(actor, skill);
        });
        sm.NewState("skillback").OnRunIn(_ => EventHub.I.NotifylayActorSkillBackAni(actor, skill));

        sm.Go("idle", "skillfront").When(_ => ActorCanFireSkill());
        sm.Go("skillfront", "skill").When(_ => !actor.ActorFrontSkill);
        sm.Go("skill", "skillback").When(_ => !actor.ActorAtkAni);
        sm.Go("skillback", "idle").When(_ => !actor.ActorBackSkill);
        return sm;
    }

    /// <summary>Stands still; once its special skill has first come ready it plays the release over and over.</summary>
    public static StateMachine GardeningOffspring(Actor actor)
    {
        StateMachine sm = MakeSureSM(actor);
        Skill skill = actor.ActorSkills[0];

        sm.NewState("idle").Run((_, _) => EventHub.I.NotifyActorAIIdle(actor)).AsDefault(true);
        sm.NewState("skill").OnRunIn(_ => EventHub.I.NotifyPlayActorSkillAni(actor, skill));

        sm.Go("idle", "skill").When(_ => actor.SkillCDDown);
        sm.Go("skill", "idle").When(_ => !actor.ActorAtkAni);
        return sm;
    }

    /// <summary>Makes the trigger of an animated actor only mark its skill ready, and returns the test for that.</summary>
    private static Func<bool> LeaveFiringToAnimation(Actor actor, Skill trigger)
    {
        if (trigger.GetComponent<AttackSpeedComponent>() is { } timer)
        {
            timer.TimeDoneWaitAni |= actor.ExistSkillAni;
            return () => actor.SkillCDDown;
        }

        if (trigger.GetComponent<ManualTriggerComponent>() != null)
        {
            trigger.GetComponent<CDTimeComponent>().TimeDoneWaitAni |= actor.ExistSkillAni;
            return () => actor.GetPropertyComponent<ManualTriggerComponent>(trigger) is { CurCount: > 0 };
        }

        Log.Info($" undefine skill type at ai id = {actor.Csv.id} ");
        return () => false;
    }
}
