/*
 * Turns each organ in a boss's special_drop into a group of replica ids, and is finished when
 * every group has at least one id among those given. The ids come from two sources that are not
 * merged: gaining an organ tests the stored list m_Got, while showing the organ UI tests the
 * organs now in the save.
 */
namespace Orvix.AchievementManagement;

/// <summary>Own a replica of every organ that a boss can drop.</summary>
public class PrivateCollection() : Achievement(AchievementCheck.GainOrgan, AchievementCheck.ShowUIOrgan)
{
    private List<int> m_Got = [];
    /// <summary>
    /// Filled by Groups on first use and then kept, so the tables are not searched again at each
    /// check; it is not stored.
    /// </summary>
    private int[][] m_AllBossReplica;

    /// <summary>For each organ that a boss drops, the ids of its replicas.</summary>
    private int[][] Groups => m_AllBossReplica ??=
    [
        .. CsvManager.Instance.CsvActorDic.Values
            .Where(actor => actor.actor_type is ActorType.Boss or ActorType.EliteBoss)
            .SelectMany(boss => boss.special_drop)
            .Select(ReplicasOf),
    ];

    public override bool CheckOnGainOrgan(SkillNode node)
    {
        // Only ids from some group are kept, each once, so the stored list holds nothing that
        // Check does not need.
        if (!m_Got.Contains(node.ID) && Groups.Any(group => group.Contains(node.ID)))
            m_Got.Add(node.ID);
        return Check(m_Got);
    }

    public override bool CheckOnShowUIOrgan() => Check(Save.AllSkillNodes.ConvertAll(organ => organ.ID));

    protected override void Sync()
    {
        base.Sync();
        BeginSync();
        SyncListInt(ref m_Got);
        EndSync();
    }

    private static int[] ReplicasOf(int organID)
    {
        CsvManager tables = CsvManager.Instance;
        int basicID = tables.GetCsvSkillNode(organID).basic_id;
        // A replica is a row with the same basic_id and a non-empty affix_special.
        return [.. tables.CsvSkillNodetDic.Values.Where(row => row.basic_id == basicID && row.affix_special.Length > 0)
            .Select(row => row.id)];
    }

    /// <summary>
    /// With groups {11, 12} and {21}, the ids 12 and 21 pass, but 11 and 12 do not.
    /// </summary>
    private bool Check(List<int> ids) => Groups.All(group => group.Any(ids.Contains));
}
