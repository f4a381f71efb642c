namespace Orvix.Tests;

public sealed class SaveSlotTests : IDisposable
{
    private readonly HeadlessGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void ADamagedSlotLeavesTheOthersUsableAndCanOnlyBeDeleted()
    {
        m_Game.Get<SaveDataManager>().CreateNewSaveData(0, skip: true, expert: false);
        byte[] torn = File.ReadAllBytes(SlotFile(0))[..60];
        File.WriteAllBytes(SlotFile(1), torn);
        UISaveData slots = OpenSlots();
        SaveDataUnit card = slots.Cards[1];
        Assert.True(slots.Cards[0].ContentObj.ActiveSelf);
        Assert.Equal((true, false), (card.IsDamaged, card.IsEmpty));

        m_Game.Click(card);
        m_Game.WaitFor<UIGeneralTip>();
        m_Game.WaitFor<UISaveData>();
        m_Game.Click(card.DeleteBtn);
        m_Game.ClickHint(BtnType.Back);
        Assert.Equal(torn, File.ReadAllBytes(SlotFile(1)));

        m_Game.Click(card.DeleteBtn);
        m_Game.ClickHint(BtnType.Confirm);
        Assert.Equal((false, true), (card.IsDamaged, card.IsEmpty));
        Assert.Equal((true, false), (File.Exists(SlotFile(0)), File.Exists(SlotFile(1))));
    }

    [Fact]
    public void ANewGameThatCannotBeWrittenSaysSoAndLeavesTheSlotEmpty()
    {
        using IDisposable disk = SafeFile.FailWrites(path => path == SlotFile(0));
        UISaveData slots = OpenSlots();
        m_Game.Click(slots.Cards[0]);
        m_Game.Click(m_Game.WaitFor<UINewSaveSetting>().m_StartBtn);
        m_Game.Run(1);

        Assert.Equal("保存失败".Localize(), UIManager.Instance.GetUIMain<UIGeneralTip>().TipText.Text);
        Assert.True(slots.Cards[0].IsEmpty);
        Assert.Null(GameData.instance);
    }

    [Fact]
    public void ThePadMakesAnExpertGameInTheLastSlot()
    {
        OpenSlots();
        m_Game.UseGamepad();
        foreach (PadButton button in new[] { PadButton.DpadLeft, PadButton.West, PadButton.South, PadButton.South, PadButton.East })
            m_Game.Press(button);
        Assert.False(File.Exists(SlotFile(3)));

        // The options are off again, so the tutorial is skipped only by switching that anew.
        foreach (PadButton button in new[] { PadButton.South, PadButton.South, PadButton.DpadDown, PadButton.South, PadButton.North })
            m_Game.Press(button);
        m_Game.WaitFor<UIBase>();

        Assert.True(GameData.instance.ExpertMode);
        Assert.True(File.Exists(SlotFile(3)));
        Assert.Null(UIManager.Instance.GetUIMain<UIOpenning>());
    }

    [Fact]
    public void ASkippedTutorialWearsItsGraftedOrgansAndStillDoesOnceLoaded()
    {
        const int nerve = 2001, claw = 17001;
        var build = new Dictionary<PlayerPartName, int> { [PlayerPartName.tail] = nerve, [PlayerPartName.lefthand] = claw };
        m_Game.Click(OpenSlots().Cards[0]);
        m_Game.Press(Key.Space);
        m_Game.Click(m_Game.WaitFor<UINewSaveSetting>().m_StartBtn);
        m_Game.WaitFor<UIBase>();
        Assert.Equal(build, Worn());

        ReturnToTitle();
        m_Game.Click(OpenSlots().Cards[0]);
        m_Game.WaitFor<UIBase>();
        Assert.Equal(build, Worn());

        static Dictionary<PlayerPartName, int> Worn() =>
            Player.I.GetPlayerObj().OrganObjs.ToDictionary(organ => organ.CsvOrgan.player_part_name, organ => organ.CsvOrgan.id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewGameEntersTheEscapeOnceAfterItsFilm(bool skipFilm)
    {
        int entries = 0;
        EventHub.I.OnEnterGameWithData += () => entries++;
        m_Game.Click(OpenSlots().Cards[0]);
        m_Game.Click(m_Game.WaitFor<UINewSaveSetting>().m_StartBtn);
        m_Game.WaitFor<UIOpenning>();
        m_Game.Run(3);
        Assert.Equal(0, entries);

        for (int i = 0; skipFilm && i < 2; i++)
            m_Game.Click(Screen.Size / 2);
        m_Game.RunUntil(() => m_Game.Get<LevelManager>().m_CurrentLevel != null, skipFilm ? 8 : 25);

        Assert.Equal(1, entries);
        Assert.IsType<TutorialEscapeScene>(MapSceneManager.CurMap);
    }

    [Fact]
    public void ReturningToTheTitleDropsWhatWasNotSavedAndTheSlotCanBeEnteredAgain()
    {
        int cells = m_Game.Get<SaveDataManager>().CreateNewSaveData(0, skip: true, expert: false).GameData.m_Cell;
        m_Game.Click(OpenSlots().Cards[0]);
        m_Game.WaitFor<UIBase>();
        GameData.instance.m_Cell += 77;

        ReturnToTitle();
        Assert.Null(GameData.instance);
        Assert.False(MapSceneManager.CurMap.Exists());

        m_Game.Click(OpenSlots().Cards[0]);
        m_Game.WaitFor<UIBase>();
        Assert.Equal(cells, GameData.instance.m_Cell);
    }

    [Fact]
    public void ARunResumesInItsStartRoomAndOneThatWasGivenUpOnItsResult()
    {
        m_Game.EnterNewSlot();
        m_Game.Get<TrialManager>().EnterTrial(101);
        m_Game.WaitFor<UICombat>();
        ReturnToTitle();

        m_Game.Click(OpenSlots().Cards[0]);
        m_Game.WaitFor<UICombat>();
        Assert.IsType<StartRoomScene>(MapSceneManager.CurMap);

        m_Game.Press(Key.Escape);
        m_Game.Click(m_Game.WaitFor<UIMenu>()[UIMenu.Option.GiveUp]);
        m_Game.WaitFor<UITrialResult>();

        UIManager.Instance.ShowUI<UIMenu>().ShowUI(UIMenu.Mode.Normal);
        m_Game.Click(m_Game.WaitFor<UIMenu>()[UIMenu.Option.Return]);
        m_Game.Click(OpenSlots().Cards[0]);
        m_Game.WaitFor<UITrialResult>();
    }

    [Theory]
    [InlineData(101, 1, MapMode.Normal)]
    [InlineData(101, int.MaxValue, MapMode.Final)]
    [InlineData(106, 0, MapMode.Boss)]
    public void ARunResumesAtTheLevelOfItsLastElevator(int trial, int elevators, MapMode mode)
    {
        m_Game.EnterBase();
        m_Game.Embark(trial);
        for (int taken = 0; taken < Math.Min(elevators, HeadlessGame.Trial.m_SelectedLevels.Length); taken++)
        {
            if (taken > 0)
                m_Game.PlayLevel();
            m_Game.TakeElevator(0);
        }

        int index = HeadlessGame.Trial.m_LevelIndex;
        m_Game.WaitFor<UICombat>();
        ReturnToTitle();
        m_Game.Continue();

        Assert.Equal((index, mode), (HeadlessGame.Trial.m_LevelIndex, HeadlessGame.Battle.SceneObject.GetInChildren<MapModeObj>().MapMode));
        m_Game.Run(3);
        m_Game.BeginLevel();
    }

    [Theory]
    [InlineData(1, 8, 12)]
    [InlineData(27, 200, 14)]
    [InlineData(9, 9, 100)]
    public void TheCollectionPercentageRoundsHalvesToEven(int found, int total, int expected) =>
        Assert.Equal(expected, Collection.Percent(found, total));

    private static string SlotFile(int slot) => Path.Combine(App.PersistentPath, "savedata", $"save{slot}.orvd");

    private UISaveData OpenSlots()
    {
        m_Game.Click(m_Game.WaitFor<UIStart>().StartBtn);
        return m_Game.WaitFor<UISaveData>();
    }

    private void ReturnToTitle()
    {
        m_Game.Press(Key.Escape);
        m_Game.Click(m_Game.WaitFor<UIMenu>()[UIMenu.Option.Return]);
        m_Game.WaitFor<UIStart>();
    }
}
