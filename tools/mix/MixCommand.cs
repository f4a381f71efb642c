using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using static SDL.SDL3;

namespace Orvix.Tools;

/// <summary>Records what a player hears, through SDL's disk driver, and measures its loudness with ffmpeg.</summary>
internal sealed partial class MixCommand : Command
{
    private const int FirstTrial = 101;
    private const int CrowdMonsters = 150;
    private const string MixerKey = "Assets/Sound/Main.mixer.yaml";

    /// <summary>The first trial of each area, in the order of the campaign.</summary>
    private static readonly int[] s_AreaTrials = [101, 201, 301, 401, 501];

    public override string Name => "mix";

    public override string Usage => "[--seconds N] [--music DIR] [--only music|effects] FOLDER [title|fight|fight-TRIAL|areas|crowd...]";

    public override string Summary =>
        "Records the title, a fight in each area and the bench's fight at the default volumes in real time; prints loudness, true peak, clipping and the music heard.";

    public override bool Run(Arguments arguments)
    {
        float seconds = arguments.Number("--seconds") ?? 40;
        string? music = arguments.Option("--music");
        string? only = arguments.Option("--only");
        if (only is not (null or "music" or "effects"))
            throw new UsageException($"--only {only}: music or effects");
        IReadOnlyList<string> rest = arguments.Rest();
        if (rest.Count == 0)
            throw new UsageException("name the folder for the recordings");

        Directory.CreateDirectory(rest[0]);
        string[] scenes = [.. (rest.Count > 1 ? rest.Skip(1) : ["title", "areas", "crowd"]).SelectMany(Expand)];
        Console.WriteLine($"{"",-9} {"LUFS",7} {"dBTP",6} {"peak",6} {"over 1",7} {"flat",7}  music");
        foreach (string scene in scenes)
        {
            string file = Path.Combine(rest[0], scene + ".f32");
            string heard = Record(file, content => UseMusic(content, music), scene, seconds, only);
            Console.WriteLine(Measure(scene, file) + "  " + heard);
        }

        return true;
    }

    private static IEnumerable<string> Expand(string scene) =>
        scene == "areas" ? s_AreaTrials.Select(trial => $"fight-{trial}") : [scene == "fight" ? $"fight-{FirstTrial}" : scene];

    /// <summary>Records the scene and answers the file of the music that was playing at its end.</summary>
    private static string Record(string file, Action<ContentSet> change, string scene, float seconds, string? only)
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "2");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, VoiceMix.SampleRate.ToString(CultureInfo.InvariantCulture));
        using AudioOutput audio = AudioOutput.TryOpen() ?? throw new UsageException("SDL's disk driver did not open");
        Action<ContentSet> muted = content =>
        {
            change(content);
            Mute(content, only);
        };
        if (scene == "title")
        {
            var setup = new GameSetup { AudioOutput = audio, ScreenSize = (1280, 720) };
            muted(setup.Content);
            using var game = new HeadlessGame(setup) { KeepsRealTime = true };
            game.WaitForFirstScreen();
            game.Run(seconds);
            return Heard();
        }

        if (scene == "crowd")
        {
            StressFight.Listen(audio, muted, CrowdMonsters, seconds);
            return Heard();
        }

        if (scene.StartsWith("fight-", StringComparison.Ordinal)
            && int.TryParse(scene["fight-".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int trial))
        {
            Fight(audio, muted, trial, seconds);
            return Heard();
        }

        throw new UsageException($"no scene {scene}: title, fight, fight-TRIAL, areas or crowd");
    }

    /// <summary>The first level of the trial, with the build of a new game, the player kept alive.</summary>
    private static void Fight(AudioOutput audio, Action<ContentSet> change, int trial, float seconds)
    {
        var setup = new GameSetup { AudioOutput = audio, ScreenSize = (1280, 720) };
        change(setup.Content);
        using var game = new HeadlessGame(setup) { KeepsRealTime = true };
        game.EnterBase();
        game.Embark(trial);
        if (HeadlessGame.CurrentMap is StartRoomScene)
            game.TakeElevator(0);
        game.BeginLevel();
        for (int frame = 0; frame < Maths.RoundToInt(seconds / game.FrameSeconds); frame++)
        {
            Player.I.ActorData.HP = Player.I.ActorData.MaxHP;
            game.Step();
        }
    }

    /// <summary>The music file that the music player holds now.</summary>
    private static string Heard() =>
        SoundManager.Instance?.SceneObject.GetInChildren<BGMPlayer>()?.CurBgm?.res ?? "none";

    /// <summary>Silences the other group of the mixer, to hear the music or the effects alone.</summary>
    private static void Mute(ContentSet content, string? only)
    {
        if (only == null)
            return;

        string group = only == "music" ? "Master/SE" : "Master/Bgm";
        string mixer = content.ReadText(MixerKey) ?? throw new UsageException($"no {MixerKey}");
        string silent = MixerGroup().Replace(mixer, line => line.Groups[1].Value == group ? group + ": { volume: 0 }" : line.Value);
        content.Put(MixerKey, silent);
    }

    private static void UseMusic(ContentSet content, string? folder)
    {
        if (folder == null)
            return;

        foreach (string ogg in Directory.GetFiles(folder, "*.ogg"))
            content.Put("Assets/Sound/Music/" + Path.GetFileName(ogg), File.ReadAllBytes(ogg));
    }

    /// <summary>
    /// By ffmpeg: integrated loudness, true peak and the flat factor (runs of samples held at the peak, as a clipper leaves
    /// them); by hand: the sample peak and the samples at or beyond full scale.
    /// </summary>
    private static string Measure(string scene, string file)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true };
        string[] words =
        [
            "-hide_banner", "-nostats", "-f", "f32le", "-ar", "44100", "-ac", "2", "-i", file,
            "-af", "ebur128=peak=true,astats=measure_perchannel=none", "-f", "null", "-",
        ];
        foreach (string word in words)
            start.ArgumentList.Add(word);
        using Process ffmpeg = Process.Start(start) ?? throw new UsageException("this command needs ffmpeg");
        string report = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();
        string summary = report[Math.Max(0, report.LastIndexOf("Summary:", StringComparison.Ordinal))..];
        string loudness = Integrated().Match(summary).Groups[1].Value;
        string truePeak = TruePeak().Match(summary).Groups[1].Value;

        float[] samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray();
        float peak = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        int over = samples.Count(sample => MathF.Abs(sample) >= 1);
        string flat = FlatFactor().Match(report).Groups[1].Value;
        double peakDecibels = 20 * Math.Log10(Math.Max(peak, 1e-9f));
        return FormattableString.Invariant($"{scene,-9} {loudness,7} {truePeak,6} {peakDecibels,6:F1} {over,7} {flat,7}");
    }

    [GeneratedRegex(@"^(Master[^:]*):.*$", RegexOptions.Multiline)]
    private static partial Regex MixerGroup();

    [GeneratedRegex(@"I:\s+(-?[\d.]+|-inf) LUFS")]
    private static partial Regex Integrated();

    [GeneratedRegex(@"Flat factor: ([\d.]+)")]
    private static partial Regex FlatFactor();

    [GeneratedRegex(@"True peak:\s+Peak:\s+(-?[\d.]+|-inf) dBFS")]
    private static partial Regex TruePeak();
}
