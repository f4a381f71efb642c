using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvix.Tools;

/// <summary>Renders the scores in tools/sounds/scores to the Ogg files under Assets/Sound.</summary>
internal sealed class SoundsCommand : Command
{
    public override string Name => "sounds";

    public override string Usage => "[NAME...]";

    public override string Summary => "Renders the scores of the effects and the music, or only those named. Needs oggenc.";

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
        Vector2[] frames = Mixdown.Render(score);
        string path = Path.Combine(assets, "Sound", score.IsMusic ? "Music" : "SE", score.Name + ".ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Encode(frames, stereo: score.IsMusic, path);
        float seconds = frames.Length / Synth.SampleRate;
        float level = Mixdown.LoudnessOf(score, frames);
        return FormattableString.Invariant($"{score.Name,-18} {seconds,6:F2} s {level,6:F1} dB, peak {Loudness.Peak(frames):F1}");
    }

    // The fixed serial number makes the same score give the same bytes.
    private static void Encode(Vector2[] frames, bool stereo, string path)
    {
        IEnumerable<float> samples = stereo
            ? frames.SelectMany(frame => new[] { frame.X, frame.Y })
            : frames.Select(frame => frame.X);
        string[] options = ["--quiet", "--raw", $"--raw-chan={(stereo ? 2 : 1)}", "--quality=3", "--serial=1", "--output", path, "-"];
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
