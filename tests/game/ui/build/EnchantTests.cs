/*
 * Plays the potion side of the organ workshop on a Bench: injecting a potion into an organ,
 * distilling and brewing, the lock on hidden potions, and the arrows of the enchanting task. Bench
 * clears the potions before it opens the workshop, so each test adds just what it needs. Small
 * local functions hold the repeated gestures, and results are read from the save or from the
 * screen.
 */
using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class EnchantTests
{
    private const int AddAffix = 1;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_potion_is_injected_once_and_the_workshop_comes_back_on_the_same_organ(bool gamepad)
    {
        using var bench = new Bench(gamepad);
        // The pointer clicks the organ itself, while the left shoulder button only moves the
        // gamepad's pick into the list, which is why the gamepad still has to step to the claw.
        Use(() => bench.Click(bench.Stored(Claw)), PadButton.LeftShoulder);
        if (gamepad)
            bench.StepTo(Claw);

        SkillNode organ = bench.Described;
        bench.Run(0.3f);
        Use(() => bench.Click(bench.Part("Enchant")), PadButton.LeftStick);
        bench.AssertTip("没有药剂");

        bench.Save.AddPotionDefault(AddAffix, 2);
        Use(() => bench.Click(bench.Part("Enchant")), PadButton.LeftStick);
        bench.WaitFor<UIEnchant>();
        // Pressed twice with two potions in hand: one must remain after the reload, and one stored
        // organ, a claw, must carry an affix.
        Use(() => bench.Click(bench.Part("Inject")), PadButton.South);
        Use(() => bench.Click(bench.Part("Inject")), PadButton.South);
        bench.Run(2);
        Use(() => bench.ClickHint(BtnType.Back), PadButton.East);

        // Compares by reference, so another claw from the stock would not do, and Single fails if
        // two cells are marked as selected.
        Assert.Same(organ, bench.Cells.Single(cell => cell.CurIconSelState == NodeSelState.Selected).SkillNode);
        bench.Press(Key.Escape);
        Assert.Equal(1, bench.Reload().m_Potions.Single().Count);
        Assert.Equal(Claw, bench.Save.SkillNodeInventory.Single(stored => !stored.HasNoAffix()).ID);

        void Use(Action click, PadButton pad)
        {
            if (gamepad)
                bench.Press(pad);
            else
                click();
        }
    }

    [Fact]
    public void Potions_are_distilled_into_points_which_brew_a_hidden_one()
    {
        using var bench = new Bench(stock: 0);
        int price = MiscCfg.Instance.CreateHiddenPotionCost;
        // With r points for each distilled potion, this many potions give price times r points,
        // which brew exactly r hidden ones and leave no points over. The last assert expects just
        // that.
        bench.Save.AddPotionDefault(AddAffix, price);
        bench.Run(0.3f);
        bench.Click(bench.Part("Enchant"));
        var screen = bench.WaitFor<UIEnchant>();
        PotionUnit hidden = screen.PotionUnits[^1];

        // Both refusals come first, while there is neither a hidden potion nor a point. Escape
        // then leaves the trade that could not be paid.
        bench.Click(hidden);
        bench.Click(bench.Part("Inject"));
        bench.AssertTip("没有该药剂");
        Trade("Brew");
        bench.AssertTip("药剂点数不足");
        bench.Press(Key.Escape);

        bench.Click(screen.PotionUnits[0]);
        Trade("Distil");
        bench.Click(hidden);
        Trade("Brew");

        // Entries with a count of zero are passed over, and Single also proves that Max distilled
        // the whole supply.
        Potion brewed = bench.Save.m_Potions.Single(potion => potion.Count > 0);
        Assert.Equal((hidden.Csv.id, MiscCfg.Instance.PotionRetrive[0], 0), (brewed.ID, brewed.Count, bench.Save.m_PotionPoint));

        void Trade(string button)
        {
            bench.Click(bench.Part(button));
            bench.Run(0.3f);
            bench.Click(bench.Part("Max"));
            bench.Click(bench.Part("Confirm"));
        }
    }

    [Fact]
    public void Until_hidden_potions_are_unlocked_they_are_not_shown_and_neither_trade_opens()
    {
        using var bench = new Bench(stock: 0);
        // At level 3 the potions of level 4 and above stay hidden. The key and the shoulder button
        // are tried as well, since hiding the buttons would not by itself stop them.
        bench.Save.FacilityLevelDic[FacilityType.OrganFacility] = 3;
        bench.Save.AddPotionDefault(AddAffix, 3);
        bench.Run(0.3f);
        bench.Click(bench.Part("Enchant"));
        var screen = bench.WaitFor<UIEnchant>();

        Assert.All(screen.PotionUnits, unit => Assert.Equal(unit.Csv.lv < 4, unit.SceneObject.ActiveSelf));
        Assert.False(screen.SceneObject.Find("Purse")!.ActiveSelf);
        Assert.False(screen.SceneObject.Find("Body/Shelf/Distil")!.ActiveSelf);
        bench.Press(Key.E);
        bench.Press(PadButton.RightShoulder);
        Assert.Same(screen, bench.TopScreen);
    }

    [Fact]
    public void The_enchanting_task_points_past_a_grafted_organ_to_its_own()
    {
        using var bench = new Bench(stock: 0);
        bench.Save.m_GuideTaskData = new GuideTaskData { GuideTaskType = GuideTaskType.OrganEnchant };
        bench.Click(bench.Placed(Quill));
        bench.Run(0.1f);
        Assert.Equal((true, false), Arrows());

        SkillNode own = bench.GiveOrgan(GameData.TutorialProjectile);
        // Shows the screen again so that the organ just given gets a cell to point at.
        bench.Screen.ShowUIInternal();
        bench.Click(bench.Placed(Quill));
        bench.Run(0.1f);
        Assert.Equal((false, true), Arrows());
        Assert.Equal(bench.Stored(GameData.TutorialProjectile).SceneObject.Position, bench.Screen.EnchantGuideNodeTip.SceneObject.Position);

        // Once the task's own organ is picked, the arrow goes back from the organ to the enchant
        // button.
        bench.Click(bench.Stored(GameData.TutorialProjectile));
        bench.Run(0.1f);
        Assert.Equal((true, false), Arrows());
        Assert.Same(own, bench.Described);

        (bool Button, bool Organ) Arrows() =>
            (bench.Screen.EnchantGuideBtnTip.ActiveSelf, bench.Screen.EnchantGuideNodeTip.SceneObject.ActiveSelf);
    }
}
