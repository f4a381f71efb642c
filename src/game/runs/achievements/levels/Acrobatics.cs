namespace Orvix.AchievementManagement;

/// <summary>Win a level with the acrobat's gene plugged in.</summary>
public class Acrobatics : LevelWinAchievement
{
    public const int GeneID = 50505;

    public override bool CheckOnLevelWin() => Save.m_GenePluggedIn.Exists(gene => gene.ID == GeneID);
}
