using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>Records what a player hears, through SDL's disk driver, and measures its loudness with ffmpeg.</summary>
internal sealed partial class MixCommand : Command
{
    private const int FirstTrial = 101;

    /// <summary>How far over the music a hit must rise in a band to be heard in it.</summary>
    private const double BandMargin = 3;

    /// <summary>Under the gate of the loudness meter, in LUFS: nothing is heard.</summary>
    private const double Silent = -70;

    /// <summary>The short-term window, past which its loudness is that of the scene alone.</summary>
    private const double ShortTermSeconds = 3;

    /// <summary>Recordings at once, each in a process of its own; each takes about a core.</summary>
    private const int DefaultJobs = 4;

    /// <summary>The first trial of each area, in the order of the campaign.</summary>
    private static readonly int[] s_AreaTrials = [101, 201, 301, 401, 501];

    public override string Name => "mix";

    public override string Usage =>
        "[--seconds N] [--jobs N] [--music DIR] [--only music|effects] [--again] [--bands] FOLDER "
        + "[title|escape|escape-PIECE|fight|fight-TRIAL|fight-TRIAL-PIECE|areas|crowd|pieces|piece-NAME...]";

    public override string Summary =>
        "Records at the default volumes in real time the title, the escape on every battle piece, a fight in each area on each of its pieces and the bench's fight, "
        + "each again with its music alone and its effects alone, or (pieces) every piece of music alone over its whole length where the game plays it; "
        + "prints loudness, true peak, clipping, how far the hits stand out, the music heard, and each piece's loudness range beside its raw render's.";

    public override bool Run(Arguments arguments)
    {
        float seconds = arguments.Number("--seconds") ?? 40;
        int jobs = arguments.Number("--jobs") ?? DefaultJobs;
        string? music = arguments.Option("--music");
        string? only = arguments.Option("--only");
        string? record = arguments.Option("--record");
        bool again = arguments.Flag("--again");
        bool bands = arguments.Flag("--bands");
        if (only is not (null or "music" or "effects"))
            throw new UsageException($"--only {only}: music or effects");
        if (jobs < 1)
            throw new UsageException("--jobs needs at least 1");
        IReadOnlyList<string> rest = arguments.Rest();
        if (rest.Count == 0)
            throw new UsageException("name the folder for the recordings");

        string folder = rest[0];
        Directory.CreateDirectory(folder);
        if (record != null)
        {
            MixRecording.Record(FileFor(folder, record, only), record, seconds, only, music);
            return true;
        }

        var content = new ContentSet(ContentSet.LocateFolder());
        string[] scenes = [.. (rest.Count > 1 ? rest.Skip(1) : ["title", MixScene.Escape, "areas", "crowd"])
            .SelectMany(name => MixScene.Expand(name, content, FirstTrial, s_AreaTrials)).Distinct()];
        if (!again && !RecordAll(Recordings(scenes, only), folder, seconds, music, jobs))
            return false;

        string[] fights = [.. scenes.Where(scene => !IsPiece(scene))];
        if (fights.Length > 0)
            PrintScenes(fights, folder, only, bands);
        string[] pieces = [.. scenes.Where(IsPiece)];
        if (pieces.Length > 0)
            PrintPieces(pieces, folder, music, jobs);
        return true;
    }

    private static bool IsPiece(string scene) => scene.StartsWith(MixScene.Piece + "-", StringComparison.Ordinal);

    /// <summary>The scene's recording: everything, or one group alone.</summary>
    private static string FileFor(string folder, string scene, string? only) =>
        Path.Combine(folder, scene + (only == null ? "" : "." + only) + ".f32");

    /// <summary>
    /// Each scene whole and again with one group alone each (the title, which has no effects, and a piece, which is heard
    /// for its music, once), or only the group asked for.
    /// </summary>
    private static IEnumerable<(string Scene, string? Only)> Recordings(string[] scenes, string? only)
    {
        foreach (string scene in scenes)
        {
            if (only != null || IsPiece(scene))
            {
                yield return (scene, only ?? "music");
                continue;
            }

            yield return (scene, null);
            if (scene != "title")
            {
                yield return (scene, "music");
                yield return (scene, "effects");
            }
        }
    }

    /// <summary>Every recording in a process of its own, so many at once; says which failed and why.</summary>
    private static bool RecordAll(IEnumerable<(string Scene, string? Only)> recordings, string folder, float seconds, string? music, int jobs)
    {
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(recordings, new ParallelOptions { MaxDegreeOfParallelism = jobs }, recording =>
        {
            List<string> words = ["mix", "--record", recording.Scene, "--seconds", seconds.ToString(CultureInfo.InvariantCulture)];
            if (recording.Only != null)
                words.AddRange(["--only", recording.Only]);
            if (music != null)
                words.AddRange(["--music", music]);
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string word in NetworkAttack.SelfArguments([.. words, folder]))
                start.ArgumentList.Add(word);
            using Process child = Process.Start(start)!;
            Task<string> output = child.StandardOutput.ReadToEndAsync();
            string errors = child.StandardError.ReadToEnd();
            child.WaitForExit();
            if (child.ExitCode != 0)
                failed.Add($"{recording.Scene} {recording.Only ?? "whole"}: {output.Result}{errors}".TrimEnd());
        });

        foreach (string failure in failed)
            Console.WriteLine("not recorded: " + failure);
        return failed.IsEmpty;
    }

    private static void PrintScenes(string[] scenes, string folder, string? only, bool bands)
    {
        Console.WriteLine(
            $"{"",-22} {"LUFS",7} {"dBTP",6} {"peak",6} {"over 1",7} {"flat",7}  {"music",6} {"effects",7} {"apart",6} {"bands",5}  music");
        foreach (string scene in scenes)
        {
            string file = FileFor(folder, scene, only);
            Take take = MixRecording.ReadTake(file);
            Reading whole = Measure(file);

            // A fight heard again twice, through one group each, tells the music and the effects apart.
            string alone = "";
            if (only == null && scene != "title")
            {
                string musicFile = FileFor(folder, scene, "music");
                (double musicShortTerm, double effectsShortTerm) =
                    (Measure(musicFile).ShortTermMedian, Measure(FileFor(folder, scene, "effects")).ShortTermMedian);
                double[] margins = Margins(take.Hit, musicFile);
                string apart = musicShortTerm < Silent ? "" : FormattableString.Invariant($"{effectsShortTerm - musicShortTerm:F1}");
                alone = FormattableString.Invariant(
                    $"{musicShortTerm,6:F1} {effectsShortTerm,7:F1} {apart,6} {margins.Count(margin => margin >= BandMargin),5}");
                if (bands)
                    alone += "  " + string.Join(' ', margins.Select(margin => FormattableString.Invariant($"{margin:+0;-0}")));
            }

            Console.WriteLine($"{scene,-22} {whole.Line}  {alone,-28}  {take.Heard}");
        }
    }

    /// <summary>
    /// Each piece as the game played it, music alone, beside its file and its raw render (played on the SoundFont, before
    /// the mastering), and how long it played in the recording before the next began, against the file's length.
    /// </summary>
    private static void PrintPieces(string[] scenes, string folder, string? music, int jobs)
    {
        string assets = ContentSet.LocateFolder();
        var book = new ScoreBook(Path.Combine(assets, "..", "tools", "sounds", "scores"));
        Console.WriteLine(
            $"{"",-18} {"game LU",7} {"file LU",7} {"raw LU",6} {"kept",5}  {"played",7} {"file",7}  {"quiet at seam",13}  where");
        string[] lines = [.. scenes.AsParallel().AsOrdered().WithDegreeOfParallelism(jobs).Select(scene =>
        {
            string piece = scene[(MixScene.Piece.Length + 1)..];
            string file = FileFor(folder, scene, "music");
            Take take = MixRecording.ReadTake(file);
            Vector2[] recording = PieceRange.Frames(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)));
            long played = take.PieceFrames ?? recording.Length;
            double inGame = PieceRange.InGame(recording, played);
            double quiet = PieceRange.QuietAtSeam(recording, played);
            string ogg = music != null && File.Exists(Path.Combine(music, piece + ".ogg"))
                ? Path.Combine(music, piece + ".ogg")
                : Path.Combine(assets, "Sound", "Music", piece + ".ogg");
            Vector2[] shipped = SoundsCommand.Decode(ogg);
            double fileRange = Meter.LoudnessRange(shipped, VoiceMix.SampleRate);
            double raw = book.Scores.Find(score => score.Name == piece) is { IsMusic: true } score
                ? Meter.LoudnessRange(SoundFont.Render(MidiFile.Write(score)), VoiceMix.SampleRate)
                : double.NaN;
            (string kind, int trial) = MixScene.WhereItPlays(new ContentSet(assets), piece);
            return FormattableString.Invariant(
                $"{piece,-18} {inGame,7:F1} {fileRange,7:F1} {raw,6:F1} {inGame / raw,5:P0}  {played / (double)VoiceMix.SampleRate,6:F1}s {shipped.Length / (double)VoiceMix.SampleRate,6:F1}s  {quiet,12:F1}s  {(trial == 0 ? kind : $"{kind}-{trial}")}{(take.CutBy == null ? "" : ", cut short by " + take.CutBy)}");
        })];
        foreach (string line in lines)
            Console.WriteLine(line);
    }

    /// <summary>How far the hit rises over the music's median frame in each band, in decibels.</summary>
    private static double[] Margins(double[] hit, string musicFile)
    {
        double[] music = ThirdOctaves.MedianLevels(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(musicFile)));
        return [.. hit.Zip(music, (hitLevel, musicLevel) => hitLevel - musicLevel)];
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

    [GeneratedRegex(@"I:\s+(-?[\d.]+|-inf) LUFS")]
    private static partial Regex Integrated();

    [GeneratedRegex(@"Flat factor: ([\d.]+)")]
    private static partial Regex FlatFactor();

    [GeneratedRegex(@"True peak:\s+Peak:\s+(-?[\d.]+|-inf) dBFS")]
    private static partial Regex TruePeak();
}

internal sealed record Reading(string Line, double ShortTermMedian);
