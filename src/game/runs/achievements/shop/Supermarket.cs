namespace Orvix.AchievementManagement;

/// <summary>Bring the shop to its highest level.</summary>
public class Supermarket() : Achievement(AchievementCheck.LevelUpShop)
{
    public override bool CheckOnLevelUpShop() => Save.m_ShopLevel == MiscCfg.Instance.ShopLevelMax;
}
