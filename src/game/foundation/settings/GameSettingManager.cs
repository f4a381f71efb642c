/*
 * Init reads the stored settings into GameSetting.instance, or defaults if there are none to use,
 * and then applies them to screen, sound and language. The setters change that same object and
 * call back into UpdateResolutionAndFps where the screen is concerned. Close depends on the
 * driver's mode: a game saves the settings, while a BuildReader only remembers its window size in
 * the preferences, apart from the settings.
 */
namespace Orvix;

/// <summary>Loads and applies the player's settings, and writes them back at start and at quit.</summary>
public partial class GameSettingManager : Component
{
    private const string ViewerWidthKey = "BD_WINDOW_WIDTH";
    private const string ViewerHeightKey = "BD_WINDOW_HEIGHT";

    /// <summary>
    /// Every FPS value needs an entry: Load lets any defined value through, and
    /// UpdateResolutionAndFps would throw on a missing one.
    /// </summary>
    public static readonly IReadOnlyDictionary<FPS, int> m_FPSData = new Dictionary<FPS, int>
    {
        [FPS.FPS30] = 30,
        [FPS.FPS60] = 60,
        [FPS.FPS100] = 100,
        [FPS.FPS144] = 144,
    };

    /// <summary>
    /// As with the frame rates, a defined value without a size here would throw, though only in a
    /// window.
    /// </summary>
    public static readonly IReadOnlyDictionary<Resolution, (int Width, int Height)> ResolutionData =
        new Dictionary<Resolution, (int, int)>
        {
            [Resolution.W960_H540] = (960, 540),
            [Resolution.W1280_H720] = (1280, 720),
            [Resolution.W1600_H900] = (1600, 900),
            [Resolution.W1920_H1080] = (1920, 1080),
            [Resolution.W2560_H1440] = (2560, 1440),
            [Resolution.W3840_H2160] = (3840, 2160),
        };

    /// <summary>
    /// The codes serve both to select the locale and, as prefixes, to recognise a system language:
    /// "pt-BR" starts with "pt", so it gives Portuguese.
    /// </summary>
    public static readonly IReadOnlyDictionary<GameLanguage, string> LanguageCode = new Dictionary<GameLanguage, string>
    {
        [GameLanguage.Chinese_Simplified] = "zh-Hans",
        [GameLanguage.Chinese_Traditional] = "zh-Hant",
        [GameLanguage.English] = "en",
        [GameLanguage.Germany] = "de",
        [GameLanguage.Japanese] = "ja",
        [GameLanguage.Russian] = "ru",
        [GameLanguage.Spanish] = "es",
        [GameLanguage.Portuguese] = "pt",
        [GameLanguage.French] = "fr",
        [GameLanguage.Korean] = "ko",
    };

    /// <summary>Far more than the settings fill (under a hundred bytes).</summary>
    private const int MostSettingBytes = 64 << 10;

    /// <summary>
    /// SettingPath can be used here because property initializers run before the constructor's
    /// body.
    /// </summary>
    public GameSettingManager() => File = new KeptRecord(SettingPath, MostSettingBytes);

    public string SettingPath { get; } = Path.Combine(PlatformCfg.PERSISTENT_PATH, "setting");

    /// <summary>The settings file, with its previous generation and the damaged ones kept beside it.</summary>
    public KeptRecord File { get; }

    public GameSetting GS => GameSetting.instance;

    /// <summary>The game's language for a system language such as "pt-BR"; English when it has none.</summary>
    public static GameLanguage LanguageOf(string systemLanguage) => systemLanguage switch
    {
        "zh-CN" => GameLanguage.Chinese_Simplified,
        ['z', 'h', ..] => GameLanguage.Chinese_Traditional,
        _ => LanguageCode.Keys.FirstOrDefault(
            language => systemLanguage.StartsWith(LanguageCode[language], StringComparison.Ordinal), GameLanguage.English),
    };

    public override void Init()
    {
        // Has to come first, as applying reads GS.
        Load();
        ApplySetting();
    }

    public override void Close()
    {
        if (GameDriver.I.Mode == DriverMode.Game)
        {
            Save();
        }
        else if (GameDriver.I.Mode == DriverMode.BuildReader)
        {
            Preferences.SetInt(ViewerWidthKey, Screen.Width);
            Preferences.SetInt(ViewerHeightKey, Screen.Height);
        }
    }

    public void Load()
    {
        // Built even when a file exists, since single values may have to fall back on them.
        var defaults = new GameSetting { GameLanguage = LanguageOf(App.SystemLanguage), SettingVer = GameVersion.SettingVer };
        GameSetting.instance = ReadStored() ?? defaults;
        // A number that the enum does not name would find no entry in the tables above, so it
        // gives way to the default.
        GS.Resolution = KnownOr(GS.Resolution, defaults.Resolution);
        GS.FPS = KnownOr(GS.FPS, defaults.FPS);
        GS.GameLanguage = KnownOr(GS.GameLanguage, defaults.GameLanguage);
        // Puts defaults and replaced values on disk at once, so a first start leaves a file
        // behind.
        Save();
    }

    public void Save()
    {
        // There is nothing to write before Load, or after the statics have been reset.
        if (GS == null)
            return;

        var buffer = new WriteBuffer();
        buffer.Write(GS);
        try
        {
            File.Write(buffer.Data);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The settings stay in force in memory, so a full or locked disk does not stop the
            // game.
            Log.Warning($"cannot write {SettingPath}: {exception.Message}");
        }
    }

    public void ApplySetting()
    {
        UpdateResolutionAndFps();
        EventHub.I.NotifyBGMVolumeUpdated();
        // Stores the language it already has; the call is for selecting the locale and telling the
        // listeners.
        SetGameLanguage(GS.GameLanguage);
    }

    public void UpdateResolutionAndFps()
    {
        int frameRate = m_FPSData[GS.FPS];
        if (GameDriver.I.Mode == DriverMode.BuildReader)
        {
            // Without a remembered size the window takes half the display each way: 960 by 540 on
            // one of 1920 by 1080.
            int viewerWidth = Preferences.GetInt(ViewerWidthKey, Screen.DisplaySize.Width / 2);
            int viewerHeight = Preferences.GetInt(ViewerHeightKey, Screen.DisplaySize.Height / 2);
            Screen.SetMode(viewerWidth, viewerHeight, fullScreen: false, frameRate);
            Screen.VSync = true;
            // Leaves before the player's own screen settings are used, so the viewer's window does
            // not depend on them.
            return;
        }

        Screen.VSync = GS.VSync;
        // While VSync is on, the target stays at whatever was last set.
        if (!GS.VSync)
            Screen.TargetFrameRate = frameRate;

        (int width, int height) = GS.FullScreen ? Screen.DisplaySize : ResolutionData[GS.Resolution];
        Screen.SetMode(width, height, GS.FullScreen, frameRate);
    }

    /// <summary>
    /// For example, a stored FPS of 7 has no name in the enum and becomes FPS60.
    /// </summary>
    private static T KnownOr<T>(T stored, T fallback) where T : struct, Enum => Enum.IsDefined(stored) ? stored : fallback;

    /// <summary>The stored settings; null when they are absent, damaged or of another version.</summary>
    private GameSetting ReadStored() => File.Load(Decode);

    /// <summary>A record of another version is not converted: it is kept beside, like a damaged one.</summary>
    private static GameSetting Decode(byte[] file)
    {
        try
        {
            // The version is the last field, so the whole record is read before it can be checked;
            // one of another layout may already fail here, and ends up in the same catch.
            GameSetting stored = new RingBuffer(file).Read<GameSetting>();
            return stored == null || stored.SettingVer == GameVersion.SettingVer ? stored
                : throw new InvalidDataException($"it is of settings version {stored.SettingVer}");
        }
        catch (Exception exception)
        {
            Log.Info(exception.Message);
            // Passed on so that KeptRecord learns that the record is unusable; returning null
            // would look like an empty one.
            throw;
        }
    }
}
