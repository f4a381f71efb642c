namespace Orvix.Tests.UI;

public sealed class ShopTests : IDisposable
{
    private readonly Facility m_Lab = new();

    public ShopTests() => m_Lab.Open<UIShop>(screen => screen.ShowUI());

    private GameData Save => m_Lab.Save;

    private List<ShopOrganUnit> Slots => m_Lab.Shown<ShopOrganContent>()[0].Units;

    public void Dispose() => m_Lab.Dispose();

    [Fact]
    public void A_print_buys_the_offer_it_began_with_wherever_the_selection_goes()
    {
        ShopOrgan offer = Slots[0].m_ShopOrgan;
        (int id, int price) = (offer.SkillNode.ID, offer.Price());
        Save.AddCell(10_000);

        m_Lab.Click(Facility.Part(Slots[0], "Print"));
        m_Lab.Press(PadButton.DpadRight);
        m_Lab.Press(PadButton.South);
        Assert.Same(Slots[1], m_Lab.Shown<ShopOrganContent>()[0].SelectedShopOrganUnit);
        m_Lab.WaitFor<UIGainItem>();

        m_Lab.Reload();
        Assert.Equal((id, 10_000 - price), (Assert.Single(Save.SkillNodeInventory).ID, Save.m_Cell));
        Assert.Equal([true, false], Save.m_ShopData.Organs.Take(2).Select(slot => slot.Printed));
    }

    [Fact]
    public void A_print_that_fails_at_its_end_shows_no_gain_and_frees_the_shop()
    {
        Save.AddCell(10_000);
        m_Lab.Press(Key.Space);
        Save.CostCell(10_000);
        m_Lab.Run(4);

        Assert.IsType<UIShop>(m_Lab.TopScreen);
        Assert.Empty(Save.SkillNodeInventory);
        m_Lab.Press(Key.Space);
        m_Lab.AssertTip("细胞不足");
    }

    [Fact]
    public void Closing_during_a_print_leaves_the_offer_unbought_and_the_next_opening_free()
    {
        Save.AddCell(10_000);
        m_Lab.Press(Key.Space);
        m_Lab.Press(Key.Escape);
        m_Lab.Run(4);
        Assert.Equal(10_000, Save.m_Cell);
        Assert.Empty(Save.SkillNodeInventory);
        Assert.False(Save.m_ShopData.Organs[0].Printed);

        m_Lab.Open<UIShop>(screen => screen.ShowUI());
        m_Lab.Press(Key.Space);
        m_Lab.WaitFor<UIGainItem>();
        Assert.Single(Save.SkillNodeInventory);
    }

    [Fact]
    public void Offers_that_a_refresh_has_discarded_cannot_be_bought()
    {
        Save.AddCell(10_000);
        Save.AddBattery(Save.GetShopRefreshCost());

        m_Lab.Press(PadButton.West);
        m_Lab.Press(PadButton.South);
        m_Lab.Run(4);
        Assert.Equal((10_000, 0), (Save.m_Cell, Save.m_Battery));

        int offered = Save.m_ShopData.Organs[0].SkillNode.ID;
        m_Lab.Press(PadButton.South);
        m_Lab.WaitFor<UIGainItem>();
        Assert.Equal(offered, Assert.Single(Save.SkillNodeInventory).ID);
    }

    [Fact]
    public void Batteries_unlock_a_slot_and_raise_the_level_and_nothing_happens_without_them()
    {
        ShopOrganUnit next = Slots.First(slot => slot.Expandable);
        int index = Slots.IndexOf(next);
        m_Lab.Click(next);
        foreach (string button in new[] { "Unlock", "Refresh", "Upgrade" })
        {
            m_Lab.Click(m_Lab.Part(button));
            m_Lab.AssertTip("电池不足");
        }

        Save.AddBattery(Save.GetShopExpandCost() + Save.GetShopLevelUpCost());
        m_Lab.Click(m_Lab.Part("Unlock"));
        m_Lab.Run(1);
        Assert.True(next.ForSale);
        m_Lab.Click(m_Lab.Part("Upgrade"));
        m_Lab.Confirm();

        m_Lab.Reload();
        Assert.Equal((0, 2, false), (Save.m_Battery, Save.m_ShopLevel, Save.m_ShopData.Organs[index].Locked));
    }
}
