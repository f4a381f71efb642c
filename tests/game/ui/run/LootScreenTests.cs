/*
 * Tests the screens that present loot: the combat bag, the jackpot chest and the trial result.
 * Most tests create a trial, set it on the save and fill its item lists directly, without playing
 * a level. The list must be filled before ShowUI is called, and a changed list is shown by calling
 * it again or by reopening the screen.
 */
namespace Orvix.Tests.UI;

public class LootScreenTests
{
    [Fact]
    public void A_reused_icon_shows_nothing_of_the_gene_it_held_before()
    {
        using var lab = new Facility();
        TrialData run = lab.Get<TrialManager>().CreateNewTrial(101, lab.Save.Srand);
        lab.Save.SetTrial(run);
        (string Function, bool LoveBird, bool Mark)[] genes =
        [
            ("TriggerToEffect", true, false), ("EffectorDamageIncreasedByMoveSpeed", false, true), ("Defence", false, false),
        ];

        // The order matters: each gene lacks a marking that the one before it had. The first turns
        // the love bird on, the second must clear it and show the mark, and the third must clear
        // that as well.
        foreach (var (function, loveBird, mark) in genes)
        {
            // The gene is looked up by the name of its function, so the test does not depend on
            // its ID.
            int id = CsvManager.Instance.CsvGeneDic.Values.First(row => row.func_skill == function + "GeneFuncSkill").id;
            run.m_LootItems = [new GeneDrop { ID = id }];
            lab.Open<UICombatBag>(screen => screen.ShowUI());

            LootResultIcon icon = Assert.Single(lab.Shown<LootResultIcon>());
            Assert.Equal((loveBird, mark), (icon.GeneOfLoveBird.SceneObject.ActiveSelf, icon.OrganIconMark.SceneObject.ActiveSelf));
            lab.Press(Key.Escape);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    public void The_bags_title_keeps_clear_of_the_health_bar_of_the_fight_beneath(int width, int height)
    {
        using var lab = new Facility();
        Screen.ResizeHeadless(width, height);
        lab.Save.SetTrial(lab.Get<TrialManager>().CreateNewTrial(101, lab.Save.Srand));
        // The combat display stays open beneath the bag, so both are laid out for the same screen
        // size and their world bounds can be compared.
        UICombat combat = UIManager.Instance.ShowUI<UICombat>();
        combat.ShowUIInTutorial();
        // The bag is tried without items and with one gene, as its layout may differ between the
        // two.
        foreach (bool empty in new[] { true, false })
        {
            TrialData.GetData().m_LootItems = empty ? [] : [new GeneDrop { ID = CsvManager.Instance.CsvGeneDic.Keys.First() }];
            UICombatBag bag = lab.Open<UICombatBag>(screen => screen.ShowUI());
            lab.Step(2);

            Rect vitals = combat.SceneObject.Find("Vitals")!.Rect.WorldBounds;
            Rect title = bag.SceneObject.Find("Title")!.Rect.WorldBounds;
            Assert.False(title.Overlaps(vitals), $"the title {title} crosses the health bar {vitals}");
            lab.Press(Key.Escape);
        }
    }

    [Fact]
    public void A_potion_in_the_bag_says_in_every_language_that_it_is_used_with_the_workshops_enchant_button()
    {
        using var lab = new Facility();
        TrialData run = lab.Get<TrialManager>().CreateNewTrial(101, lab.Save.Srand);
        lab.Save.SetTrial(run);
        foreach (GameLanguage language in Enum.GetValues<GameLanguage>())
        {
            lab.Get<GameSettingManager>().SetGameLanguage(language);
            // Each language is tried with each potion in the table, so a single description that
            // leaves out the button's name fails the test.
            foreach (int potion in CsvManager.Instance.CsvPotionDic.Keys)
            {
                run.m_LootItems = [new PotionDrop { ID = potion, Count = 1 }];
                lab.Open<UICombatBag>(screen => screen.ShowUI());
                string description = lab.Shown<CommonInfoPanel>()[0].DescText.Text;
                Assert.Contains("workshop.enchant".Localize(), description);
                lab.Press(Key.Escape);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_jackpot_hands_its_loot_over_once_each_time_though_time_is_frozen(int count)
    {
        using var lab = new Facility();
        int handedOver = 0;
        // Items are added up over both rounds, so a repeated delivery shows as a total that is too
        // high.
        EventHub.I.OnDropAllItemsAndAutoPickUp += items => handedOver += items.Count;

        // The second round opens the chest again in the same game. With 40 items the totals must
        // be 40 and then 80; a double delivery in the first round would already give 80.
        for (int round = 1; round <= 2; round++)
        {
            List<DropItem> loot =
                [.. Enumerable.Range(0, count).Select(seed => new OrganDrop { ID = Bench.Quill, Seed = seed, Specific = true })];
            var chest = lab.Open<UIJackpotChest>(screen => screen.ShowUI(loot));
            lab.RunUntil(() => !chest.SceneObject.ActiveSelf, seconds: 15);
            // A further second after the chest has closed gives a late second delivery time to
            // show up.
            lab.Run(1);

            Assert.Equal(round * count, handedOver);
        }
    }

    [Fact]
    public void The_gamepad_crosses_between_the_gained_and_the_lost_grid_by_column()
    {
        using var lab = new Facility();
        TrialData run = lab.Get<TrialManager>().CreateNewTrial(101, lab.Save.Srand);
        lab.Save.SetTrial(run);
        // A first showing with a single item serves to read the number of columns, on which the
        // lists and moves below are built.
        run.m_GainItems = Organs(1);
        var screen = lab.Open<UITrialResult>(result => result.ShowUI());
        lab.Press(PadButton.South);
        var panel = lab.Shown<LootItemPanel>()[0];
        int c = panel.CountPerLine;
        // The three lost items must fit in one row for the expected moves to hold.
        Assert.True(c >= 3, $"{c} columns");
        // 3725.4 seconds are 1 hour, 2 minutes and 5 seconds; the fraction is dropped.
        run.m_TotalTime = 3725.4;
        run.m_GainItems = Organs(c + 2);
        run.m_LostItems = Organs(3);
        screen.ShowUI();
        Assert.Equal("01:02:05", lab.Part("Time").Find("Value")!.Get<Label>()!.Text);

        lab.Press(PadButton.South);
        // Gained icons come first and lost ones follow. With 5 columns, gained items are 0 to 6,
        // the last two in a short second row, and lost items are 7 to 9. Down from 4 finds no icon
        // below and lands on 6, the end of the short row. Down from 6, in the second column,
        // reaches 8, and Up from 8 returns to 6.
        List<LootResultIcon> icons = lab.Shown<LootResultIcon>();
        var gained = icons.Take(c + 2).ToList();
        var lost = icons.Skip(c + 2).ToList();
        Assert.Same(gained[0], panel.SelectedIcon);
        (int From, PadButton Move, LootResultIcon To)[] moves =
        [
            (0, PadButton.DpadUp, gained[0]),
            (0, PadButton.DpadLeft, gained[0]),
            (c - 1, PadButton.DpadDown, gained[c + 1]),
            (c + 1, PadButton.DpadRight, lost[0]),
            (c + 1, PadButton.DpadDown, lost[1]),
            (c, PadButton.DpadDown, lost[0]),
            (c + 2, PadButton.DpadLeft, gained[c + 1]),
            (c + 3, PadButton.DpadUp, gained[c + 1]),
            (c + 4, PadButton.DpadDown, lost[2]),
            (c + 4, PadButton.DpadRight, lost[2]),
        ];

        foreach (var (from, move, to) in moves)
        {
            // Selecting the start by a click makes each move independent of where the one before
            // it ended.
            panel.ClickIcon(icons[from]);
            lab.Press(move);
            Assert.True(to == panel.SelectedIcon, $"{move} from {from}");
        }

        static List<DropItem> Organs(int count) =>
            [.. Enumerable.Range(0, count).Select(seed => new OrganDrop { ID = Bench.Quill, Seed = seed, Specific = true })];
    }

    /// <summary>
    /// Expert mode withholds the retry after a loss but not after a win. A tutorial run and trial
    /// 506 do not offer it even when won.
    /// </summary>
    [Theory]
    [InlineData(101, false, false, TrialType.Normal, true)]
    [InlineData(101, false, true, TrialType.Normal, false)]
    [InlineData(101, true, true, TrialType.Normal, true)]
    [InlineData(101, true, false, TrialType.Tutorial, false)]
    [InlineData(506, true, false, TrialType.Normal, false)]
    public void Retry_is_offered_only_where_a_run_may_be_tried_again(int trial, bool won, bool expert, TrialType type, bool offered)
    {
        using var lab = new Facility();
        TrialData run = lab.Get<TrialManager>().CreateNewTrial(trial, lab.Save.Srand);
        (run.m_TrialWin, run.m_TrialType, lab.Save.m_ExpertMode) = (won, type, expert);
        lab.Save.SetTrial(run);
        var screen = lab.Open<UITrialResult>(result => result.ShowUI());
        // The button set is searched again at each call, so the answer follows the page that is on
        // show.
        bool Offered() => screen.SceneObject.GetAllInChildren<GeneralButtonSet>().Any(bar => bar.IsEnabled(BtnType.Retry));
        Assert.Equal(offered, Offered());

        // With loot, retrying waits for the item page.
        run.m_GainItems = [ResourceDrop.Create(ItemType.Cell, 5)];
        screen.ShowUI();
        Assert.False(Offered());
        // The key must do nothing on this page, so the screen stays open. Space then leads on to
        // the items, where the offer is the same as it was without loot.
        lab.Press(Key.R);
        Assert.True(screen.IsShown);
        lab.Press(Key.Space);
        Assert.Equal(offered, Offered());
    }
}
