/*
 * Takes its goal from the length of the GeneSlot table, so adding an entry there raises the level
 * needed.
 */
namespace Orvix.AchievementManagement;

/// <summary>Buy every gene slot.</summary>
public class GeneMaster() : Achievement(AchievementCheck.LevelUpGeneSlot)
{
    public override bool CheckOnLevelUpGeneSlot() => Save.m_CurrentGeneSlotLevel == MiscCfg.Instance.GeneSlot.Length;
}
