namespace Orvix.AchievementManagement;

/// <summary>Complete an area, in any mode or only in expert mode.</summary>
public abstract class TrialWinAchievement(int areaID, bool expertOnly = false) : Achievement(AchievementCheck.AreaCompleted)
{
    public int AreaID => areaID;

    public override bool CheckOnAreaCompleted(TrialData trial) => trial.AreaID == areaID && (Save.m_ExpertMode || !expertOnly);
}
