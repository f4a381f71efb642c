/*
 * Plays the tutorial and its guide tasks in a headless game and checks which task is current, what
 * each screen tells the player to do next, and what the save keeps. Helpers such as Escape,
 * Upgrade, Connect and FightTutorialBattle each carry out one deed of the player and end by
 * playing out the dialogue that follows, so that the next can begin. Save and Task read the slot
 * in play, and NextStep reads a screen's hint card. Other tests set a task up directly, or check
 * its stored bytes and the search for a connected path.
 */
using System.Globalization;
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

public class GuideTests
{
    /// <summary>
    /// Read afresh on each use, so that it follows the game when another slot is created or loaded
    /// within a test.
    /// </summary>
    private static GameData Save => GameData.instance;

    /// <summary>
    /// Null when no task is taken, which is how the tests recognise free play.
    /// </summary>
    private static GuideTaskType? Task => Save.GuideTaskData?.ID;

    [Fact]
    public void A_new_player_is_led_from_the_escape_through_both_battles_to_free_play()
    {
        using var game = new HeadlessGame();
        game.Get<SaveDataManager>().CreateNewSaveData(0, skip: false, expert: false);
        game.Continue();
        Escape(game);

        Assert.Equal(GuideTaskType.UnlockOrganFacility, Task);
        Upgrade(game, FacilityType.OrganFacility);
        game.Use();
        game.Listen();
        SkillNode heart = Connect(game, Save.BrainNodes[0], 4001);
        Assert.Equal(GuideTaskType.InstallOrgan, Task);
        // Organ 17001 is hung and taken off again, which leaves it loose for the longer chain
        // after the first battle.
        SkillNodeManager.I.DisconnectSkillNode(Connect(game, heart, 17001), false);
        SkillNode spitter = Connect(game, heart, 16001);
        UIManager.Instance.CloseUI<UIOrganBuild>();

        Assert.Equal(GuideTaskType.EnterBattleTip, Task);
        FightTutorialBattle(game, 90001);
        Assert.Equal(GuideTaskType.DamageEfficiencyTip, Task);
        SkillNodeManager.I.DisconnectSkillNode(spitter, false);
        // The innermost call runs first: 1700100 goes under the heart, 200100 under that and 17001
        // at the end. This is the chain that completes the task.
        Connect(game, Connect(game, Connect(game, heart, 1700100), 200100), 17001);

        Assert.Null(Task);
        Assert.Equal("base.NextPractice".Localize(), NextStep(game));
        FightTutorialBattle(game, 90002);
        Upgrade(game, FacilityType.OrganFacility);
        Assert.Equal((GuideTaskType.OrganEnchant, true), (Task, Save.SkillNodeInventory.Exists(organ => organ.ID == 1600103)));
        // The event is sent by hand, in place of a visit to the enchanting bench, and completes
        // the task whose record waits for this exact name.
        EventHub.I.NotifySpecialEvent("EnterEnchantWith1600103");
        game.Listen();

        // With the last task done, the base itself says where to go, and so does the workshop. The second fight left
        // only the gold organ, so nothing else is asked for.
        Assert.Equal("base.NextFirstGold".Localize(), NextStep(game));
        game.Approach(FacilityType.OrganFacility);
        game.Use();
        game.WaitFor<UIOrganBuild>();
        Assert.Equal("build.NextFirstGold".Localize(), NextStep<UIOrganBuild>(game));

        // Once the gold organ is in, the card no longer asks for it, here, back at the base or after a lost trial.
        Connect(game, heart, GameData.TutorialProjectile);
        Assert.Equal("build.NextFirstWin".Localize(), NextStep<UIOrganBuild>(game));
        UIManager.Instance.CloseUI<UIOrganBuild>();
        Assert.Equal("base.NextFirstWin".Localize(), NextStep(game));
        game.Embark(101);
        game.TakeElevator(0);
        game.BeginLevel();
        game.KillPlayer();
        game.LeaveResult();
        // The loss gives no task and counts no trial as completed, so the hint for the first win
        // must still stand.
        Assert.Equal((null, 0), (Task, Save.HighestCompleteTrial));
        Assert.Equal("base.NextFirstWin".Localize(), NextStep(game));
    }

    [Fact]
    public void A_slot_begun_with_the_tutorial_skipped_asks_for_the_gold_organ_and_no_finds()
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        Assert.Equal((null, "base.NextFirstGold".Localize()), (Task, NextStep(game)));

        game.Approach(FacilityType.OrganFacility);
        game.Use();
        game.WaitFor<UIOrganBuild>();
        Assert.Equal("build.NextFirstGold".Localize(), NextStep<UIOrganBuild>(game));

        // A loose organ that the last fight left is a find.
        Save.SkillNodeInventory.Find(organ => organ.ID == GameData.StarterProjectile)!.IsRecent = true;
        Assert.Equal("build.NextFirst".Localize(), NextStep<UIOrganBuild>(game));
    }

    [Fact]
    public void The_enchanting_lesson_ends_on_the_injection_and_leaves_the_player_to_make_it()
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        // The task is taken directly and the upgrade only announced on the hub, so the lesson
        // starts without an upgrade being played through.
        game.Get<GuideTaskManager>().TakeLevelUpOrganFacility2();
        EventHub.I.NotifyUpgradeFacility(FacilityType.OrganFacility);
        Assert.Equal(["1110", "1151"], Heard(game));

        game.Approach(FacilityType.OrganFacility);
        game.Use();
        UIOrganBuild workshop = game.WaitFor<UIOrganBuild>();
        // Cells without an organ are passed over by the null check; the first that holds the
        // tutorial's projectile is clicked.
        game.Click(workshop.SkillNodeInventoryScroll.Icons.First(cell => cell.SkillNode?.ID == GameData.TutorialProjectile));
        game.Run(0.3f);
        game.Click(Orvix.Tests.UI.Facility.Part(workshop, "Enchant"));
        game.WaitFor<UIDialog>();
        Assert.Equal(["1150"], Heard(game));
        UIEnchant bench = game.WaitFor<UIEnchant>();

        // Mote's last word is the one to act on, and the bench is the player's.
        int serums = Save.m_Potions[0].Count;
        game.Click(Orvix.Tests.UI.Facility.Part(bench, "Inject"));
        // The press must use up exactly one serum and leave the bench as the top screen, so no
        // further dialogue has opened over it.
        Assert.Equal((bench, serums - 1), (game.TopScreen, Save.m_Potions[0].Count));
    }

    // The rows of the dialogue that was played, in order.
    private static List<string> Heard(HeadlessGame game)
    {
        // A row may take several presses, so its ID is added only when it differs from the last
        // one: 1110, 1110, 1151 is returned as 1110, 1151. A row that comes back after another is
        // listed again.
        List<string> rows = [];
        // The loop ends when another screen is on top. The limit of 40 presses keeps a dialogue
        // that never closes from hanging the test.
        for (int presses = 0; game.TopScreen is UIDialog dialog && presses < 40; presses++)
        {
            game.Run(0.1f);
            string row = dialog.DialogId.ToString(CultureInfo.InvariantCulture);
            if (rows.LastOrDefault() != row)
                rows.Add(row);
            game.Press(Key.Space);
        }

        // Lets the closing of the dialogue take effect before the caller goes on.
        game.Step(2);
        return rows;
    }

    [Fact]
    public void Dying_in_the_escape_starts_it_again()
    {
        using var game = new HeadlessGame();
        game.Get<SaveDataManager>().CreateNewSaveData(0, skip: false, expert: false);
        game.Continue();
        game.Arrive(from: null);
        // The map of the first attempt is kept so that the arrival after death can be told from
        // the one already made.
        MapScene first = CurrentMap;
        Assert.Equal("goal.Escape".Localize(), GoalLine());

        game.KillPlayer();
        game.Arrive(first);

        // The line under the gauges says why the player is back where he began.
        Assert.Equal(Player.I.ActorData.MaxHP, Player.I.ActorData.HP);
        Assert.Equal("goal.EscapeCaught".Localize(), GoalLine());
        Escape(game);

        string GoalLine()
        {
            // The label is read two steps later, so that it has had time to follow the change of
            // state.
            game.Step(2);
            return UIManager.Instance.GetUIMain<UICombat>()!.SceneObject.Find("Goal/Text")!.Get<Label>()!.Text;
        }
    }

    [Fact]
    public void The_escape_waits_for_a_clear_that_outlasts_the_elevator()
    {
        using var game = new HeadlessGame();
        game.Get<SaveDataManager>().CreateNewSaveData(0, skip: false, expert: false);
        game.Continue();
        // Each clearing of the battle's effects is made to take three seconds more, so that it is
        // still going on when the elevator is done.
        EventHub.I.OnClearBattleEffect += () => CurrentMap.AddEffectClearWaitTime(3f);

        Escape(game);

        Assert.False(MapSceneManager.I.CurSceneClearing);
    }

    [Fact]
    public void A_lost_tutorial_battle_gives_nothing_and_no_slot_holds_a_won_one_without_its_organs()
    {
        using var game = new HeadlessGame();
        game.EnterNewSlot(skipTutorial: false).FinishTutorialEscape();
        game.EnterBase();
        TakeBaseElevator(game);
        game.BeginLevel();
        // Cells are put in the loot before the defeat; without them, the zero checked afterwards
        // would prove nothing.
        Trial.LootDropItem(new CellDrop { Count = 8 });
        game.KillPlayer();
        game.LeaveResult();
        Assert.Equal((0, false), (Save.Cell, Save.TutorialBattleFinished));

        // One entry for each successful save made once the battle counts as won, telling whether
        // organ 1700100 was in the slot at that moment.
        List<bool> slotsWithReward = [];
        Log.Received += (text, _, _) =>
        {
            // The handler looks at the game's state while the save's log line is written, so a
            // save between the victory and the granting of the organ would be caught as false.
            if (text.StartsWith("Save data success", StringComparison.Ordinal) && Save.TutorialBattleFinished)
                slotsWithReward.Add(Save.AllSkillNodes.Exists(organ => organ.ID == 1700100));
        };
        TakeBaseElevator(game);
        game.PlayLevel();

        // Distinct must leave a single true: an empty list would mean that no such save was seen,
        // and a false that one lacked the organ.
        Assert.Equal([true], slotsWithReward.Distinct());
    }

    /// <summary>
    /// Without a task, the shop offers nothing and the mirror can be entered. A guide task opens
    /// the shop and turns the mirror away with tip 10002; an upgrade task offers the shop's upgrade
    /// and turns the incubator away with tip 10001.
    /// </summary>
    [Theory]
    [InlineData(null, FacilityType.Shop, FacilityOpType.None, 0)]
    [InlineData(null, FacilityType.Mirror, FacilityOpType.Enter, 0)]
    [InlineData(Params.FacilityGuide, FacilityType.Shop, FacilityOpType.Enter, 0)]
    [InlineData(Params.FacilityGuide, FacilityType.Mirror, FacilityOpType.EnterNotValid, 10002)]
    [InlineData(Params.FacilityUpgrade, FacilityType.Shop, FacilityOpType.Upgrade, 0)]
    [InlineData(Params.FacilityUpgrade, FacilityType.Incubator, FacilityOpType.None, 10001)]
    public void A_task_at_the_shop_decides_what_each_facility_offers(Params? flag, FacilityType facility, FacilityOpType offer,
        int dialog)
    {
        using var game = new HeadlessGame();
        // The flag is stored with the value 0, so it is the presence of its key that decides, not
        // its number.
        game.EnterNewSlot().m_GuideTaskData = flag == null
            ? null
            : new GuideTaskData { IntData = { [Params.FacilityType] = (int)FacilityType.Shop, [flag.Value] = 0 } };

        bool allowed = BaseScene.CheckBaseFacilityEnable(facility, out int tip);

        // A tip of 0 goes with an allowed facility, so the one expected dialog number checks both
        // the verdict and the tip.
        Assert.Equal((offer, dialog == 0, dialog), (BaseScene.GetFacilityOpType(facility), allowed, tip));
    }

    [Fact]
    public void A_won_trial_earns_a_facility_whose_task_outlives_a_visit_to_the_title()
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        game.Embark(102);
        // The level is ended as won without a fight, since only what follows the victory is
        // tested.
        Trial.EndLevelWithComplete(true);
        game.Get<TrialManager>().ContinueTrialAfterTrialEnd();
        game.LeaveResult();
        game.Listen();

        game.Choose(UIMenu.Option.Return);
        game.Continue();
        game.Arrive(from: null);
        Assert.Equal((GuideTaskType.UnlockGeneFacility, true), (Task, game.TopScreen is UIBase));
        // While a task is current, the base keeps its own hint hidden.
        Assert.Null(NextStep(game));
        Upgrade(game, FacilityType.GeneFacilityNormal);

        // Upgrading the normal gene facility completes the task and brings the special one to
        // level 1 as well.
        Assert.Equal((null, 1), (Task, Save.FacilityLevelDic[FacilityType.GeneFacilitySpecial]));
        Assert.Equal("base.Next".Localize(), NextStep(game));
        game.Use();
        game.WaitFor<UIGene>();
    }

    /// <summary>
    /// An upgrade of another facility leaves the task as it was, and so does showuiorgan, because
    /// event names are compared with their case. The right deed leads to the next task, or to none
    /// after the last.
    /// </summary>
    [Theory]
    [InlineData(GuideTaskType.UnlockOrganFacility, "upgrade Shop", GuideTaskType.UnlockOrganFacility)]
    [InlineData(GuideTaskType.UnlockOrganFacility, "upgrade OrganFacility", GuideTaskType.EnterOrganFacility)]
    [InlineData(GuideTaskType.EnterOrganFacility, "event showuiorgan", GuideTaskType.EnterOrganFacility)]
    [InlineData(GuideTaskType.EnterOrganFacility, "event ShowUIOrgan", GuideTaskType.InstallOrgan)]
    [InlineData(GuideTaskType.OrganEnchant, "event EnterEnchantWith1600103", null)]
    public void A_task_is_done_only_by_its_own_facility_or_its_exact_event(GuideTaskType task, string deed, GuideTaskType? next)
    {
        using var game = new HeadlessGame();
        GameData save = game.EnterBase();
        var record = new GuideTaskData { GuideTaskType = task };
        record.SetData(Params.FacilityType, (int)FacilityType.OrganFacility);
        // Each record carries both a facility and an event, so a case fails if its task listens to
        // the wrong one of the two.
        record.SetData(Params.SpecialEvent, task == GuideTaskType.OrganEnchant ? "EnterEnchantWith1600103" : "ShowUIOrgan");
        game.Get<GuideTaskManager>().CreateAndTakeTask(save, record);

        // The first word chooses how the deed is reported, the second is the facility or the
        // event.
        string[] words = deed.Split(' ');
        if (words[0] == "upgrade")
            EventHub.I.NotifyUpgradeFacility(Enum.Parse<FacilityType>(words[1]));
        else
            EventHub.I.NotifySpecialEvent(words[1]);

        Assert.Equal(next, Task);
    }

    /// <summary>
    /// Trial 103 offers the task that leads to workshop level 3. At level 2 it is given; at level 3
    /// there is nothing left to gain, and no task is set.
    /// </summary>
    [Theory]
    [InlineData(2, GuideTaskType.LevelUpOrganFacilityLv3)]
    [InlineData(3, null)]
    public void A_won_trial_offers_its_facility_task_only_below_the_level_that_the_task_gives(int workshopLevel,
        GuideTaskType? offered)
    {
        using var game = new HeadlessGame();
        // The level is written straight into the save, before the trial ends and the offer is
        // decided.
        game.EnterBase().FacilityLevelDic[FacilityType.OrganFacility] = workshopLevel;
        game.Embark(103);
        Trial.EndLevelWithComplete(true);

        game.Get<TrialManager>().ContinueTrialAfterTrialEnd();

        Assert.Equal(offered, Task);
    }

    [Fact]
    public void Tutorials_that_come_up_together_are_shown_in_turn_and_once()
    {
        using var game = new HeadlessGame();
        game.EnterBase();

        UITutorial.AutoShowUIOnlyOnce(10);
        UITutorial.AutoShowUIOnlyOnce(11);
        UITutorial manual = game.WaitFor<UITutorial>();
        // The second tutorial waits behind the first and does not count as shown until its own
        // turn.
        Assert.Equal((10, false), (manual.CurTutorial.TID, UITutorial.TutorialShowed(11)));
        game.Press(Key.Escape);
        Assert.Equal(11, manual.CurTutorial.TID);
        game.Press(Key.Escape);

        // Tutorial 11 has been seen by now, so asking for it again must not open the manual.
        UITutorial.AutoShowUIOnlyOnce(11);
        Assert.False(manual.IsShown);
    }

    /// <summary>
    /// One second is too short and two are enough, so the limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    public void Only_a_long_hold_of_select_opens_the_task(float seconds, bool opens)
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        game.Get<GuideTaskManager>().TutotialEscapeFinished();
        game.Listen();

        game.Input.Press(PadButton.Select);
        game.Run(seconds);
        // Both cases release the button before the check, so the length of the hold is all that
        // differs.
        game.Input.Release(PadButton.Select);
        game.Step(2);

        Assert.Equal(opens, game.TopScreen is UITaskDetail);
    }

    [Fact]
    public void The_task_pages_stop_at_the_last_and_play_only_the_animation_of_the_input_in_use()
    {
        // The task gets three detail pages, 11, 21 and 31, and page 21 loses its keyboard
        // animation, so the film must hide on the second page and come back on the third.
        using var game = new HeadlessGame(new GameSetup()
            .Rows("Task.csv", "id,details", "1,11&21&31")
            .Texts("TaskDetail.csv", "id,ani_keyboard", "21,"));
        game.EnterBase();
        game.Get<GuideTaskManager>().TutotialEscapeFinished();
        game.Listen();
        UITaskDetail detail = UIManager.Instance.ShowUI<UITaskDetail>();
        detail.ShowUI();
        Label counter = detail.SceneObject.Find("Window/Body/Page/Pager/Text")!.Get<Label>()!;
        SceneObject film = detail.SceneObject.Find("Window/Body/Page/Stage/Film")!;

        List<string> pages = [$"{counter.Text} {film.ActiveSelf}"];
        // Three presses from the first of three pages: the last one finds no further page and must
        // stay on 3/3 instead of going round.
        for (int press = 0; press < 3; press++)
        {
            detail.ClickGamepadRight();
            pages.Add($"{counter.Text} {film.ActiveSelf}");
        }

        Assert.Equal(["1/3 True", "2/3 False", "3/3 True", "3/3 True"], pages);
    }

    [Fact]
    public void The_catalogue_marks_what_it_shows_and_keeps_the_page_when_the_input_changes()
    {
        using var game = new HeadlessGame(new GameSetup().Rows("Tutorial.csv", "id,gamepad_pages", "1,21&22&13"));
        game.EnterBase();
        UITutorial manual = UIManager.Instance.ShowUI<UITutorial>();
        manual.ShowUI();
        Label text = manual.SceneObject.Find("Window/Body/Page/Text")!.Get<Label>()!;

        manual.ClickGamepadUp();
        manual.ClickGamepadRight();
        // Pages count from 0, so page 1 is the second. With the keyboard it shows content 12.
        Assert.Equal((1, true, 1), (manual.CurTutorial.TID, UITutorial.TutorialShowed(1), manual.CurPage));
        Assert.Equal(CsvManager.Instance.GetCsvTutorialContent(12).Content, text.Text);

        game.UseGamepad();
        // The page number stays at 1, but is now looked up in 21&22&13, so content 22 appears.
        Assert.Equal((1, CsvManager.Instance.GetCsvTutorialContent(22).Content), (manual.CurPage, text.Text));
    }

    private static void Escape(HeadlessGame game)
    {
        // The game must be on its way to the escape map or already there: the cast below fails on
        // any other map.
        game.Arrive(from: null);
        var map = (TutorialEscapeScene)CurrentMap;
        // The pattern also fails when Find returns null, so a missing arrow is caught as well as a
        // hidden one.
        Assert.True(map.Elevator.SceneObject.Find("Zones/Enter/Beckon/Arrow") is { ActiveInHierarchy: true });
        game.StandAt(map.Elevator.GetPlayerPointPos());
        game.Use();
        game.Arrive(map);
        game.Listen();
    }

    [Fact]
    public void A_task_record_has_its_stored_layout_and_an_older_one_keeps_what_it_lacks()
    {
        var task = new GuideTaskData { GuideTaskType = GuideTaskType.EnterBattleTip, DialogEnd = true };
        task.SetData(Params.FacilityType, int.MaxValue);
        task.SetData(Params.FacilityGuide, 0);
        task.SetData(Params.SpecialEvent, "EnterTutorialTip");
        // The number table as stored: a flag that it is there, a count of 2, then each key with
        // its value, so key 0 holds int.MaxValue and key 2 holds 0.
        byte[] twoNumbers = StoredBytes.Fields(true, 2, 0, int.MaxValue, 2, 0);
        // Around the number table stand the task's number 5 before it, then DialogEnd, then the
        // text table with its one entry under key 3.
        byte[] expected = StoredBytes.Record(5, twoNumbers, true, StoredBytes.Fields(true, 1, 3, "EnterTutorialTip"));

        Assert.Equal(expected, StoredBytes.Of(task));

        var older = new GuideTaskData { DialogEnd = true, StringData = { [Params.SpecialEvent] = "kept" } };
        // The older record ends after the task's number 6. DialogEnd and the texts are not in it
        // and must keep the values they had before reading.
        older.Deserialize(new RingBuffer(StoredBytes.Fields(4, 6)));
        Assert.Equal((GuideTaskType.FinishBattle, true, "kept"), (older.ID, older.DialogEnd, older.GetStringData(Params.SpecialEvent)));

        var withoutTables = new GuideTaskData();
        // Here false stands in place of each table. Lookups afterwards must answer that the key is
        // missing instead of failing on an absent table.
        withoutTables.Deserialize(new RingBuffer(StoredBytes.Fields(10, 6, false, false, false)));
        Assert.False(withoutTables.ContainsKey(Params.FacilityType) || withoutTables.TryGetData(Params.SpecialEvent, out string _));
    }

    /// <summary>
    /// In the second case, the search enters the first 4001, which is bare, and does not try the
    /// other that holds 17001. The third fails because its root is not a brain. In the last, the
    /// path is found although the organ just hung is 16001.
    /// </summary>
    [Theory]
    [InlineData("brain 4001 17001", true)]
    [InlineData("brain 4001 | 4001 17001", false)]
    [InlineData("4002 4001 17001", false)]
    [InlineData("brain 4001 17001 | 16001", true)]
    public void A_connection_task_looks_for_its_path_from_the_brain_along_the_first_match(string tree, bool found)
    {
        // Each branch hangs from the root, its organs one under the next; the check is made for the last organ hung.
        string[] branches = tree.Split(" | ");
        string[] first = branches[0].Split(' ');
        SkillNode root = first[0] == "brain" ? new BrainNode() : new SkillNode { ID = int.Parse(first[0]) };
        SkillNode last = root;
        // The first branch begins with the word for the root, which is cut off; further branches
        // consist of organs alone.
        foreach (string[] ids in branches.Select((branch, i) => i == 0 ? first[1..] : branch.Split(' ')))
        {
            SkillNode parent = root;
            foreach (string id in ids)
            {
                var organ = new SkillNode { ID = int.Parse(id), parentNode = parent };
                parent.ChildNodes.Add(organ);
                parent = last = organ;
            }
        }

        Assert.Equal(found, GuideTaskManager.CheckSkillNodeConnect([4001, 17001])(last.parentNode, last));
    }

    private static void Upgrade(HeadlessGame game, FacilityType facility)
    {
        // Noted before the press, so that the wait below asks for exactly one level more.
        int level = Save.FacilityLevelDic[facility];
        game.Approach(facility);
        GeneralButtonSet bar = UIManager.Instance.GetUIMain<UIBase>().m_GeneralBottomButtonSet;
        Assert.True(bar.IsEnabled(BtnType.Upgrade));
        game.Use();

        // The offer goes with the press, not when the facility has finished its show.
        game.Step(2);
        Assert.False(bar.IsEnabled(BtnType.Upgrade));
        game.RunUntil(() => Save.FacilityLevelDic[facility] == level + 1, seconds: 15);
        game.Listen();
    }

    [Fact]
    public void The_workshops_next_step_waits_for_the_card_of_the_task_just_done_to_go()
    {
        using var game = new HeadlessGame();
        GameData save = game.EnterBase();
        game.Get<GuideTaskManager>().CreateAndTakeTask(save, new GuideTaskData { GuideTaskType = GuideTaskType.DamageEfficiencyTip });
        game.Listen();
        game.Open<UIOrganBuild>(screen => screen.ShowUI());
        SceneObject brief = UIManager.Instance.GetUIMain<UITaskBrief>()!.SceneObject;
        SceneObject next = UIManager.Instance.GetUIMain<UIOrganBuild>()!.SceneObject.Find("Next/Card")!;
        Assert.Equal((true, false), (brief.ActiveInHierarchy, next.ActiveInHierarchy));

        // Hangs the whole chain under the brain at once, which completes the task while its card
        // is still on the screen.
        game.Graft(save.BrainNodes[0], 4001, 1700100, 200100, 17001);
        Assert.Null(Task);
        bool both = false;
        // The wait stops at the first step that shows the next hint, and both records whether the
        // old card was still up at that moment.
        game.RunUntil(() => (both |= brief.ActiveInHierarchy && next.ActiveInHierarchy) || next.ActiveInHierarchy, seconds: 5);
        Assert.False(both, "the card of the task just done and the next step are shown over each other");
        Assert.False(brief.ActiveInHierarchy);
    }

    /// <summary>
    /// Takes a loose organ from the inventory, hangs it in the parent's first empty slot and plays
    /// out the dialogue that may follow. It returns the organ, so that calls can be nested to build
    /// a chain.
    /// </summary>
    private static SkillNode Connect(HeadlessGame game, SkillNode parent, int organID)
    {
        SkillNode organ = Save.SkillNodeInventory.Find(loose => loose.ID == organID)!;
        // The index is -1 when the parent has no empty slot, so the parent needs a free one before
        // the call.
        int slot = parent.ChildNodes.FindIndex(child => child is EmptyNode);
        Assert.Equal(ConnectCheck.Success, SkillNodeManager.I.ConnectFromInventory(Player.I, parent, organ, slot));
        game.Listen();
        return organ;
    }

    private static void TakeBaseElevator(HeadlessGame game)
    {
        // The base is kept so that leaving it can be recognised by the change of map, and so that
        // Arrive knows which map is the old one.
        BaseScene home = Home;
        game.StandAt(home.BaseElevator.GetPlayerPosition());
        game.Use();
        game.RunUntil(() => CurrentMap != home);
        game.Listen();
        game.Arrive(home);
    }

    private static void FightTutorialBattle(HeadlessGame game, int trialID)
    {
        TakeBaseElevator(game);
        // The elevator chooses the trial from the save's progress; the helper only checks that it
        // is the expected one.
        Assert.Equal(trialID, Trial.TrialID);

        // The first fight has its task on the card; the second, which no task names, has Mote's line.
        Assert.Equal(trialID == 90002 ? "combat.NextPractice".Localize() : null, NextStep<UICombat>(game));
        game.PlayLevel();
        game.LeaveResult();
        game.Listen();
    }

    private static string? NextStep(HeadlessGame game) => NextStep<UIBase>(game);

    /// <summary>A screen's own line about what to do next, or null while it is hidden.</summary>
    private static string? NextStep<TScreen>(HeadlessGame game)
        where TScreen : UIMain
    {
        game.Step(2);
        // The hint waits for the card of a finished task to go, so the helper waits too. A missing
        // card also ends the wait at once, as null fits the negated pattern.
        game.RunUntil(() => UIManager.Instance.GetUIMain<UITaskBrief>() is not { ShowingComplete: true }, seconds: 3);
        game.Step();
        SceneObject card = UIManager.Instance.GetUIMain<TScreen>()!.SceneObject.Find("Next/Card")!;
        // A hidden card may still hold an old text, so its visibility decides whether there is a
        // line at all.
        return card.ActiveSelf ? card.Find("Text")!.Get<Label>()!.Text : null;
    }
}
