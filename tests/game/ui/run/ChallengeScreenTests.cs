/*
 * Plays the challenge flow from the difficulty cards to the result screen, with WinFirstLevel
 * bringing each test to the first selection screen. From there one test picks a card, wins a
 * second level and escapes, and the other reopens the screen with a shorter offer.
 */
namespace Orvix.Tests.UI;

public class ChallengeScreenTests
{
    [Fact]
    public void A_challenge_is_set_up_fought_made_harder_and_escaped_from()
    {
        using Facility lab = WinFirstLevel();
        TrialData run = HeadlessGame.Trial;
        // WinFirstLevel gave one ticket and raised the difficulty once, so the difficulty is 2 and
        // no ticket is left.
        Assert.Equal((2, 0), (run.ChallengeDifficulty, lab.Save.m_Ticket));

        ChallengeDifficultyUnit card = lab.Shown<ChallengeDifficultyUnit>()[1];
        int chosen = card.Data.ID;
        lab.Click(card);
        lab.Click(lab.Part("Start"));
        Assert.Equal(chosen, Assert.Single(run.m_DifficultyAffixDatas).ID);
        lab.RunUntil(() => HeadlessGame.Battle.Level.Start);
        SceneObject count = UIManager.Instance.GetUIMain<UICombat>()!.SceneObject.Find("Gauges/Level/Value")!;
        Assert.Equal($"2/{run.m_ChallengeLevels.Length}", count.Get<Label>()!.Text);
        lab.WinLevel();
        lab.WaitFor<UIChallengeSelection>();

        lab.Press(PadButton.RightTrigger);
        // The tip depends on the run: with heals left the refusal is about full health, otherwise
        // about the missing heals.
        lab.AssertTip(run.m_ChallengeHealTimes > 0 ? "生命值已满" : "治疗次数不足");
        // Escaping needs a long hold: 0.7 seconds is too short, 1.2 is enough. The second between
        // them shows that the short hold has no late effect.
        lab.Hold(PadButton.West, 0.7f);
        lab.Run(1);
        Assert.False(run.m_Escape);
        lab.Hold(PadButton.West, 1.2f);
        lab.WaitFor<UITrialResult>();
        Assert.True(run.m_Escape);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Cards_without_an_offer_are_hidden_and_skipped(int offered)
    {
        using Facility lab = WinFirstLevel();
        List<DifficultyAffixData> offer = [.. lab.Shown<ChallengeDifficultyUnit>().Take(offered).Select(card => card.Data)];
        lab.TopScreen!.CloseUI();
        lab.Open<UIChallengeSelection>(screen => screen.ShowUI(offer));
        Assert.Equal(offered, lab.Shown<ChallengeDifficultyUnit>().Count);

        // Two presses to the right must end on the last offered card, not on a hidden one.
        lab.Press(PadButton.DpadRight);
        lab.Press(PadButton.DpadRight);
        lab.Press(PadButton.North);

        Assert.Equal(1, HeadlessGame.Trial.m_LevelIndex);
        // TakeLast yields nothing for an empty offer, so the run must then hold no affix.
        Assert.Equal(offer.TakeLast(1).Select(affix => affix.ID), HeadlessGame.Trial.m_DifficultyAffixDatas.Select(affix => affix.ID));
    }

    /// <summary>
    /// The caller owns the returned lab and must dispose it.
    /// </summary>
    private static Facility WinFirstLevel()
    {
        var lab = new Facility();
        lab.Save.AddTicket(1);
        lab.EnterBase();
        MapScene home = HeadlessGame.Home;
        lab.Open<UIChallengeDifficulty>(screen => screen.ShowUI());
        lab.Run(0.3f);
        lab.Click(lab.Part("Add1"));
        lab.Click(lab.Part("Start"));
        lab.Arrive(home);
        lab.BeginLevel();
        lab.WinLevel();
        lab.WaitFor<UIChallengeSelection>();
        return lab;
    }
}
