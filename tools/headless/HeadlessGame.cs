namespace Orvix.Tools;

/// <summary>The whole game without a window, for tests and tools: repeatable, and strict about errors and missing assets.</summary>
/// <remarks>All services are up once it is constructed; the first step opens the title screen, which freezes time.</remarks>
public partial class HeadlessGame : HostDriver
{
    /// <summary>How the error that names an asset the game went without begins.</summary>
    public const string MissingAsset = "missing asset ";

    private readonly string? m_TemporaryFolder;

    public HeadlessGame(GameSetup? setup = null) : this(setup ?? new GameSetup(), strict: true)
    {
    }

    /// <param name="strict">False leaves the errors of the start to be taken with <see cref="HostDriver.TakeAlarms"/>.</param>
    public HeadlessGame(GameSetup setup, bool strict) : base(OptionsFor(setup))
    {
        m_TemporaryFolder = setup.DataFolder == null ? App.PersistentPath : null;
        GameHost.Prepare(setup.Seed);
        GameDriver.PinnedPerformance = setup.Performance;
        Input.UseLayout(setup.Layout);
        if (!setup.AllowMissingAssets)
            AssetManagerBase.Missed += key => Log.Error(MissingAsset + key);

        try
        {
            Scenes.Load(setup.Scene);
            if (strict)
                ThrowOnAlarm();
        }
        catch
        {
            DeleteTemporaryFolder();
            throw;
        }
    }

    public UIMain? TopScreen => UIManager.Instance.TopUI;

    /// <summary>One of the registry's services.</summary>
    public T Get<T>() where T : class => GameCore.I.Get<T>();

    /// <summary>Steps until the first screen of the mode takes input.</summary>
    public void WaitForFirstScreen() => RunUntil(() => TopScreen is UIStart or UIViewBuild, seconds: 5);

    /// <summary>Makes a new save the active one and lets time run, with no map and no screen.</summary>
    public GameData EnterNewSlot(bool skipTutorial = true, bool expert = false, int slot = 0)
    {
        WaitForFirstScreen();
        UIManager.Instance.CloseUI<UIStart>();
        SaveData save = Get<SaveDataManager>().CreateNewSaveData(slot, skipTutorial, expert);
        Get<GameDataManager>().EnterGameWithData(save);
        GameDriver.I.SetTimeFreeze(false);
        ThrowOnAlarm();
        return save.GameData;
    }

    /// <summary>Steps until the player stands in the home base, in a new slot unless one is active.</summary>
    public GameData EnterBase()
    {
        GameData data = GameData.instance ?? EnterNewSlot();
        MapSceneManager.I.LoadBase();
        RunUntil(() => TopScreen is UIBase);
        return data;
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            DeleteTemporaryFolder();
        }
    }

    private static HostOptions OptionsFor(GameSetup setup) => new()
    {
        Content = setup.Content,
        DataFolder = setup.DataFolder ?? Directory.CreateTempSubdirectory("orvix-").FullName,
        CacheFolder = setup.CacheFolder,
        Assemblies = [GameHost.Assembly],
        Arguments = setup.Arguments,
        Seed = setup.Seed,
        SystemLanguage = setup.SystemLanguage,
        ScreenSize = setup.ScreenSize,
        AudioOutput = setup.AudioOutput,
        Window = setup.Window,
        Input = setup.ReadsWindowInput ? setup.Window?.Input : null,
        KeepsWindowSize = setup.Window != null,
        LinkOpener = _ => { },
    };

    private void DeleteTemporaryFolder()
    {
        if (Directory.Exists(m_TemporaryFolder))
            Directory.Delete(m_TemporaryFolder, recursive: true);
    }
}
