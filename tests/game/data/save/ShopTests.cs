/*
 * Checks the shop from opening to reload: the test unlocks it, tries to buy an organ and another
 * slot one unit short, then with the exact sums, and compares the stock before and after loading.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class ShopTests
{
    [Fact]
    public void The_shop_opens_sells_and_grows_only_for_its_price_and_keeps_its_stock_over_a_reload()
    {
        using var game = new Workshop(setup => setup
            .Rows("SkillAffix/SkillAffix.csv", "id,node_type", $"{Spare1},2&4&5&6&7&9&16&17&18&19&20&21&23&24"));
        GameDataManager manager = game.Get<GameDataManager>();
        manager.UpgradeFacility(FacilityType.Shop);
        ShopOrgan first = Save.ShopData.Organs[0];
        Save.AddCell(first.Price() - 1);
        Save.AddBattery(Save.GetShopExpandCost() - 1);
        // Both calls run here and must leave the money alone, since one more cell and battery are
        // then enough.
        Assert.False(manager.PrintShopOrgan(first) || manager.ExpandShopSlot());

        Save.AddCell(1);
        Save.AddBattery(1);
        Assert.True(manager.PrintShopOrgan(first) && manager.ExpandShopSlot());
        (int?, int, bool, bool)[] stock = Stock();
        game.Reload();

        Assert.Equal(stock, Stock());
        // The 4 open slots are the 3 of a new shop plus the one just bought.
        Assert.Equal((12, 4, true), (stock.Length, Save.ShopData.Organs.Count(slot => !slot.Locked), Save.ShopData.Organs[0].Printed));
        Assert.Equal((0, 0, ShopData.FirstOffer), (Save.Cell, Save.Battery, Assert.Single(Save.SkillNodeInventory).ID));
        Assert.True(Save.CheckSkillNodeDiscovered(ShopData.FirstOffer));
    }

    private static (int?, int, bool, bool)[] Stock() =>
        [.. Save.ShopData.Organs.Select(slot => (slot.SkillNode?.ID, slot.Price(), slot.Printed, slot.Locked))];
}
