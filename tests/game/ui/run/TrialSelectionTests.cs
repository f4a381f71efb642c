using Orvix.Tools;

namespace Orvix.Tests.UI;

public class TrialSelectionTests
{
    // Made as it first opened, the panel held that frame for three to six times the frames around it.
    [Fact]
    public void The_base_makes_the_lifts_panel_hidden_as_it_arrives_and_the_lift_opens_that_one()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 });
        new Bot(game, new BotOptions()).EnterPreparedSlot(101, BuildFile.Parse("brains: []"));
        UITrialSelection made = UIManager.Instance.GetUIMain<UITrialSelection>();
        Assert.Equal((false, typeof(UIBase)), (made?.IsShown, game.TopScreen?.GetType()));

        game.StandAt(HeadlessGame.Home.BaseElevator.GetPlayerPosition());
        game.Use();

        Assert.Same(made, game.WaitFor<UITrialSelection>());
        Assert.NotEmpty(made.TrialUnits);
    }

    [Fact]
    public void An_area_change_in_the_frame_of_a_pick_leaves_the_window_shut()
    {
        using var lab = new Facility(new GameSetup().Rows("Area.csv", "id,is_trial", "9,1"));
        var panel = lab.Open<UITrialSelection>(screen => screen.ShowUI());
        lab.UseGamepad();

        panel.ClickGamepadUp();
        Assert.Equal(101, panel.SelectedTrial);
        panel.AreaUnits[^1].OnSelectArea(panel.AreaUnits[^1]);
        lab.Step(3);

        Assert.Null(panel.SelectedTrial);
        Assert.Empty(lab.Shown<TrialFloatingWindowView>());
    }

    [Fact]
    public void The_d_pad_steps_through_the_trials_up_and_down_around_the_ends()
    {
        using var lab = new Facility();
        var panel = lab.Open<UITrialSelection>(screen => screen.ShowUI());
        int n = panel.TrialUnits.Count;

        lab.Press(PadButton.DpadDown);
        Assert.Equal(panel.TrialUnits[n - 2].m_TrialID, panel.SelectedTrial);
        lab.Press(PadButton.DpadUp);
        lab.Press(PadButton.DpadUp);
        Assert.Equal(panel.TrialUnits[0].m_TrialID, panel.SelectedTrial);
        lab.Press(PadButton.DpadLeft);
        lab.Press(PadButton.DpadRight);
        Assert.Equal(panel.TrialUnits[0].m_TrialID, panel.SelectedTrial);
    }

    [Fact]
    public void A_locked_trial_and_an_unpaid_boss_are_refused()
    {
        using var lab = new Facility();
        var panel = lab.Open<UITrialSelection>(screen => screen.ShowUI());
        lab.Click(Facility.Part(panel.TrialUnits[1], "Locked"));
        lab.AssertTip("试炼未解锁");

        lab.Save.GetAreaData(1).CompletedTrials.AddRange([101, 102, 103, 104, 105]);
        panel.ShowUI();
        lab.Click(Facility.Part(panel.TrialUnits[5], "Open"));
        lab.AssertTip("实验点不足");
        Assert.Empty(lab.Shown<TrialFloatingWindowView>());
    }

    [Fact]
    public void Hardships_of_a_completed_area_are_raised_lowered_and_kept()
    {
        using var lab = new Facility();
        lab.Save.GetAreaData(1).CompletedTrials.AddRange([101, 102, 103, 104, 105, 106]);
        lab.Save.UnlockAreaDifficulty();
        lab.Open<UITrialSelection>(screen => screen.ShowUI());
        lab.Click(lab.Part("Hardships"));
        lab.WaitFor<UITrialDifficulty>();
        List<AreaDifficultyUnit> rows = lab.Shown<AreaDifficultyUnit>();

        lab.Click(rows[0].m_AddBtn);
        lab.Run(1);
        lab.Click(rows[1].m_AddBtn);
        lab.Run(1);
        lab.Press(PadButton.DpadUp);
        lab.Press(PadButton.DpadLeft);
        lab.Run(1);
        lab.Press(PadButton.East);
        lab.WaitFor<UITrialSelection>();

        Assert.Equal([0, 1], rows.Take(2).Select(row => row.Csv.id).Select(lab.Reload().GetAreaData(1).GetDifficultyLv));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trial_is_entered_lost_and_left_for_home_or_tried_again(bool gamepad)
    {
        using var lab = new Facility();
        lab.EnterBase();
        BaseScene home = HeadlessGame.Home;
        lab.StandAt(home.BaseElevator.GetPlayerPosition());
        lab.Use();
        var panel = lab.WaitFor<UITrialSelection>();
        Use(() => lab.Click(Facility.Part(panel.TrialUnits[0], "Open")), PadButton.DpadUp);
        lab.Run(0.3f);
        Use(() => lab.Click(lab.Part("Start")), PadButton.South);
        lab.Arrive(home);
        TrialData run = HeadlessGame.Trial;
        Assert.Equal(101, run.m_TrialID);

        lab.TakeElevator(0);
        lab.BeginLevel();
        lab.KillPlayer();
        lab.WaitFor<UITrialResult>();
        MapScene field = HeadlessGame.CurrentMap;
        lab.Run(1);
        Use(() => lab.ClickHint(BtnType.Confirm), PadButton.North);
        lab.Arrive(field);

        Assert.IsType(gamepad ? typeof(StartRoomScene) : typeof(BaseScene), HeadlessGame.CurrentMap);
        Assert.NotSame(run, HeadlessGame.Trial);

        void Use(Action click, PadButton pad)
        {
            if (gamepad)
                lab.Press(pad);
            else
                click();
        }
    }
}
