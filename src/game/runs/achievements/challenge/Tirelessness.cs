namespace Orvix.AchievementManagement;

/// <summary>Win a challenge without healing.</summary>
public class Tirelessness : ChallengeWinAchievement
{
    // Nothing sets it, but it has its place in the file.
    private bool m_Used;

    public override void Reset() => m_Used = false;

    protected override bool Condition(TrialData trial) => !trial.HealUsed;

    protected override void Sync()
    {
        base.Sync();
        BeginSync();
        SyncBool(ref m_Used);
        EndSync();
    }
}
