/*
 * Runs monsters that play a skill in stages, with the animation flags on the actor moving the
 * machine from one stage to the next. LeaveFiringToAnimation inspects the trigger organ once per
 * actor and returns a FireTest, which CanFire then evaluates whenever a transition asks. Build
 * wires states whose lambdas read fields instead of capturing an actor; Bind fills those fields
 * and Forget empties them, so one machine can serve several actors in turn. A wind-up clears the
 * ready flag, so a timer has to mark the skill again before the next strike.
 */
namespace Orvix;

// The kinds that play a skill through its stages. Their organs are, in order: the brain, a trigger and the skill.
public static partial class AIExt
{
    internal const int TriggerOrgan = 1;
    internal const int SkillOrgan = 2;

    /// <summary>How a kind tells that its trigger has readied the skill.</summary>
    internal enum FireTest
    {
        /// <summary>The trigger is of neither kind: never.</summary>
        None,

        /// <summary>A timer: once it has marked the skill ready.</summary>
        Timer,

        /// <summary>A manual trigger: while the actor's has a charge left.</summary>
        Charge,
    }

    /// <summary>Chases the nearest enemy, and winds up and strikes whenever it is in range and the skill is ready.</summary>
    public static StateMachine NormalSkillAttack(Actor actor) => Take<NormalSkillAttackMachine>(actor);

    /// <summary>A turret: it has no target, and plays its skill whenever that is ready.</summary>
    public static StateMachine OnlySkillNoAttack(Actor actor) => Take<OnlySkillNoAttackMachine>(actor);

    /// <summary>Stands still; once its special skill has first come ready it plays the release over and over.</summary>
    public static StateMachine GardeningOffspring(Actor actor) => Take<GardeningOffspringMachine>(actor);

    /// <summary>Makes the trigger of an animated actor only mark its skill ready, and returns the test for that.</summary>
    internal static FireTest LeaveFiringToAnimation(Actor actor, Skill trigger)
    {
        // The attack timer is looked for first, so a trigger with both components counts as a
        // timer. The |= keeps a wait that was already switched on, even when this actor has no
        // skill animation.
        if (trigger.GetComponent<AttackSpeedComponent>() is { } timer)
        {
            timer.TimeDoneWaitAni |= actor.ExistSkillAni;
            return FireTest.Timer;
        }

        if (trigger.GetComponent<ManualTriggerComponent>() != null)
        {
            trigger.GetComponent<CDTimeComponent>().TimeDoneWaitAni |= actor.ExistSkillAni;
            return FireTest.Charge;
        }

        // With None, CanFire is always false, so the actor never winds up; the log names its id.
        Log.Info($" undefine skill type at ai id = {actor.Csv.id} ");
        return FireTest.None;
    }

    /// <summary>
    /// Timer reads a flag on the actor, while Charge counts what is left on the trigger's
    /// component. A trigger without that component cannot fire.
    /// </summary>
    internal static bool CanFire(Actor actor, Skill trigger, FireTest test) => test switch
    {
        FireTest.Timer => actor.SkillCDDown,
        FireTest.Charge => actor.GetPropertyComponent<ManualTriggerComponent>(trigger) is { CurCount: > 0 },
        _ => false,
    };
}

/// <summary>
/// Cycles between chasing and a three-stage strike. After skillback it strikes again directly if it
/// can, without passing through chasing.
/// </summary>
internal sealed class NormalSkillAttackMachine : MonsterMachine
{
    private Actor actor;
    private Actor target;
    private int skillId;
    private Skill triggetSkill;
    private Skill skill;
    private bool ignoresRange;
    /// <summary>
    /// Depends on the trigger's components, so Bind works it out anew for each actor.
    /// </summary>
    private AIExt.FireTest fireTest;
    private Func<Actor, bool> isInReach;

    protected override void Build()
    {
        // Reads the actor field at each call, so the delegate stays right after the machine is
        // bound to another actor.
        isInReach = candidate => !AIExt.HasLost(actor, candidate);

        // When nothing is found the old target stays, and the test for a living target keeps a
        // dead one from being chased.
        NewState("finding").Run((_, _) =>
        {
            if (AIExt.NearestTargetInSearch(actor, isInReach) is { } found)
                actor.ChaseTarget = target = found;
        }).AsDefault(true);
        NewState("chasing").Run((_, _) => AIExt.Chase(actor, target));
        NewState("skillfront").OnRunIn(_ => WindUp()).Run((_, _) => AIExt.ChaseInFront(actor, skillId, target));
        NewState("skill")
            .OnRunIn(_ => EventHub.I.NotifyPlayActorSkillAni(actor, skill))
            .Run((_, _) => AIExt.ChaseInRelease(actor, skillId, target));
        // Releases the timer that WindUp paused. When the next state is skillfront, WindUp pauses
        // it again.
        NewState("skillback").OnRunIn(_ => EventHub.I.NotifylayActorSkillBackAni(actor, skill)).OnRunOut(() => PauseTimer(false));

        this.Go("finding", "chasing").When(_ => target is { IsDead: false });
        this.Go("chasing", "finding").When(_ => !target.IsActived);
        // A skill that ignores range can start from here at any distance. The exits of skillback
        // do not look at ignoresRange, so out of reach such a skill passes through chasing first.
        this.Go("chasing", "skillfront").When(_ => (IsInReach() || ignoresRange) && CanFire());
        this.Go("skillfront", "skill").When(_ => !actor.ActorFrontSkill);
        this.Go("skill", "skillback").When(_ => !actor.ActorAtkAni);
        this.Go("skillback", "finding").When(_ => target.IsDead);
        this.Go("skillback", "chasing").When(_ => !CanFire() || !IsInReach());
        this.Go("skillback", "skillfront").When(_ => IsInReach() && CanFire());
    }

    /// <summary>
    /// The actor needs at least two skill ids and three skill nodes. The target is cleared so that
    /// a reused machine does not start on the previous actor's enemy.
    /// </summary>
    protected override void Bind(Actor a)
    {
        actor = a;
        target = null;
        skillId = a.Csv.skills[1];
        triggetSkill = a.AllSkillNodes[AIExt.TriggerOrgan];
        skill = a.AllSkillNodes[AIExt.SkillOrgan];
        ignoresRange = CsvManager.Instance.GetCsvNPCSkillInfo(skillId) is { ignore_atk_range: true };
        fireTest = AIExt.LeaveFiringToAnimation(a, triggetSkill);
    }

    /// <summary>
    /// Drops the references so that an idle machine does not keep its old actor alive. The plain
    /// values can stay, as Bind overwrites them.
    /// </summary>
    protected internal override void Forget() => (actor, target, triggetSkill, skill) = (null, null, null, null);

    private bool CanFire() => AIExt.CanFire(actor, triggetSkill, fireTest);

    private bool IsInReach() => target.IsTargetInAttackRange(actor);

    /// <summary>
    /// The flag is cleared and the timer paused together, so the cooldown does not run during the
    /// strike; it goes on when skillback ends.
    /// </summary>
    private void WindUp()
    {
        actor.SkillCDDown = false;
        PauseTimer(true);
        EventHub.I.NotifylayActorSkillFrontAni(actor, skill);
    }

    /// <summary>
    /// A trigger without such a timer, for example one that works by charges alone, is left as it
    /// is.
    /// </summary>
    private void PauseTimer(bool pause)
    {
        if (actor.GetPropertyComponent<AtkSpeedComponentBase>(triggetSkill) is { } timer)
            timer.Pause = pause;
    }
}

/// <summary>
/// Idles until the trigger is ready, then goes through front, release and back, each ended by its
/// own animation flag. No stage needs a target.
/// </summary>
internal sealed class OnlySkillNoAttackMachine : MonsterMachine
{
    private Actor actor;
    private Skill trigger;
    private Skill skill;
    /// <summary>
    /// Null when the table has no row for the skill; the stages then leave the actor's moving state
    /// unchanged.
    /// </summary>
    private CsvNPCSkillInfo skillInfo;
    private AIExt.FireTest fireTest;

    protected override void Build()
    {
        NewState("idle").Run((_, _) => EventHub.I.NotifyActorAIIdle(actor)).AsDefault(true);
        NewState("skillfront").OnRunIn(_ =>
        {
            if (skillInfo != null)
                AIExt.NotifyActorAIKeepMoving(actor, skillInfo.front_skill_can_move);
            // Without this a timer's flag would still be up on return to idle, and the next
            // wind-up would follow at once.
            actor.SkillCDDown = false;
            EventHub.I.NotifylayActorSkillFrontAni(actor, skill);
        });
        NewState("skill").OnRunIn(_ =>
        {
            if (skillInfo != null)
                AIExt.NotifyActorAIKeepMoving(actor, skillInfo.release_skill_can_move);
            EventHub.I.NotifyPlayActorSkillAni(actor, skill);
        });
        NewState("skillback").OnRunIn(_ => EventHub.I.NotifylayActorSkillBackAni(actor, skill));

        this.Go("idle", "skillfront").When(_ => AIExt.CanFire(actor, trigger, fireTest));
        this.Go("skillfront", "skill").When(_ => !actor.ActorFrontSkill);
        this.Go("skill", "skillback").When(_ => !actor.ActorAtkAni);
        this.Go("skillback", "idle").When(_ => !actor.ActorBackSkill);
    }

    protected override void Bind(Actor a)
    {
        actor = a;
        skill = a.AllSkillNodes[AIExt.SkillOrgan];
        skillInfo = CsvManager.Instance.GetCsvNPCSkillInfo(a.Csv.skills[1]);
        trigger = a.AllSkillNodes[AIExt.TriggerOrgan];
        fireTest = AIExt.LeaveFiringToAnimation(a, trigger);
    }

    protected internal override void Forget() => (actor, trigger, skill, skillInfo) = (null, null, null, null);
}

/// <summary>
/// Goes between idle and the release, with no wind-up or recovery stage.
/// </summary>
internal sealed class GardeningOffspringMachine : MonsterMachine
{
    private Actor actor;
    private Skill skill;

    protected override void Build()
    {
        NewState("idle").Run((_, _) => EventHub.I.NotifyActorAIIdle(actor)).AsDefault(true);
        NewState("skill").OnRunIn(_ => EventHub.I.NotifyPlayActorSkillAni(actor, skill));

        // Nothing in this machine clears SkillCDDown, so once it is up, each return to idle leads
        // straight to another release.
        this.Go("idle", "skill").When(_ => actor.SkillCDDown);
        this.Go("skill", "idle").When(_ => !actor.ActorAtkAni);
    }

    /// <summary>
    /// Takes the first of ActorSkills, not a node at a fixed organ index as the other casters do.
    /// </summary>
    protected override void Bind(Actor a) => (actor, skill) = (a, a.ActorSkills[0]);

    protected internal override void Forget() => (actor, skill) = (null, null);
}
