namespace Orvix;

// The bosses that sleep until the level starts and then rotate through their skills.
public static partial class AIExt
{
    /// <summary>The whole chain: wind-up, repeated releases and recovery, in two phases.</summary>
    public static StateMachine GhostFaceBoss(Boss boss)
    {
        BossFight fight = new(boss);
        StateMachine sm = fight.Machine;

        fight.AddSleepAndWaking();
        fight.AddHunt();
        fight.AddPhaseChange();
        fight.AddFront();
        fight.AddRelease().Run(fight.ReleaseChaser());
        fight.AddBack().OnRunOut(fight.AdvanceIfSpent);

        // Catches a skill that fired more often than planned while its release still plays.
        sm.NewState("tryFix").OnRunIn(_ =>
        {
            boss.CurSkillLeftCount = 0;
            fight.Advance();
        });

        sm.Go("chasing", "skillfront").WaitSec(boss.GetChaseTime());
        sm.Go("skillfront", "skill").When(_ => fight.Ready.IsSkillFrontDone);
        sm.Go("skill", "skillback").When(_ => fight.Ready.IsSkillReleaseDone && boss.CurSkillLeftCount <= 0);
        sm.Go("skill", "skill").When(_ => boss.CurSkillLeftCount > 0 && fight.Ready.IsSkillReleaseDone);
        sm.Go("skillback", "findingTarget").When(_ => fight.Ready.IsSkillBackDone);
        sm.Go("skill", "tryFix").When(_ => boss.CurSkillLeftCount < 0);
        sm.Go("tryFix", "findingTarget").When(_ => true);
        return sm;
    }

    /// <summary>One phase, a wind-up of a single frame, and no recovery.</summary>
    public static StateMachine CarnalMonarchAI(Boss boss)
    {
        BossFight fight = new(boss);
        StateMachine sm = fight.Machine;

        fight.AddSleepAndWaking();
        fight.AddHunt();
        fight.AddFront();
        fight.AddRelease().Run(fight.ReleaseChaser()).OnRunOut(() =>
        {
            if (boss.CurSkillLeftCount != 0)
                return;

            boss.IsSkillState = false;
            fight.Advance();
        });

        sm.Go("chasing", "skillfront").WaitSec(boss.GetChaseTime());
        sm.Go("skillfront", "skill").When(_ => fight.Ready.IsSkillBackDone);
        sm.Go("skill", "findingTarget").When(_ => fight.Ready.IsSkillReleaseDone);
        return sm;
    }

    /// <summary>Sleeps for good.</summary>
    public static StateMachine CarnalMonarchDemoAI(Boss boss)
    {
        BossFight fight = new(boss);
        EventHub.I.NotifyBossWaitBattleStart(boss);
        fight.AddSleep();
        return fight.Machine;
    }

    /// <summary>Rests for as long as the last skill asks, and lets each skill decide when it repeats and when it ends.</summary>
    public static StateMachine TheBlazePrinceAI(Boss boss)
    {
        BossFight fight = new(boss);
        StateMachine sm = fight.Machine;

        fight.AddSleepAndWaking();
        fight.AddHunt();
        fight.AddPhaseChange();
        fight.AddFront();
        fight.AddRelease();
        fight.AddBack().OnRunOut(fight.AdvanceIfSpent);

        Countdown(sm.Go("chasing", "skillfront"), boss.GetCurSkillCoolDown, cooldownTime => cooldownTime < 0f);
        sm.Go("skillfront", "skill").When(_ => fight.Ready.IsSkillFrontDone);
        sm.Go("skill", "skillback").When(_ => fight.Ready.SkillTransToBack);
        sm.Go("skill", "skill").When(_ => fight.Ready.SkillTransToSkill);
        sm.Go("skillback", "skillfront").When(_ => fight.Ready.IsSkillBackDone && fight.Ready is CollectionTeleportSkill);
        sm.Go("skillback", "findingTarget").When(_ => fight.Ready.IsSkillBackDone);
        return sm;
    }

    /// <summary>Gives the boss the skills of its second phase and lifts the lock on its hit points.</summary>
    public static void BossChangeStateTwo(this Boss boss)
    {
        boss.CurStgate = BossState.StateTwo;

        List<BossSkill> active = [];
        List<BossSkillPassivity> passive = [];
        foreach (int id in boss.Csv.p2_skills)
        {
            BossSkill skill = SkillFactory.I.CreateBossSkill(id);
            if (skill is BossSkillPassivity passivity)
                passive.Add(passivity);
            else
                active.Add(skill);

            skill.SetOwnerObj(boss.BoundObj as BossObj);
            skill.SetEffect(true);
            boss.BossSkills.Add(skill);
        }

        boss.CurActiveSkillGroup = [.. active];
        if (boss.BossSkillPassivities is { Length: > 0 })
            Log.Error("one state BossSkillPassivities remeve task need todo");
        boss.BossSkillPassivities = [.. passive];

        boss.ActorData.LockHpPercent = 0;
        boss.SetCurSkill(boss.CurActiveSkillGroup[0]);
    }
}
