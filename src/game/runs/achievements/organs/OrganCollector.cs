/*
 * Compares the number of discovered organs with Count; the static test takes the save as an
 * argument, so CheckAchievementOnLoad can use it on a loaded one.
 */
namespace Orvix.AchievementManagement;

/// <summary>Discover a hundred and forty organs.</summary>
public class OrganCollector() : Achievement(AchievementCheck.CollectOrgan)
{
    public const int Count = 140;

    public static bool IsReachedBy(GameData save) => save.m_DiscoveredSkillNodes.Count >= Count;

    public override bool CheckOnCollectOrgan() => IsReachedBy(Save);
}
