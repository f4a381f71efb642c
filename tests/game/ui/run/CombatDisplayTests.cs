/*
 * Tests what the combat display shows while a run is played in a headless game. Most tests enter
 * the base, embark on a trial, start a level and then compare labels, images and bounds with the
 * game's state; a few open the display in its tutorial form and call it directly. Time moves only
 * when a test steps or runs the lab, so each change is followed by enough frames or seconds for
 * the display to catch up.
 */
using System.Globalization;
using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class CombatDisplayTests
{
    [Theory]
    [InlineData("Vitals", "find")]
    [InlineData("Gauges", "sign")]
    [InlineData("Corner", "find")]
    [InlineData("Vitals", "chest")]
    public void A_panel_turns_faint_while_a_find_a_sign_or_a_closed_chest_lies_under_it_and_comes_back_after(string panel, string thing)
    {
        using var lab = new Facility();
        lab.EnterBase();
        lab.Embark(101);
        lab.TakeElevator(0);
        if (thing == "chest")
            EventHub.I.NotifyDropItemOnLevelComplete([new CellDrop { Count = 1 }], TrialDropType.Cell);
        // This stays null in the find and sign cases, and the end of the test uses that to choose
        // how to clear the panel.
        MapDropChest? chest = HeadlessGame.Battle.MapDropChests.FirstOrDefault();
        // A find is a potion dropped on the current map. A sign must have bounds wider than zero,
        // or it would cover no area under the panel.
        SceneObject under = thing switch
        {
            "find" => MapSceneManager.CurMap.GetDropItem(new PotionDrop { ID = 1, Count = 1 }).SceneObject,
            "chest" => chest!.SceneObject,
            _ => KeptInSight.Shown.First(sign => sign.SceneObject.Name == "Panel" && sign.Bounds() is { Width: > 0f }).SceneObject,
        };
        CanvasGroup faint = lab.Part(panel).Get<CanvasGroup>()!;

        // Moving the thing to the panel's centre in world space makes them overlap without walking
        // the player there.
        under.Position = lab.Part(panel).Rect!.WorldBounds.Center;
        lab.Run(1f);
        Assert.Equal(GivesWay.Faint, faint.Alpha, 0.01f);

        // An opened chest no longer matters where it stands.
        if (chest != null)
            chest.PlayActiveAni();
        else
            under.Position = MapScene.CurPlayerObj.SceneObject.Position - new Vector2(0f, 3f);
        // Half a second is enough for the panel to regain its full alpha, whether the thing moved
        // away or the chest was opened.
        lab.Run(0.5f);
        Assert.Equal(1f, faint.Alpha, 0.01f);
    }

    [Fact]
    public void The_display_follows_a_boss_fight_and_the_bag_halts_it()
    {
        using var lab = new Facility();
        lab.Graft(lab.Save.BrainNodes[0], Bladder, Quill);
        // The counter unit read further down needs both this setting and the grafted Bladder.
        GameSetting.instance.BladderCounter = true;
        lab.EnterBase();
        lab.Embark(106);
        Level level = lab.BeginLevel();
        Boss boss = ((BossLevel)level).Boss;
        int full = Player.I.ActorData.MaxHP;

        ActorManager.I.ReduceHP(Player.I, 30, null!, null!);
        // A quarter of the boss's health is taken, so its bar should stand near 0.75. The
        // tolerance covers the integer division and the bar's own movement.
        ActorManager.I.ReduceHP(boss, boss.ActorData.MaxHP / 4, null!, null!);
        lab.Step(2);
        Assert.Equal($"{full - 30}/{full}", lab.Part("Vitals").Find("Health/Text")!.Get<Label>()!.Text);
        Assert.Equal(0.75f, lab.Part("Boss").Find("Track/Health")!.Get<Image>()!.FillAmount, 0.02f);

        Label charge = Facility.Part(Assert.Single(lab.Shown<BladderCounterUnit>()), "Count").Get<Label>()!;
        // The key is held rather than tapped, since the count reaches 1 only after some time. The
        // wait gives up after 2 seconds.
        lab.Input.Press(Key.A);
        lab.RunUntil(() => charge.Text == "1", seconds: 2);
        lab.Input.Release(Key.A);

        lab.Click(lab.Part("Bag"));
        lab.WaitFor<UICombatBag>();
        // The time is read once the bag is on show, so it must stay exactly the same for the next
        // second and grow again after the bag is closed.
        var elapsed = level.Elapsed;
        lab.Run(1);
        Assert.Equal(elapsed, level.Elapsed);
        lab.Press(PadButton.East);
        lab.Run(0.5f);
        Assert.True(level.Elapsed > elapsed);
    }

    [Fact]
    public void A_burst_of_pickups_never_stacks_cards_over_the_active_skills_dial()
    {
        using var lab = new Facility();
        lab.EnterBase();
        lab.Embark(106);
        lab.BeginLevel();
        // Fourteen pickups are announced without a frame between them, so their cards compete for
        // the same space.
        for (int i = 0; i < 14; i++)
            EventHub.I.NotifyLootDropItem(new OrganDrop { ID = 4001, Specific = true });
        lab.Step(12);

        Rect dial = UIManager.Instance.GetUIMain<UICombat>().SceneObject.Find("Skill")!.Rect.WorldBounds;
        BarrageUnit[] cards = [.. lab.Shown<BarrageUnit>()];
        // With few cards the overlap check below would pass without testing a stack, so at least
        // six must be on show.
        Assert.True(cards.Length >= 6, $"only {cards.Length} cards are on show");
        Assert.All(cards, card => Assert.False(card.SceneObject.Rect.WorldBounds.Overlaps(dial), "a card lies over the dial"));
    }

    [Fact]
    public void The_open_statistics_panel_leaves_the_goal_line_the_key_hints_and_the_gauges_in_sight()
    {
        using var lab = new Facility();
        lab.EnterBase();
        lab.Embark(106);
        lab.BeginLevel();
        UICombat combat = UIManager.Instance.GetUIMain<UICombat>();
        SceneObject panel = combat.SceneObject.Find("Statistics/Panel")!;
        // The same key opens the panel here and closes it at the end of the test.
        lab.Press(Key.Z);
        lab.Step(2);

        Assert.True(panel.ActiveInHierarchy);
        // The area is the union of every active rect in the panel, so a child that reaches past
        // the panel's own rect counts too.
        Rect open = panel.GetAllInChildren<UIRect>().Where(rect => rect.SceneObject.ActiveInHierarchy).Select(rect => rect.WorldBounds)
            .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        string[] parts = ["Goal", "Hints/Move", "Boss", "Bar", "Vitals", "Gauges"];
        // Each part must be visible first: a hidden one could clear the overlap check without
        // proving anything.
        Assert.All(parts, name => Assert.True(combat.SceneObject.Find(name)!.ActiveInHierarchy, $"{name} is hidden"));
        Assert.All(parts, name => Assert.False(combat.SceneObject.Find(name)!.Rect.WorldBounds.Overlaps(open), $"the panel lies over {name}"));

        lab.Press(Key.Z);
        lab.Step(2);
        Assert.True(combat.m_StatisticsBtnObj.ActiveInHierarchy);
    }

    [Fact]
    public void The_goal_line_follows_a_level_from_the_start_room_to_the_lifts()
    {
        using var lab = new Facility();
        lab.Graft(lab.Save.BrainNodes[0], Bladder, Quill);
        lab.EnterBase();
        lab.Embark(101);
        TrialData trial = HeadlessGame.Trial;
        // The first two stops are replaced before a lift is taken, so the run goes through a
        // normal level and then a platform level whatever the seed had produced.
        trial.Levels[0][0] = LevelData.Create(trial.Csv.LevelDic[LevelType.Normal].id, 1, TrialType.Normal, TrialDropType.Mixed, trial.Srand);
        trial.Levels[1][0] = LevelData.Create(trial.Csv.LevelDic[LevelType.Platform].id, 1, TrialType.Normal, TrialDropType.Mixed, trial.Srand);
        // Each stage adds one entry, and the whole list is compared at the end, so the order of
        // the stages matters as much as the texts.
        List<string> seen = [Goal()];
        Assert.Equal([true, false, true], Beckoning(((StartRoomScene)MapSceneManager.CurMap).Start.ElevatorObjs));

        lab.TakeElevator(0);
        seen.Add(Goal());
        // On arrival neither lift beckons. Both do once the level is won and its chest has been
        // looted.
        Assert.Equal([false, false], Beckoning(HeadlessGame.Battle.Elevators));
        lab.BeginLevel();
        seen.Add(Goal());
        lab.WinLevel();
        lab.RunUntil(() => HeadlessGame.Battle.MapDropChests.Count > 0);
        // The chest exists here but has not landed, which gives the null entry in the expected
        // list.
        seen.Add(Goal());
        lab.RunUntil(() => HeadlessGame.Battle.MapDropChests[0].Landed);
        seen.Add(Goal());
        lab.Loot();
        seen.Add(Goal());
        Assert.Equal([true, true], Beckoning(HeadlessGame.Battle.Elevators));
        lab.TakeElevator(0);
        seen.Add(Goal());

        // The chest's line waits for the chest to land.
        Assert.Equal(["goal.StartRoom", "goal.Begin", "goal.Fight", null, "goal.Chest", "goal.Lifts", "goal.Platform"], seen);

        // The arrival lift stands open too, but only the lifts that can be entered point the way.
        static bool[] Beckoning(ElevatorObj[] lifts) =>
            [.. lifts.Select(lift => lift.SceneObject.Find("Zones/Enter/Beckon/Arrow") is { ActiveInHierarchy: true })];

        // Steps two frames so the line can follow the latest change, then turns the shown text
        // back into its key. A hidden line gives null. Single throws if the text matches none of
        // the keys or more than one, so an unknown text fails the test here.
        string Goal()
        {
            lab.Step(2);
            SceneObject line = UIManager.Instance.GetUIMain<UICombat>()!.SceneObject.Find("Goal")!;
            if (!line.ActiveSelf)
                return null;

            string text = line.Find("Text")!.Get<Label>()!.Text;
            return new[] { "goal.StartRoom", "goal.Lifts", "goal.Begin", "goal.Fight", "goal.Chest", "goal.Platform" }.Single(key => key.Localize() == text);
        }
    }

    [Fact]
    public void The_countdown_shows_the_whole_seconds_left_rounded_up_until_the_level_ends()
    {
        using var lab = new Facility();
        lab.EnterBase();
        lab.Embark(101);
        TrialData trial = HeadlessGame.Trial;
        CsvLevel survive = trial.Csv.LevelDic[LevelType.Survive];
        // The level must be replaced before the lift is taken, so that the lift leads to the timed
        // one.
        trial.Levels[0][0] = LevelData.Create(survive.id, 1, TrialType.Normal, TrialDropType.Mixed, trial.Srand);
        lab.TakeElevator(0);
        Level level = lab.BeginLevel();
        SceneObject countdown = UIManager.Instance.GetUIMain<UICombat>()!.SceneObject.Find("Gauges/Time")!;
        string Shown() => countdown.Find("Value")!.Get<Label>()!.Text;
        // The level's limit is given in milliseconds.
        var limit = TimeSpan.FromMilliseconds(survive.time_param);

        Assert.True(countdown.ActiveSelf);
        Assert.Equal(limit.ToString("mm':'ss", CultureInfo.InvariantCulture), Shown());
        // Half a second in, the gauge still shows the full limit because the rest is rounded up:
        // with a limit of 60 seconds, 59.5 left reads as 01:00.
        lab.RunUntil(() => level.Elapsed >= 0.5f);
        Assert.Equal(limit.ToString("mm':'ss", CultureInfo.InvariantCulture), Shown());
        // Past one full second the rest lies just at or below the limit minus 1, which rounds up
        // to that value. The extra step lets the label follow.
        lab.RunUntil(() => level.Elapsed >= 1f);
        lab.Step();
        Assert.Equal((limit - TimeSpan.FromSeconds(1)).ToString("mm':'ss", CultureInfo.InvariantCulture), Shown());

        // The player's death ends the level before its time is up, and the gauge must go with it.
        lab.KillPlayer();
        lab.RunUntil(() => level.End);
        lab.Step();
        Assert.False(countdown.ActiveSelf);
    }

    /// <summary>
    /// Values are cut, not rounded: 1,239 is 1.239 thousand and gives 1.23k, and 999,999 stays at
    /// 999.99k instead of turning into 1000.00k. Below a thousand the plain number is shown without
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1.00k")]
    [InlineData(1_239, "1.23k")]
    [InlineData(999_999, "999.99k")]
    [InlineData(1_000_000, "1.00m")]
    [InlineData(1_000_000_000, "1.00b")]
    [InlineData(123_456_789_012, "123.45b")]
    public void Statistics_cut_large_values_to_two_decimals(long value, string expected) =>
        Assert.Equal(expected, StatisticsUnit.FormatValue(value));

    [Fact]
    public void The_statistics_rank_only_the_build_s_organs_of_the_chosen_kind()
    {
        using var lab = new Facility();
        SkillNode[] chain = lab.Graft(lab.Save.BrainNodes[0], Heart, Quill);
        // This organ is owned but not grafted. It gets the largest value below, so it would lead
        // the list if organs outside the build were counted.
        SkillNode loose = lab.GiveOrgan(Fan);
        lab.EnterBase();
        lab.Embark(101);
        lab.TakeElevator(0);
        lab.BeginLevel();
        lab.Save.CalculateSkillStatistics(loose, 9_000);
        lab.Save.CalculateSkillStatistics(chain[1], 1_239);
        lab.Save.CalculateSkillStatistics(chain[0], 3);

        lab.Press(Key.Z);
        var rows = Rows();
        // Only the Quill is listed, although the Heart has a value too, because the two belong to
        // different kinds.
        var row = Assert.Single(rows);
        Assert.Same(chain[1], row.SkillNode);
        Assert.Equal("1.23k", Text(row, "Value"));
        // Depth counts from 1 along the chain, so the second node shows 2 and the first shows 1.
        Assert.Equal("2", Text(row, "Depth"));
        // The bar is relative to the listed rows, not to the larger value of the loose organ, so a
        // lone row is full.
        Assert.Equal(1f, Facility.Part(row, "Fill").Get<Image>()!.FillAmount);

        // The shoulder button switches to the other kind, where the Heart is the single row.
        lab.Press(PadButton.LeftShoulder);
        Assert.Same(chain[0], Assert.Single(Rows()).SkillNode);
        Assert.Equal("1", Text(Rows()[0], "Depth"));

        // Queries the screen anew at each call, since switching the kind changes which units are
        // active.
        List<StatisticsUnit> Rows() => lab.Shown<StatisticsUnit>().FindAll(unit => unit.SceneObject.ActiveInHierarchy);
        static string Text(StatisticsUnit unit, string name) => Facility.Part(unit, name).Get<Label>()!.Text;
    }

    [Fact]
    public void The_heal_count_rises_evenly_and_ends_on_the_true_values()
    {
        using var lab = new Facility();
        lab.EnterBase();
        lab.Open<UICombat>(screen => screen.ShowUIInTutorial());
        PlayerHPPanel panel = Assert.Single(lab.Shown<PlayerHPPanel>());
        ActorData player = Player.I.ActorData;
        int max = player.MaxHP;
        // Starting at 60 percent leaves 40 to climb: halfway through the one second count the text
        // should read about 80 percent, and the range allows 5 to either side.
        player.HP = max * 6 / 10;
        // The label reads as current/maximum, and only the part before the slash is wanted.
        int Shown() => int.Parse(lab.Part("Vitals").Find("Health/Text")!.Get<Label>()!.Text.Split('/')[0], CultureInfo.InvariantCulture);

        panel.PlayHPFullAni(1f);
        lab.Run(0.5f);
        Assert.InRange(Shown(), max * 75 / 100, max * 85 / 100);

        // Hits during the count do not break into it.
        ActorManager.I.ReduceHP(Player.I, max / 10, null!, null!);
        lab.Step();
        // One frame after the hit the count must still be near 80 percent, and not have dropped by
        // the tenth just taken.
        Assert.InRange(Shown(), max * 75 / 100, max * 90 / 100);

        // Together with the earlier half second this passes the end of the count. The text is then
        // compared with the player's actual health, not with the maximum.
        lab.Run(0.6f);
        Assert.Equal(player.HP, Shown());
    }

    [Fact]
    public void The_action_key_enters_once_before_it_reads_and_reads_as_often_as_pressed()
    {
        using var lab = new Facility();
        lab.EnterBase();
        var hud = lab.Open<UICombat>(screen => screen.ShowUIInTutorial());
        var (entered, read) = (0, 0);
        // Both actions are registered at once on the same key, with reading first, so the result
        // shows that entering takes precedence whatever the order.
        hud.ShowReadStoryBtn(() => read++);
        hud.ShowEnterLevelBtn(() => entered++);

        lab.Press(Key.Space);
        // The second press does nothing: entering has been used up, yet its button still keeps the
        // key from reading.
        lab.Press(Key.Space);
        Assert.Equal((1, 0), (entered, read));

        // Hiding the enter button hands the key to reading, which has no limit of one use.
        hud.HideEnterLevelBtn();
        lab.Press(Key.Space);
        lab.Press(Key.Space);
        Assert.Equal((1, 2), (entered, read));

        // Showing the button again allows one more entry and takes the key back from reading.
        hud.ShowEnterLevelBtn(() => entered++);
        lab.Press(Key.Space);
        Assert.Equal((2, 2), (entered, read));
    }

    [Fact]
    public void Progress_marks_show_done_under_way_and_waiting_and_the_end_opens_when_all_are_done()
    {
        using var lab = new Facility();
        lab.EnterBase();
        var hud = lab.Open<UICombat>(screen => screen.ShowUIInTutorial());
        var bar = hud.SceneObject.GetInChildren<PlatformLevelProgressBar>(true)!;
        bar.SetShown(true);
        var marks = bar.SceneObject.GetAllInChildren<LevelProgressUnit>(true);
        SceneObject open = bar.SceneObject.Find("End/Open")!;

        // Three marks are in use with one done, and the flag puts the next one under way. The
        // remaining three of the six marks stay hidden.
        bar.ShowData(3, 1, true);
        lab.Step();
        Assert.Equal(["Unlocked", "UnlockIdle", "Locked", null, null, null], marks.Select(State));
        Assert.False(open.ActiveSelf);

        // With all three done no mark is under way, and the end piece opens.
        bar.ShowData(3, 3, false);
        lab.Step();
        Assert.Equal(["Unlocked", "Unlocked", "Unlocked", null, null, null], marks.Select(State));
        Assert.True(open.ActiveSelf);

        // A hidden mark gives null. For a visible one, Single demands that its animator is in
        // exactly one of the three named states.
        static string State(LevelProgressUnit mark) => !mark.SceneObject.ActiveSelf
            ? null
            : new[] { "Unlocked", "UnlockIdle", "Locked" }.Single(mark.SceneObject.Get<Animator>()!.CurrentState().IsName);
    }
}
