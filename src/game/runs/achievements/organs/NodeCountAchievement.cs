/*
 * Builds the list of distinct kinds afresh at each change of the tree, so nothing carries over
 * between checks; subclasses set the number and may override how an organ counts or when the list
 * suffices.
 */
namespace Orvix.AchievementManagement;

/// <summary>Have that many different kinds of organ connected at once.</summary>
public abstract class NodeCountAchievement(int kinds, bool replicasOnly = false) : Achievement(AchievementCheck.NodeUpdated)
{
    public override bool CheckOnNodeUpdated()
    {
        List<int> found = [];
        foreach (SkillNode organ in ConnectedOrgans)
            CountIf(organ, found);
        return FinishIf(found);
    }

    protected virtual void CountIf(SkillNode node, List<int> lst)
    {
        // Organs sharing a basic_id count once: 7, 7 and 9 make two kinds.
        if ((node.IsReplica() || !replicasOnly) && !lst.Contains(node.Csv.basic_id))
            lst.Add(node.Csv.basic_id);
    }

    protected virtual bool FinishIf(List<int> lst) => lst.Count >= kinds;
}
