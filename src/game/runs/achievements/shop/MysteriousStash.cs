namespace Orvix.AchievementManagement;

/// <summary>Print an organ that only the shop has.</summary>
public class MysteriousStash() : Achievement(AchievementCheck.PrintOrgan)
{
    public override bool CheckOnPrintOrgan(SkillNode node) => node.Csv.shop_special;
}
