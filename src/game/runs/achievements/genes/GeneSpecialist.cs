/*
 * Adds up created genes in a stored count and finishes itself from AfterCreateGene, so it names no
 * check moment to the base class.
 */
namespace Orvix.AchievementManagement;

/// <summary>Make twenty genes from fragments.</summary>
public class GeneSpecialist : Achievement
{
    private int m_Count;

    public void AfterCreateGene(int i)
    {
        if (Finished)
            return;

        m_Count += i;
        // One call may jump past the goal: 18 and then 3 more gives 21, which finishes it too.
        if (m_Count >= 20)
            AchievementManager.FinishAchievement(this);
    }

    protected override void Sync()
    {
        base.Sync();
        BeginSync();
        SyncInt(ref m_Count);
        EndSync();
    }
}
