using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvix.Tools;

/// <summary>Renders the scores in tools/sounds/scores to the Ogg files under Assets/Sound.</summary>
internal sealed class SoundsCommand : Command
{
    private const int EffectQuality = 3;

    // The music is most of what a release folder weighs, and a whole trial's worth of it at quality 3 took the folders past
    // their limit; at 1 (about 80 kbit/s, cut above 15.8 kHz where 3 cut above 17.2) each piece keeps its loudness and its
    // range within a tenth of what they were, and its true peak under the ceiling, in two thirds of the bytes.
    private const int MusicQuality = 1;

    // The most that a piece of music may reach in its file, and the room left for the encoder's overshoot.
    private const float MusicPeakDecibels = -1;
    private const float EncoderMarginDecibels = 0.6f;
    private const float LoudnessToleranceLu = 0.15f;
    private const int Attempts = 6;

    public override string Name => "sounds";

    public override string Usage => "[NAME...]";

    public override string Summary =>
        "Renders the scores of the effects and the music, or only those named. Needs oggenc, and fluidsynth with its SoundFont.";

    public override bool Run(Arguments arguments)
    {
        IReadOnlyList<string> only = arguments.Rest();
        string assets = ContentSet.LocateFolder();
        try
        {
            var book = new ScoreBook(Path.Combine(assets, "..", "tools", "sounds", "scores"));
            if (only.FirstOrDefault(name => !book.Scores.Exists(score => score.Name == name)) is { } unknown)
                throw new UsageException($"there is no score named {unknown}");

            List<Score> chosen = book.Scores.FindAll(score => only.Count == 0 || only.Contains(score.Name));
            foreach (string line in chosen.AsParallel().AsOrdered().Select(score => Render(score, assets)))
                Console.WriteLine(line);
            Console.WriteLine($"{chosen.Count} sounds rendered");
            return true;
        }
        catch (Exception error) when (error.GetBaseException() is ContentException or IOException)
        {
            Console.WriteLine(error.GetBaseException().Message);
            return false;
        }
    }

    private static string Render(Score score, string assets)
    {
        string path = Path.Combine(assets, "Sound", score.IsMusic ? "Music" : "SE", score.Name + ".ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return score.IsMusic ? RenderMusic(score, path) : RenderEffect(score, path);
    }

    private static string RenderEffect(Score score, string path)
    {
        Vector2[] frames = Mixdown.Render(score);
        Encode(frames, stereo: false, EffectQuality, path);
        float seconds = frames.Length / Synth.SampleRate;
        float level = Mixdown.LoudnessOf(frames);
        return FormattableString.Invariant($"{score.Name,-18} {seconds,6:F2} s {level,6:F1} dB, peak {Loudness.Peak(frames):F1}");
    }

    /// <summary>
    /// Played from MIDI on the SoundFont, mastered, encoded, and decoded again: the encoder overshoots a little, and where
    /// the file passes its ceiling the piece is limited again that much lower.
    /// </summary>
    private static string RenderMusic(Score score, string path)
    {
        Vector2[] rendered = SoundFont.Render(MidiFile.Write(score));
        (float aim, float ceiling) = (score.Level, MusicPeakDecibels - EncoderMarginDecibels);
        for (int attempt = 0; ; attempt++)
        {
            (Vector2[] frames, float reduction) = Mastering.Master(rendered, aim, ceiling);
            Encode(frames, stereo: true, MusicQuality, path);
            Vector2[] decoded = Decode(path);
            (double loudness, float peak) = (Meter.Integrated(decoded, Synth.SampleRate), Meter.TruePeak(decoded));
            if ((peak <= MusicPeakDecibels && Math.Abs(loudness - score.Level) <= LoudnessToleranceLu) || attempt == Attempts)
            {
                (double raw, double range) = (Meter.LoudnessRange(rendered, Synth.SampleRate), Meter.LoudnessRange(decoded, Synth.SampleRate));
                return FormattableString.Invariant(
                    $"{score.Name,-18} {decoded.Length / Synth.SampleRate,6:F2} s {loudness,6:F1} LUFS, range {range:F1} LU of {raw:F1}, true peak {peak:F1} dBTP, limited by up to {reduction:F1} dB");
            }

            aim += (float)(score.Level - loudness);
            ceiling -= Math.Max(0, peak - MusicPeakDecibels + 0.1f);
        }
    }

    internal static Vector2[] Decode(string path)
    {
        using var reader = new NVorbis.VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        int read = 0;
        while (read < samples.Length && reader.ReadSamples(samples, read, samples.Length - read) is > 0 and int count)
            read += count;
        return [.. Enumerable.Range(0, read / 2).Select(i => new Vector2(samples[2 * i], samples[2 * i + 1]))];
    }

    // The fixed serial number makes the same score give the same bytes.
    private static void Encode(Vector2[] frames, bool stereo, int quality, string path)
    {
        IEnumerable<float> samples = stereo
            ? frames.SelectMany(frame => new[] { frame.X, frame.Y })
            : frames.Select(frame => frame.X);
        string[] options = ["--quiet", "--raw", $"--raw-chan={(stereo ? 2 : 1)}", $"--quality={quality}", "--serial=1", "--output", path, "-"];
        try
        {
            using Process encoder = Process.Start(new ProcessStartInfo("oggenc", options) { RedirectStandardInput = true })!;
            using (Stream input = encoder.StandardInput.BaseStream)
                input.Write(MemoryMarshal.AsBytes(samples.Select(sample => (short)(sample * short.MaxValue)).ToArray().AsSpan()));
            encoder.WaitForExit();
            if (encoder.ExitCode != 0)
                throw new IOException($"oggenc could not write {path}");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new IOException("oggenc is missing; on Debian, install vorbis-tools");
        }
    }
}
