using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using NVorbis;
using static SDL.SDL3;

namespace Orvix.Tools;

/// <summary>Records what a player hears, through SDL's disk driver, and measures its loudness with ffmpeg.</summary>
internal sealed partial class MixCommand : Command
{
    private const int FirstTrial = 101;
    private const int CrowdMonsters = 150;
    private const string MixerKey = "Assets/Sound/Main.mixer.yaml";

    /// <summary>The hurt sound of a hit on a monster, the one a player most needs to hear over the music.</summary>
    private const string Hit = "enemyhurt.mp3";

    /// <summary>How far over the music a hit must rise in a band to be heard in it.</summary>
    private const double BandMargin = 3;

    /// <summary>Under the gate of the loudness meter, in LUFS: nothing is heard.</summary>
    private const double Silent = -70;

    /// <summary>The short-term window, past which its loudness is that of the scene alone.</summary>
    private const double ShortTermSeconds = 3;

    /// <summary>The first trial of each area, in the order of the campaign.</summary>
    private static readonly int[] s_AreaTrials = [101, 201, 301, 401, 501];

    public override string Name => "mix";

    public override string Usage =>
        "[--seconds N] [--music DIR] [--only music|effects] [--again] [--bands] FOLDER [title|escape|fight|fight-TRIAL|areas|crowd...]";

    public override string Summary =>
        "Records the title, the escape, a fight in each area and the bench's fight at the default volumes in real time, and each fight again with its music alone and its effects alone; prints loudness, true peak, clipping, how far the hits stand out and the music heard.";

    public override bool Run(Arguments arguments)
    {
        float seconds = arguments.Number("--seconds") ?? 40;
        string? music = arguments.Option("--music");
        string? only = arguments.Option("--only");
        bool again = arguments.Flag("--again");
        bool bands = arguments.Flag("--bands");
        if (only is not (null or "music" or "effects"))
            throw new UsageException($"--only {only}: music or effects");
        IReadOnlyList<string> rest = arguments.Rest();
        if (rest.Count == 0)
            throw new UsageException("name the folder for the recordings");

        Directory.CreateDirectory(rest[0]);
        string[] scenes = [.. (rest.Count > 1 ? rest.Skip(1) : ["title", "escape", "areas", "crowd"]).SelectMany(Expand)];
        Console.WriteLine(
            $"{"",-9} {"LUFS",7} {"dBTP",6} {"peak",6} {"over 1",7} {"flat",7}  {"music",6} {"effects",7} {"apart",6} {"bands",5}  music");
        Take? recorded = again ? HitAsShipped() : null;
        foreach (string scene in scenes)
        {
            string file = Path.Combine(rest[0], scene + ".f32");
            Take take = recorded ?? Record(file, content => UseMusic(content, music), scene, seconds, only);
            Reading whole = Measure(file);

            // A fight heard again twice, through one group each, tells the music and the effects apart.
            string alone = "";
            if (only == null && scene != "title")
            {
                string musicFile = Path.Combine(rest[0], scene + ".music.f32");
                string effectsFile = Path.Combine(rest[0], scene + ".effects.f32");
                if (!again)
                {
                    Record(musicFile, content => UseMusic(content, music), scene, seconds, "music");
                    Record(effectsFile, content => UseMusic(content, music), scene, seconds, "effects");
                }

                (double musicShortTerm, double effectsShortTerm) = (Measure(musicFile).ShortTermMedian, Measure(effectsFile).ShortTermMedian);
                double[] margins = Margins(take.Hit!, musicFile);
                string apart = musicShortTerm < Silent ? "" : FormattableString.Invariant($"{effectsShortTerm - musicShortTerm:F1}");
                alone = FormattableString.Invariant(
                    $"{musicShortTerm,6:F1} {effectsShortTerm,7:F1} {apart,6} {margins.Count(margin => margin >= BandMargin),5}");
                if (bands)
                    alone += "  " + string.Join(' ', margins.Select(margin => FormattableString.Invariant($"{margin:+0;-0}")));
            }

            Console.WriteLine($"{scene,-9} {whole.Line}  {alone,-28}  {take.Heard}");
        }

        return true;
    }

    private static IEnumerable<string> Expand(string scene) =>
        scene == "areas" ? s_AreaTrials.Select(trial => $"fight-{trial}") : [scene == "fight" ? $"fight-{FirstTrial}" : scene];

    /// <summary>
    /// Records the scene, from where it begins (what comes before, the menus and the loading, is cut), and answers the file
    /// of the music that was playing at its end and the hit's levels as the scene played it.
    /// </summary>
    private static Take Record(string file, Action<ContentSet> change, string scene, float seconds, string? only)
    {
        long begun = 0;
        Take take = Play(file, change, scene, seconds, only, () => begun = new FileInfo(file).Length & ~7L);
        byte[] bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[(int)Math.Min(begun, bytes.Length)..]);
        return take;
    }

    private static Take Play(string file, Action<ContentSet> change, string scene, float seconds, string? only, Action begin)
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
            begin();
            game.Run(seconds);
            return Heard();
        }

        if (scene == "crowd")
        {
            Take? heard = null;
            StressFight.Listen(audio, muted, CrowdMonsters, seconds, begin, () => heard = Heard());
            return heard!;
        }

        if (scene == "escape")
            return Escape(audio, muted, seconds, begin);

        if (scene.StartsWith("fight-", StringComparison.Ordinal)
            && int.TryParse(scene["fight-".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int trial))
            return Fight(audio, muted, trial, seconds, begin);

        throw new UsageException($"no scene {scene}: title, escape, fight, fight-TRIAL, areas or crowd");
    }

    /// <summary>The first level of the trial, with the build of a new game, the player kept alive.</summary>
    private static Take Fight(AudioOutput audio, Action<ContentSet> change, int trial, float seconds, Action begin)
    {
        var setup = new GameSetup { AudioOutput = audio, ScreenSize = (1280, 720) };
        change(setup.Content);
        using var game = new HeadlessGame(setup) { KeepsRealTime = true };
        game.EnterBase();
        game.Embark(trial);
        if (HeadlessGame.CurrentMap is StartRoomScene)
            game.TakeElevator(0);
        game.BeginLevel();
        begin();
        return Survive(game, seconds);
    }

    /// <summary>
    /// The first fight of a new game, reached as a new player reaches it, through the film (skipped), the player standing
    /// where the escape begins, kept alive.
    /// </summary>
    private static Take Escape(AudioOutput audio, Action<ContentSet> change, float seconds, Action begin)
    {
        var setup = new GameSetup { AudioOutput = audio, ScreenSize = (1280, 720) };
        change(setup.Content);
        using var game = new HeadlessGame(setup) { KeepsRealTime = true };
        game.Click(game.WaitFor<UIStart>().StartBtn);
        game.Click(game.WaitFor<UISaveData>().Cards[0]);
        game.Click(game.WaitFor<UINewSaveSetting>().m_StartBtn);
        game.WaitFor<UIOpenning>();
        game.Run(1);
        game.Click(Screen.Size / 2);
        game.Click(Screen.Size / 2);
        game.RunUntil(() => HeadlessGame.CurrentMap is TutorialEscapeScene && game.TopScreen is UICombat, seconds: 30);
        begin();
        return Survive(game, seconds);
    }

    private static Take Survive(HeadlessGame game, float seconds)
    {
        for (int frame = 0; frame < Maths.RoundToInt(seconds / game.FrameSeconds); frame++)
        {
            Player.I.ActorData.HP = Player.I.ActorData.MaxHP;
            game.Step();
        }

        return Heard();
    }

    /// <summary>The music file that the music player holds now, and the hit as the effects' group and volume play it.</summary>
    private static Take Heard()
    {
        AudioClip clip = AssetManager.LoadSoundEffectSync(Hit);
        float gain = GameSetting.instance.SEVolume * SoundManager.Instance.FindMatchingGroup(Hit, AudioType.SoundEffect).Gain;
        using VorbisReader reader = clip.OpenStream();
        var samples = new float[Math.Min(ThirdOctaves.FrameLength, reader.TotalSamples)];
        reader.ReadSamples(samples, 0, samples.Length);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        double[] whole = [.. Enumerable.Repeat(1.0, samples.Length)];
        string music = SoundManager.Instance.SceneObject.GetInChildren<BGMPlayer>()?.CurBgm?.res ?? "none";
        return new Take(music, ThirdOctaves.Levels(samples, whole));
    }

    /// <summary>How far the hit rises over the music's median frame in each band, in decibels.</summary>
    private static double[] Margins(double[] hit, string musicFile)
    {
        double[] music = ThirdOctaves.MedianLevels(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(musicFile)));
        return [.. hit.Zip(music, (hitLevel, musicLevel) => hitLevel - musicLevel)];
    }

    /// <summary>The hit as the shipped mixer and the default volume play it, for recordings made before.</summary>
    private static Take HitAsShipped()
    {
        using var game = new HeadlessGame(new GameSetup());
        game.Step();
        return Heard() with { Heard = "" };
    }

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
    /// By ffmpeg: integrated loudness, true peak, the flat factor (runs of samples held at the peak, as a clipper leaves
    /// them) and the median short-term loudness once its 3 s window is full; by hand: the sample peak and the samples at or
    /// beyond full scale.
    /// </summary>
    private static Reading Measure(string file)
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
        double shortTerm = ThirdOctaves.Median(
            from Match frame in ShortTerm().Matches(report)
            where double.Parse(frame.Groups[1].Value, CultureInfo.InvariantCulture) >= ShortTermSeconds
            select double.Parse(frame.Groups[2].Value, CultureInfo.InvariantCulture));

        float[] samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray();
        float peak = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        int over = samples.Count(sample => MathF.Abs(sample) >= 1);
        string flat = FlatFactor().Match(report).Groups[1].Value;
        double peakDecibels = 20 * Math.Log10(Math.Max(peak, 1e-9f));
        return new Reading(FormattableString.Invariant($"{loudness,7} {truePeak,6} {peakDecibels,6:F1} {over,7} {flat,7}"), shortTerm);
    }

    [GeneratedRegex(@"t:\s*([\d.]+)\s+TARGET:.*?S:\s*(-?[\d.]+)")]
    private static partial Regex ShortTerm();

    [GeneratedRegex(@"^(Master[^:]*):.*$", RegexOptions.Multiline)]
    private static partial Regex MixerGroup();

    [GeneratedRegex(@"I:\s+(-?[\d.]+|-inf) LUFS")]
    private static partial Regex Integrated();

    [GeneratedRegex(@"Flat factor: ([\d.]+)")]
    private static partial Regex FlatFactor();

    [GeneratedRegex(@"True peak:\s+Peak:\s+(-?[\d.]+|-inf) dBFS")]
    private static partial Regex TruePeak();
}

/// <summary>What a recording heard: the music file at its end, and the hit's band levels in decibels.</summary>
internal sealed record Take(string Heard, double[]? Hit);

internal sealed record Reading(string Line, double ShortTermMedian);
