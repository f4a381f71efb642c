/*
 * Takes a challenge from the base through its steps to a win, an escape or a death, and checks
 * what the save holds afterwards. Tests begin by filling `m_Game`, mostly through `Embark`, which
 * pays for the run with a ticket and returns its data. `Restart` then replaces the game with a new
 * one on the same folder, so whatever is asserted after it has been through the save. `Stock` and
 * `Plus` compare belongings before and after, and `Describe` flattens a run into text that can be
 * compared across a restart.
 */
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

/// <summary>The shipped challenge, from the base and back.</summary>
public sealed class ChallengeTests : IDisposable
{
    /// <summary>
    /// Shared by the games before and after a `Restart`; a test that passes its own setup to
    /// `Embark` doesn't use it, and so can't be continued.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("orvix-").FullName;
    /// <summary>
    /// Null until the test embarks or makes a game itself, which has to happen before `Restart` or
    /// `Dispose`.
    /// </summary>
    private HeadlessGame m_Game = null!;

    /// <summary>
    /// Looked up at each use, so that after a `Restart` it doesn't hold on to the save of the
    /// disposed game.
    /// </summary>
    private static GameData Save => GameData.instance;

    public void Dispose()
    {
        // The game ends before its folder is deleted, so that it can't be using files there.
        m_Game.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void AWinKeepsEveryTributeEarnsAHealForEachBossAndUnlocksHarderOnes()
    {
        // Difficulty 3 differs from the default 1, so the limit asserted at the end must follow
        // from the difficulty played.
        TrialData run = Embark(difficulty: 3);
        (int Cells, int Organs, int Genes) before = Stock();
        List<string> maps = [];
        // The step that ends the run offers no card, so a run of n maps takes n - 1 cards.
        while (!run.TrialEnd)
        {
            maps.Add(CurrentMap.MapSceneData.Name);
            m_Game.WinChallengeStep();
            if (!run.TrialEnd)
                m_Game.TakeCard();
        }

        int bosses = run.ChallengeLevels.Count(level => level.LevelType == LevelType.ChallengeBoss);
        // Comparing the two sequences checks the order and the number of maps too: "Proving" must
        // stand exactly where the step is an ordinary level.
        Assert.Equal(run.ChallengeLevels.Select(level => level.LevelType == LevelType.ChallengeLevel), maps.Select(map => map == "Proving"));
        // One boss brings no heal, hence `bosses - 1`. Each card adds one affix level, so the
        // levels sum to the cards taken.
        Assert.Equal((true, bosses - 1, maps.Count - 1), (run.TrialWin, run.ChallengeHealTimes, run.DifficultyAffixDatas.Sum(affix => affix.Lv)));
        Assert.InRange(run.ChallengeTributes.Count, run.TributeValue, int.MaxValue);

        m_Game.LeaveResult();
        // Reading the stock after a restart proves that the tributes were written to the save and
        // not just added in memory.
        Restart();
        Assert.Equal(Plus(before, run.ChallengeTributes), Stock());
        Assert.Equal((0, 3 + MiscCfg.Instance.ChallengeDifficultyAdd, null), (Save.Ticket, Save.MaxChallengeDifficulty, Trial));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEscapeKeepsEveryTributeAndEvenAnExpertsBuild(bool expert)
    {
        // The stock is taken after embarking and before the first win, so the difference is the
        // run's loot alone.
        TrialData run = Embark(expert: expert);
        (int Cells, int Organs, int Genes) before = Stock();
        m_Game.WinChallengeStep();

        m_Game.UseGamepad();
        // The button stays down until the result screen appears; escaping is a hold, not a tap.
        m_Game.Input.Press(PadButton.West);
        m_Game.WaitFor<UITrialResult>();
        m_Game.Input.Release(PadButton.West);
        m_Game.LeaveResult();

        Assert.NotEmpty(run.ChallengeTributes);
        Assert.Equal(Plus(before, run.ChallengeTributes), Stock());
        Assert.Equal((false, MiscCfg.Instance.InitialMaxChallengeDifficulty), (run.TrialWin, Save.MaxChallengeDifficulty));
    }

    [Fact]
    public void ADeathKeepsTheSmallerHalfAndIsSettledOnceOverARestart()
    {
        TrialData run = Embark();
        int cells = Save.Cell;
        m_Game.BeginLevel();
        // Five drops of 10 cells can't be halved evenly: two are kept (20 cells) and three are
        // lost (30).
        run.AddChallengeTributes([.. Enumerable.Range(0, 5).Select(_ => new CellDrop { Count = 10 })]);

        m_Game.KillPlayer();
        m_Game.WaitFor<UITrialResult>();
        // Restarting on the result screen, before it is left, is where a second settlement would
        // show as a wrong cell count.
        Restart();
        // The three lost drops come back merged into a single one of 30.
        Assert.Equal(30, Assert.IsType<CellDrop>(Assert.Single(Trial.LostItems)).Count);
        m_Game.LeaveResult();

        Assert.Equal((cells + 20, 0), (Save.Cell, Save.Ticket));
    }

    // Steps 1 and 5 go on on the same map; 3 leads to a boss, and 4 back from it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AResumedChallengeGoesOnFromItsLastCardWithTheHealthItHadThen(int steps)
    {
        TrialData run = Embark();
        for (int step = 1; step <= steps; step++)
        {
            m_Game.WinChallengeStep();
            // A different health for each step, such as 43 after the third, set before the card is
            // taken, tells the last card's save from an earlier one.
            Player.I.ActorData.HP = 40 + step;
            m_Game.TakeCard();
        }

        // Describing draws a number from the run's generator, so it is done once on each side of
        // the restart.
        string saved = Describe();
        Restart();

        Assert.NotSame(run, Trial);
        Assert.Equal(saved, Describe());
        // Winning another step shows that the resumed run can be played on, not just read.
        m_Game.WinChallengeStep();
        Assert.IsType<UIChallengeSelection>(m_Game.TopScreen);
    }

    [Fact]
    public void AHealThatWasPaidForSurvivesAResume()
    {
        TrialData run = Embark();
        m_Game.WinChallengeStep();
        Player.I.ActorData.HP = 10;
        m_Game.TakeCard();
        m_Game.WinChallengeStep();
        TrialManager trials = m_Game.Get<TrialManager>();
        // Both refusals are tried first, with no heal in stock and then with nothing to cure. The
        // second must not use up the heal just added, because the button press below needs it.
        Assert.Equal(TrialManager.ChallengeHealResult.LackOfPotion, trials.HealInChallenge());
        trials.AddChallengeHeal();
        run.ClearDifficultyIllusivenessLayer();
        Assert.Equal(TrialManager.ChallengeHealResult.FullHPAndNoIllusiveness, trials.HealInChallenge());

        (Player.I.ActorData.HP, run.m_DifficultyIllusivenessLayer) = (10, 30);
        // Now there is both lost health and illusiveness to cure, so the heal is spent: none left,
        // and marked as used.
        m_Game.Press(PadButton.RightTrigger);
        m_Game.TakeCard();
        Restart();

        Assert.Equal(Player.I.ActorData.MaxHP, Player.I.ActorData.HP);
        Assert.Equal((0, true, 0), (Trial.ChallengeHealTimes, Trial.HealUsed, Trial.DifficultyIllusivenessLayer));
    }

    [Fact]
    public void APlayerHitAsALevelEndsStillShowsNumbersInTheNext()
    {
        Embark(setup: new GameSetup().Row("Level.csv", 9010001, "wave=0").Row("Level.csv", 9010002, "wave=1"));
        // Hits the player for 1 as each level starts. The first level ends without a number on
        // screen, and the second must still show one.
        EventHub.I.OnLateStartLevel += () => HardshipArena.Hit(null, Player.I, 1);
        m_Game.WinChallengeStep();
        Assert.Empty(Numbers());

        m_Game.TakeCard();

        m_Game.RunUntil(() => Numbers().Count > 0, seconds: 0.5f);

        static List<HpFlyEffect> Numbers() => [.. Scenes.Roots.SelectMany(root => root.GetAllInChildren<HpFlyEffect>())];
    }

    [Fact]
    public void LabPointTributesArePaidToTheirOwnAreas()
    {
        TrialData run = Embark();
        m_Game.BeginLevel();
        // Area 1 gets 2 + 4 = 6 points from two separate drops, and area 9 gets 3.
        run.AddChallengeTributes([new LabPointDrop { ID = 1, Count = 2 }, new LabPointDrop { ID = 9, Count = 3 }, new LabPointDrop { ID = 1, Count = 4 }]);

        run.EscapeFromChallenge();
        m_Game.Get<LevelManager>().GiveUpLevel();
        m_Game.WaitFor<UITrialResult>();

        Assert.Equal((6, 3), (Save.GetLabPoint(1), Save.GetLabPoint(9)));
    }

    [Fact]
    public void HardshipsMakeKillsWorthMore()
    {
        TrialData run = Embark(setup: new GameSetup()
            .Row("DifficultyAffix.csv", 1, "point=5 max_lv=5")
            .Table("AreaDifficultyAward.csv", "id,num,level", "1,0,100", "10,0,250", "11,0,900"));
        (MiscCfg.Instance.TributePerAward, MiscCfg.Instance.ChallengePointScale) = (100, 200);
        // With 100 progress to a tribute, 80 earns none and is carried over.
        Assert.Equal((0, 80), (run.AddTributeProgress(80), run.TributeProgress));

        // Ten points at 250, doubled, are half as much again.
        run.AddDifficultyAffix(1, 2);
        // 100 progress counts as 150; with the 80 carried over that is 230, so two tributes and 30
        // left.
        Assert.Equal((2, 30), (run.AddTributeProgress(100), run.TributeProgress));
    }

    // The fence has a span in the middle of the room, and a gap 4.75 units to each side; by then it has swayed 2 to the right.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(6.5f, false)]
    public void TheDeathRingSweepsAfterItsCooldownAndSparesWhoeverFindsAGap(float aside, bool hurt)
    {
        TrialData run = Embark(setup: new GameSetup().Row("DifficultyAffix.csv", 900, "func_name=DifficultyLaser max_lv=2 v1=100"));
        SkillConstSetting.Setting.LaserCooldown = 2000;
        MiscCfg.Instance.ChallengeEnemyMinCount = 0;
        run.AddDifficultyAffix(900, 2);
        m_Game.BeginLevel();
        m_Game.StandAt(new Vector2(Battle.MapCanMove.Center.X + aside, Battle.MapCanMove.YMax - 5.5f));

        // The first ring is due between 9.7 and 10.2 seconds.
        m_Game.Run(9.7f);
        Assert.Empty(Rings());
        m_Game.RunUntil(() => Rings().Count == 1, seconds: 0.5f);
        m_Game.RunUntil(() => Rings().Count == 0);
        Assert.Equal(hurt, Player.I.ActorData.HP < Player.I.ActorData.MaxHP);

        // The level is given up while a second ring is out, which must not outlive it.
        m_Game.RunUntil(() => Rings().Count == 1);
        m_Game.Get<LevelManager>().GiveUpLevel();
        m_Game.Step(2);
        Assert.Empty(Rings());

        // Inactive roots are passed over, so a ring that has been switched off doesn't count.
        static List<DeathRingObj> Rings() => [.. Scenes.Roots.Where(root => root.ActiveSelf).Select(root => root.Get<DeathRingObj>()).OfType<DeathRingObj>()];
    }

    [Theory]
    [InlineData(1, false, false, 1)]
    [InlineData(2, false, false, 0)]
    [InlineData(2, true, true, 1)]
    [InlineData(2, true, false, 0)]
    [InlineData(2, false, true, 0)]
    public void BossesFromTheTicketAreaOnDropATicketAndSoDoEarlierOnesOnceItIsDoneWithDynamicDifficulty(int ticketArea,
        bool dynamic, bool ticketAreaDone, int tickets)
    {
        m_Game = new HeadlessGame();
        GameData save = m_Game.EnterBase();
        save.AddLabPoint(1, 100);
        save.SetDynamicDifficultyEnable(dynamic);
        // An area counts as done once its trials are all listed as completed.
        if (ticketAreaDone)
            save.GetAreaData(ticketArea).CompletedTrials.AddRange(CsvManager.Instance.GetCsvArea(ticketArea).Trials.Select(trial => trial.id));
        MiscCfg.Instance.TicketDropArea = ticketArea;
        // Trial 106 drops a ticket when the ticket area is 1. With area 2 it is an earlier one,
        // and needs both dynamic difficulty and area 2 done.
        m_Game.Embark(106);

        m_Game.PlayLevel();
        m_Game.LeaveResult();

        Assert.Equal((tickets, tickets > 0), (Save.Ticket, Home.ChallengeElevator.Working));
    }

    private static (int Cells, int Organs, int Genes) Stock() => (Save.Cell, Save.AllSkillNodes.Count, Save.GeneInventory.Count);

    /// <summary>
    /// Cells add up by their count, while an organ or gene drop is one item each. Other kinds of
    /// drop are left out.
    /// </summary>
    private static (int, int, int) Plus((int Cells, int Organs, int Genes) stock, List<DropItem> loot) => (
        stock.Cells + loot.OfType<CellDrop>().Sum(drop => drop.Count),
        stock.Organs + loot.OfType<OrganDrop>().Count(),
        stock.Genes + loot.OfType<GeneDrop>().Count());

    /// <summary>
    /// Gathers what a resume must bring back. The final `Next()` compares the generator's position,
    /// but also moves it on, so two calls in a row give different text.
    /// </summary>
    private static string Describe() => string.Join(
        " | ",
        CurrentMap.MapSceneData.Name, Player.I.ActorData.HP, Save.Ticket, Trial.LevelIndex, Trial.TributeProgress, Trial.ChallengeHealTimes,
        string.Join(' ', Trial.ChallengeLevels.Select(level => (level.ID, level.Seed, level.BossLevelID))),
        string.Join(' ', Trial.DifficultyAffixDatas.Select(affix => (affix.ID, affix.Lv))),
        string.Join(' ', Trial.ChallengeTributes.Select(drop => (drop.ItemType, drop.ID))),
        Trial.Srand.Next());

    /// <summary>
    /// The ticket and the difficulty are set in the new slot before entering the base, since
    /// embarking uses both.
    /// </summary>
    private TrialData Embark(int difficulty = 1, bool expert = false, GameSetup? setup = null)
    {
        m_Game = new HeadlessGame(setup ?? new GameSetup { DataFolder = m_Folder });
        GameData save = m_Game.EnterNewSlot(expert: expert);
        save.AddTicket(1);
        save.TrySetChallengeDifficulty(difficulty);
        m_Game.EnterBase();
        return m_Game.EmbarkOnChallenge();
    }

    private void Restart()
    {
        m_Game.Dispose();
        // A seed of its own keeps a resumed run from matching merely because the same random
        // numbers were drawn again.
        m_Game = new HeadlessGame(new GameSetup { DataFolder = m_Folder, Seed = 2 });
        m_Game.Continue();
        // A run still under way has to arrive on its map before play goes on; with no run, or an
        // ended one, there is nothing to arrive at.
        if (Trial is { TrialEnd: false })
            m_Game.Arrive(from: null);
    }
}
