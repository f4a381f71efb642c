/*
 * Covers the settings file and the screen mode, language and play time that go with it, from a
 * first start to damaged and unwritable files. Tests share one temporary data folder between their
 * steps: Store may put a file there, Start boots a headless game on it, and the assertions read
 * the live settings or the bytes on disk. Store therefore has to come before Start. Disposing a
 * game and starting another on the same folder stands for a restart.
 */
namespace Orvix.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Positions in the 57 byte file where a four byte little-endian number begins, so a changed
    /// byte here is its lowest one. In the first start's bytes they hold 3 for 1920 x 1080, 1 for
    /// 60 frames, 7 for "pt" and version 1. A field added or moved in the format shifts them.
    /// </summary>
    private const int ResolutionOffset = 14;
    private const int FpsOffset = 18;
    private const int LanguageOffset = 34;
    private const int VersionOffset = 53;

    private readonly TemporaryFolder m_Folder = new();

    private string SettingFile => m_Folder["setting"];

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void A_first_start_is_in_full_screen_in_the_language_of_the_system()
    {
        using HeadlessGame game = Start(language: "pt-BR");

        Assert.Equal(((1920, 1080, true, 60), "pt"), (Screen.RequestedMode, Locale.Code));
        Assert.Equal(
            "01 34000000 0000003F 0000003F 01 03000000 01000000 00 0000803F 01 01 00 01 01 01 00".Replace(" ", "")
            + "07000000 00000000 03000000 00000000 01 01 01 01000000".Replace(" ", ""),
            Convert.ToHexString(File.ReadAllBytes(SettingFile)));
    }

    /// <summary>
    /// Chinese is told apart by region, and Italian, which has no entry of its own, falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", GameLanguage.Chinese_Simplified)]
    [InlineData("zh-HK", GameLanguage.Chinese_Traditional)]
    [InlineData("ja-JP", GameLanguage.Japanese)]
    [InlineData("it-IT", GameLanguage.English)]
    [InlineData("", GameLanguage.English)]
    public void System_languages_map_to_the_games(string system, GameLanguage expected) =>
        Assert.Equal(expected, GameSettingManager.LanguageOf(system));

    [Fact]
    public void Settings_and_play_time_survive_a_restart()
    {
        // The first pass finds the default 0.5 and stores 0.25, which the second must find. The
        // game is disposed at the end of each pass, so the second one is a true restart.
        foreach (float before in (float[])[0.5f, 0.25f])
        {
            using var game = new HeadlessGame(new GameSetup { DataFolder = m_Folder.Path });
            Assert.Equal(before, GameSetting.instance.BGMVolume);
            game.Get<GameSettingManager>().SetBGMVolume(0.25f);
            game.Run(2.5f);
        }

        // Each run of 2.5 s adds its two whole seconds: 2 + 2 gives 4, where adding the fractions
        // would give 5.
        Assert.Equal("4", Preferences.GetString(GameDriver.PlayTimeKey));
        Assert.Contains("PlayTime", File.ReadAllText(m_Folder["preferences.json"]));
    }

    [Fact]
    public void A_frame_rate_waits_for_the_end_of_vertical_sync_and_a_size_for_the_end_of_full_screen()
    {
        using HeadlessGame game = Start();
        var settings = game.Get<GameSettingManager>();

        settings.SetFullScreen(false);
        Assert.Equal((1920, 1080, false, 60), Screen.RequestedMode);
        settings.SetVSync(true);
        settings.SetFPS(FPS.FPS30);
        // The 30 is stored but not yet requested. The same holds below for 960 x 540, which has to
        // wait until full screen is left.
        Assert.Equal((1920, 1080, false, 60), Screen.RequestedMode);
        settings.SetVSync(false);
        Assert.Equal(((1920, 1080, false, 30), 30), (Screen.RequestedMode, Screen.TargetFrameRate));

        settings.SetFullScreen(true);
        settings.SetResolution(Resolution.W960_H540);
        Assert.Equal((1920, 1080, true, 30), Screen.RequestedMode);
        settings.SetFullScreen(false);
        Assert.Equal((960, 540, false, 30), Screen.RequestedMode);
    }

    // The stored file is a 1280 x 720 window; a foreign one gives way to the first start's full screen.
    [Theory]
    [InlineData(FpsOffset, 3, 1280, false, 144, true)]
    [InlineData(FpsOffset, 99, 1280, false, 60, true)]
    [InlineData(ResolutionOffset, 99, 1920, false, 60, true)]
    [InlineData(LanguageOffset, 99, 1280, false, 60, true)]
    [InlineData(VersionOffset, 2, 1920, true, 60, false)]
    [InlineData(0, 0, 1920, true, 60, false)]
    public void An_odd_number_costs_one_setting_and_a_foreign_file_all_of_them(
        int offset, byte value, int width, bool fullScreen, int frameRate, bool restIsKept)
    {
        // Replaces a single byte and keeps the length. For example, 3 at FpsOffset reads as 144
        // frames, while 99 matches no rate and falls back to 60, with the 1280 wide window
        // untouched.
        Store(bytes => [.. bytes[..offset], value, .. bytes[(offset + 1)..]]);
        using HeadlessGame game = Start();

        Assert.Equal(((width, width * 9 / 16, fullScreen, frameRate), "en"), (Screen.RequestedMode, Locale.Code));
        // 0.9 is what Store wrote and 0.5 is the default, so the volume tells whether the rest of
        // the file was kept.
        Assert.Equal(restIsKept ? 0.9f : 0.5f, GameSetting.instance.SEVolume);
    }

    [Fact]
    public void A_truncated_file_gives_the_defaults_and_is_replaced_not_written_into()
    {
        // Twenty bytes end in the middle of the frame rate, which takes up bytes 18 to 21.
        Store(bytes => bytes[..20]);
        // Held open across the start, this handle stays with the old file. Its length remains 20
        // while the path leads to 57 bytes; writing in place would have made both 57.
        // FileShare.Delete lets the replacement happen under an open handle.
        using var old = new FileStream(SettingFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using HeadlessGame game = Start();

        Assert.Equal((0.5f, 57, 20), (GameSetting.instance.SEVolume, new FileInfo(SettingFile).Length, old.Length));
    }

    /// <summary>
    /// The failure is limited to the setting file. The game is disposed before the failing disk is,
    /// so writes made while it shuts down fail as well.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_written_does_not_stop_the_start()
    {
        using IDisposable disk = SafeFile.FailWrites(path => path == SettingFile);
        using HeadlessGame game = Start();

        Assert.Contains(game.LogLines, line => line.StartsWith("cannot write " + SettingFile));
        Assert.False(App.QuitRequested);
    }

    /// <summary>
    /// Serialises a valid file whose values differ from the defaults where a test looks, then lets
    /// the caller damage the bytes. SettingVer has to be 1, since another version makes the whole
    /// file count as foreign.
    /// </summary>
    private void Store(Func<byte[], byte[]> damage)
    {
        var buffer = new WriteBuffer();
        buffer.Write(new GameSetting
        {
            SEVolume = 0.9f,
            FullScreen = false,
            Resolution = Resolution.W1280_H720,
            GameLanguage = GameLanguage.English,
            SettingVer = 1,
        });
        File.WriteAllBytes(SettingFile, damage(buffer.Data));
    }

    private HeadlessGame Start(string language = "en-US") =>
        new(new GameSetup { DataFolder = m_Folder.Path, SystemLanguage = language, Arguments = Workbench.Arguments });
}
