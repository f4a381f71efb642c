/*
 * Holds what the states of one boss machine have in common: the machine, the current target and
 * the position in the skill rotation. The Add methods register states and transitions by name, and
 * return the State in several cases so that a boss can extend it. State actions read Ready and
 * Target when they run, so a change of skill or target reaches chasers that were built earlier. A
 * boss calls Begin to load the first skill, and Advance after each finished one.
 */
namespace Orvix;

/// <summary>What the actions of one boss's machine share, and the states that every kind of boss has.</summary>
internal sealed class BossFight(Boss boss)
{
    private const float LongestPhaseChange = 3f;

    /// <summary>
    /// Position in CurActiveSkillGroup. Backup skills leave it alone, so ResumeRotation can return
    /// to the interrupted place.
    /// </summary>
    private int ReadyFireSkillIndex;

    public StateMachine Machine { get; } = AIExt.MakeSureSM(boss);

    public Actor Target { get; set; }

    public BossSkill Ready => boss.ReadyFireSkill;

    /// <summary>The hit points are down to the lock, give or take one percent.</summary>
    public bool IsAtLock => boss.GetHPPercent <= boss.ActorData.LockHpPercent + 1;

    public void Begin(BossState phase)
    {
        boss.InitState(phase);
        boss.SetCurSkill(boss.CurActiveSkillGroup[0]);
    }

    /// <summary>
    /// With three skills, index 2 is followed by 0. The group must not be empty, since a remainder
    /// by zero throws.
    /// </summary>
    public void Advance()
    {
        ReadyFireSkillIndex = (ReadyFireSkillIndex + 1) % boss.CurActiveSkillGroup.Length;
        ResumeRotation();
    }

    public void AdvanceIfSpent()
    {
        if (boss.CurSkillLeftCount == 0)
            Advance();
    }

    public void ResumeRotation() => boss.SetCurSkill(boss.CurActiveSkillGroup[ReadyFireSkillIndex]);

    public void PlayFront()
    {
        // Only a skill that forbids movement stops the boss; otherwise the moving state is left as
        // it was.
        if (!AIExt.CanMoveInFront(Ready.ID))
            Halt();
        EventHub.I.NotifylayActorSkillFrontAni(boss, Ready);
    }

    /// <summary>
    /// Only raises the flag, and never lowers it for a skill without persistence; whatever runs the
    /// persistent stage has to clear it.
    /// </summary>
    public void PlayFrontMarkingPersistent()
    {
        PlayFront();
        if (Ready.Csv.skill_persistent > 0)
            boss.ActorPersistentSkill = true;
    }

    public void PlayRelease() => EventHub.I.NotifyPlayActorSkillAni(boss, Ready);

    public void PlayBack() => EventHub.I.NotifylayActorSkillBackAni(boss, Ready);

    public void Halt() => AIExt.NotifyActorAIKeepMoving(boss, false);

    /// <summary>
    /// The skill id and target are passed as functions because both change after this action is
    /// built.
    /// </summary>
    public Action<State, float> FrontChaser() => AIExt.ActorFrontSkillMakeChasing(boss, () => Ready.ID, () => Target);

    public Action<State, float> ReleaseChaser() => AIExt.ActorReleaseSkillMakeChasing(boss, () => Ready.ID, () => Target);

    public Action<State, float> SweepingChaser() => AIExt.PrincessVivineReleaseSkillMakeChasing(boss, () => Ready.ID, () => Target);

    public void AddSleep() =>
        Machine.NewState("beforebattle").OnRunIn(_ => ShowSleepBox(true)).OnRunOut(() => ShowSleepBox(false)).AsDefault(true);

    /// <summary>Sleeps until the level starts, and fights once the waking animation has ended.</summary>
    public void AddSleepAndWaking()
    {
        LevelManager levelManagement = GameCore.I.Get<LevelManager>();
        AddSleep();
        Machine.NewState("readybattle").OnRunIn(_ => Begin(boss.CurStgate));

        // A missing current level counts as not started, so the boss sleeps on.
        Machine.Go("beforebattle", "readybattle").When(_ => levelManagement.m_CurrentLevel is { m_Start: true });
        Machine.Go("readybattle", "findingTarget").When(_ => boss.ReadyBattleAniEnd);
    }

    public void AddHunt()
    {
        // The found target is stored in three places: the state's data, Target for the chasers,
        // and ChaseTarget on the boss.
        Machine.NewState("findingTarget")
            .Run(AIExt.MakeFindingTarget(boss, found => boss.ChaseTarget = Target = AIExt.Remember(Machine, found)));
        Machine.NewState("chasing").Run(AIExt.MakeChasing(boss, () => Target));

        Machine.Go("findingTarget", "chasing").When(_ => Target != null);
    }

    public State AddFront() => Machine.NewState("skillfront").OnRunIn(_ => PlayFront()).Run(FrontChaser());

    public State AddRelease() => Machine.NewState("skill").OnRunIn(_ => PlayRelease());

    public State AddBack() => Machine.NewState("skillback").OnRunIn(_ => PlayBack());

    public void AddPhaseChange()
    {
        Machine.NewState("changeState").OnRunIn(_ => ActorManager.I.BossChangeState(boss)).OnRunOut(() =>
        {
            AIExt.BossChangeStateTwo(boss);
            EventHub.I.NotifyOnBossChangeStateEnd(boss);
        });

        // The stage test keeps a boss already past StateOne from changing again.
        Machine.Go("chasing", "changeState").When(_ => IsAtLock && boss.CurStgate == BossState.StateOne);
        EndPhaseChange(() => !boss.ActorData.ChangeIng);
    }

    /// <summary>
    /// Leaves when isDone holds or after three seconds, so a change that never reports its end
    /// cannot hold the boss here.
    /// </summary>
    public void EndPhaseChange(Func<bool> isDone) =>
        Machine.Go("changeState", "findingTarget").WhenOrWaitSec(isDone, LongestPhaseChange);

    /// <summary>
    /// Does nothing for a boss whose bound object is not a BossObj or has no sleep box.
    /// </summary>
    private void ShowSleepBox(bool shown) => (boss.BoundObj as BossObj)?.SleepBox?.SceneObject.SetActive(shown);
}
