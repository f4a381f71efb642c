/*
 * Runs each purchase in the same order: the payment is the last part of the guard, so a refusal
 * costs nothing, then the save is changed, and SaveInGame comes after both, so the cost and what
 * it bought are stored together.
 */
namespace Orvix;

// The printer shop; each operation saves when it succeeds.
public partial class GameDataManager
{
    public bool RefreshShopData()
    {
        if (!TryPayBatteries(Save.GetShopRefreshCost()))
            return false;

        Save.RefreshShopData();
        SDM.SaveInGame();
        return true;
    }

    public bool HighRefreshShopData()
    {
        if (!TryPayBatteries(Save.GetShopHighRefreshCost()))
            return false;

        Save.HighRefreshShopData();
        AM.CheckOnHighRefreshShop();
        SDM.SaveInGame();
        return true;
    }

    public bool PrintShopOrgan(ShopOrgan shopOrgan)
    {
        if (!TryPayCells(shopOrgan.Price()))
            return false;

        Save.PrintShopOrgan(shopOrgan);
        AM.CheckOnPrintOrgan(shopOrgan.SkillNode);
        SDM.SaveInGame();
        return true;
    }

    public bool ExpandShopSlot()
    {
        // At full capacity the first test ends the guard, so no batteries are taken.
        if (Save.ShopCapacity >= GameData.MaxShopCapacity || !TryPayBatteries(Save.GetShopExpandCost()))
            return false;

        Save.ExpandShopSlot();
        SDM.SaveInGame();
        return true;
    }

    public bool LevelUpShop()
    {
        // The level cap is tested before the payment for the same reason.
        if (Save.ShopLevel >= Tuning.ShopLevelMax || !TryPayBatteries(Save.GetShopLevelUpCost()))
            return false;

        Save.LevelUpShop();
        Hub.NotifyLevelUpShop();
        SDM.SaveInGame();
        return true;
    }
}
