/*
 * Gathers the ids of grand genes over several level wins in a stored list, and says yes when the
 * fourth different one is added.
 */
namespace Orvix.AchievementManagement;

/// <summary>Win levels with four different grand genes.</summary>
public class Versatility : LevelWinAchievement
{
    public const int Count = 4;

    private List<int> m_GrandGenes = [];

    public override bool CheckOnLevelWin()
    {
        // Find gives only the first grand gene, so one win adds at most one id.
        Gene grand = Save.m_GenePluggedIn.Find(gene => gene.Csv.grand);
        if (grand == null || m_GrandGenes.Contains(grand.ID))
            return false;

        m_GrandGenes.Add(grand.ID);
        return m_GrandGenes.Count >= Count;
    }

    protected override void Sync()
    {
        base.Sync();
        BeginSync();
        SyncListInt(ref m_GrandGenes);
        EndSync();
    }
}
