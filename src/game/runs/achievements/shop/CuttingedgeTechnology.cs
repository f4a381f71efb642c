namespace Orvix.AchievementManagement;

/// <summary>Pay for ten premium refreshes of the shop.</summary>
public class CuttingedgeTechnology() : Achievement(AchievementCheck.HighRefreshShop)
{
    private int m_Count;

    public override bool CheckOnHighRefreshShop() => ++m_Count >= 10;

    protected override void Sync()
    {
        base.Sync();
        BeginSync();
        SyncInt(ref m_Count);
        EndSync();
    }
}
