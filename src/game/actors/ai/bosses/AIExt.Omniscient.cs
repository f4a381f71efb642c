/*
 * Builds the machine of a boss that runs its normal skill rotation and, beside it, a chain of
 * backup skills. Both branches leave from chasing and return to findingTarget, and both pick the
 * current skill through SetCurSkill, so the backup branch hands the rotation's skill back when its
 * list is finished or broken off. The carpets' shared state opens the backup branch and can end
 * its persistent stage early. The phase change runs once, guarded by a captured flag.
 */
namespace Orvix;

// The collector: a second list of skills for when its carpets are full, and a second phase that only makes it faster.
public static partial class AIExt
{
    public static StateMachine Omniscient(Boss boss)
    {
        BossFight fight = new(boss);
        StateMachine sm = fight.Machine;
        // Limits the phase change to one run. Hasten sets the lock to 0, so IsAtLock holds again
        // at one percent or less, and only this flag then keeps chasing from re-entering
        // changeState.
        bool isChangeStateFinished = false;
        fight.Begin(BossState.StateOne);

        fight.AddHunt();
        sm["findingTarget"].AsDefault(true);
        sm["chasing"].OnRunOut(fight.Halt);
        fight.AddFront();
        fight.AddRelease().Run(fight.SweepingChaser());
        fight.AddBack().OnRunOut(fight.Advance);
        sm.NewState("changeState").OnRunIn(_ =>
        {
            Hasten(boss);
            isChangeStateFinished = true;
        });

        sm.Go("chasing", "changeState").When(_ => fight.IsAtLock && !isChangeStateFinished);
        // A ready CollectionSkill starts without waiting; other skills wait out the chase time,
        // which is read once, here.
        sm.Go("chasing", "skillfront").WhenOrWaitSec(() => fight.Ready is CollectionSkill, boss.GetChaseTime());
        sm.Go("skillfront", "skill").When(_ => fight.Ready.IsSkillFrontDone);
        sm.Go("skill", "skillback").When(_ => fight.Ready.IsSkillReleaseDone && boss.CurSkillLeftCount <= 0);
        sm.Go("skillback", "findingTarget").When(_ => fight.Ready.IsSkillBackDone);
        fight.EndPhaseChange(() => isChangeStateFinished);
        AddBackupSkills(boss, fight);
        return sm;
    }

    /// <summary>
    /// A p2_addspeedscale of 50 gives a bonus of 0.5: the move scale grows by 0.5 and a cooldown of
    /// 3 becomes 3 / 1.5 = 2. Zero skips the speed-up, but the lock is still dropped.
    /// </summary>
    private static void Hasten(Boss boss)
    {
        Log.Info("全知者变身");
        if (boss.Csv.p2_addspeedscale != 0)
        {
            float bonus = boss.Csv.p2_addspeedscale / 100f;
            boss.ActorData.MoveSpeedAddScale += bonus;
            boss.UpDateSpeed();
            boss.CurSkillCD /= bonus + 1f;
        }

        boss.ActorData.LockHpPercent = 0;
    }

    private static void AddBackupSkills(Boss boss, BossFight fight)
    {
        StateMachine sm = fight.Machine;
        int curBackupSkillIndex = 0;

        sm.NewState("backupSkillfront").Run(fight.FrontChaser()).OnRunIn(_ =>
        {
            // The skill is set first because the wind-up call reads it through Ready.
            boss.SetCurSkill(Backup());
            fight.PlayFrontMarkingPersistent();
        });
        sm.NewState("backupSkill").OnRunIn(_ => fight.PlayRelease()).Run(fight.FrontChaser());
        sm.NewState("backupSkillPersistant").OnRunIn(_ => fight.PlayRelease()).Run(fight.FrontChaser()).OnRunOut(BreakOffIfRobbed);
        sm.NewState("backupSkillback").OnRunIn(_ => fight.PlayBack()).OnRunOut(NextBackup);

        sm.Go("chasing", "backupSkillfront")
            .When(_ => fight.Ready is ShowIsOnSkill || (Carpet.IsAllInstancesActived && Backup().IsCoolDownOver));
        sm.Go("backupSkillfront", "backupSkill").When(_ => fight.Ready.IsSkillFrontDone && !boss.ActorPersistentSkill);
        sm.Go("backupSkill", "backupSkillback").When(_ => fight.Ready.IsSkillReleaseDone && boss.CurSkillLeftCount <= 0);
        sm.Go("backupSkillfront", "backupSkillPersistant").When(_ => boss.ActorPersistentSkill);
        sm.Go("backupSkillPersistant", "backupSkill").When(_ => !boss.ActorPersistentSkill);
        sm.Go("backupSkillPersistant", "findingTarget").When(_ => !Carpet.IsAllInstancesOccupied);
        sm.Go("backupSkillback", "findingTarget").When(_ => fight.Ready.IsSkillBackDone);

        BossSkill Backup() => boss.backUpSkills[curBackupSkillIndex];

        // With three backups the index goes 0, 1, 2, 0. The rotation resumes only on the wrap, at
        // the index it had before.
        void NextBackup()
        {
            curBackupSkillIndex = (curBackupSkillIndex + 1) % boss.backUpSkills.Length;
            if (curBackupSkillIndex == 0)
                fight.ResumeRotation();
            else
                boss.SetCurSkill(Backup());
        }

        // Clearing a carpet ends the show.
        void BreakOffIfRobbed()
        {
            // This runs on every exit from the persistent state, so the normal end, with all
            // carpets still occupied, must change nothing.
            if (Carpet.IsAllInstancesOccupied)
                return;

            fight.PlayBack();
            foreach (BossSkill skill in boss.backUpSkills)
            {
                skill.ResetCoolDown();
                (skill as ShowIsOnSkill)?.Interrupt();
            }

            curBackupSkillIndex = 0;
            fight.ResumeRotation();
        }
    }
}
