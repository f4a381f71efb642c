/*
 * Turns MIDI bytes into stereo frames by way of files: Render writes the piece to a temporary
 * folder, Run starts fluidsynth on it and waits, and the raw output is read back. Each call has a
 * folder of its own, so pieces rendered in parallel do not overwrite each other. A missing
 * SoundFont, a missing program and a failing exit code all surface as IOException, whose message
 * the sounds command prints.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvix.Tools;

/// <summary>Plays a MIDI file on the General MIDI SoundFont with FluidSynth, faster than it sounds.</summary>
internal static class SoundFont
{
    public const string File = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    // FluidSynth's own gain; the mastering brings the level up afterwards, so this only keeps its voices from clipping.
    private const string Gain = "0.3";

    public static Vector2[] Render(byte[] midi)
    {
        if (!System.IO.File.Exists(File))
            throw new IOException($"the SoundFont {File} is missing; on Debian, install fluid-soundfont-gm");

        string folder = Directory.CreateTempSubdirectory("orvix-sounds").FullName;
        try
        {
            string input = Path.Combine(folder, "piece.mid"), output = Path.Combine(folder, "piece.raw");
            System.IO.File.WriteAllBytes(input, midi);
            // The output has no header, so its format is settled only here: little-endian 32-bit
            // floats, left and right in turn, as the cast and the pairing below expect.
            string[] options =
            [
                "-n", "-i", "-q", "-r", "44100", "-g", Gain, "-R", "1", "-C", "1", "-T", "raw", "-O", "float", "-E", "little",
                "-o", "synth.polyphony=512", "-o", "synth.reverb.room-size=0.7", "-o", "synth.reverb.width=0.8",
                "-F", output, File, input,
            ];
            Run(options);
            float[] samples = MemoryMarshal.Cast<byte, float>(System.IO.File.ReadAllBytes(output)).ToArray();
            return [.. Enumerable.Range(0, samples.Length / 2).Select(i => new Vector2(samples[2 * i], samples[2 * i + 1]))];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Run(string[] options)
    {
        try
        {
            var start = new ProcessStartInfo("fluidsynth", options) { RedirectStandardOutput = true, RedirectStandardError = true };
            using Process synth = Process.Start(start)!;
            // Both pipes are drained at once, because fluidsynth would block on a full one and
            // never exit.
            Task<string> errors = synth.StandardError.ReadToEndAsync();
            synth.StandardOutput.ReadToEnd();
            synth.WaitForExit();
            if (synth.ExitCode != 0)
                throw new IOException($"fluidsynth failed: {errors.Result.Trim()}");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new IOException("fluidsynth is missing; on Debian, install fluidsynth");
        }
    }
}
