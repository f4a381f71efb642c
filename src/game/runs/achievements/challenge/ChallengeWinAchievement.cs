/*
 * Tests the trial's type before asking the subclass, so Condition has to state only the extra
 * demand.
 */
namespace Orvix.AchievementManagement;

/// <summary>Win a challenge under some condition.</summary>
public abstract class ChallengeWinAchievement() : Achievement(AchievementCheck.ChallengeWin)
{
    public override bool CheckOnChallengeWin(TrialData trial) => trial.TrialType == TrialType.Challenge && Condition(trial);

    protected abstract bool Condition(TrialData trial);
}
