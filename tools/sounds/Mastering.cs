namespace Orvix.Tools;

/// <summary>
/// Brings a rendered piece of music to its loudness: clean ends, a gain, and a limiter with a short look-ahead that holds
/// the true peak under a ceiling. The loudness is the one at which the game plays it, low enough that the limiter only
/// catches the sharpest peaks and the soft and loud passages keep their distance; the little loudness that it takes is
/// found again by the gain.
/// </summary>
internal static class Mastering
{
    private const float SampleRate = Synth.SampleRate;
    private const float LookAheadSeconds = 0.004f;
    private const float ReleaseSeconds = 0.2f;
    private const float TailDecibels = -44;
    private const int FadeInFrames = 32;

    // Lets the gain come all the way back, which a bare exponential never does.
    private const float ReleaseFloor = 1e-6f;
    private const int FadeOutFrames = 8192;
    private const int Rounds = 5;

    // The SoundFont's voices and its reverberation are dark; a shelf lifts the air above a few kilohertz.
    private const double AirHertz = 5000;
    private const double AirDecibels = 4;
    private const double Tolerance = 0.05;

    /// <summary>The frames at the loudness, their true peak at or under the ceiling, and the most that was taken off, in dB.</summary>
    public static (Vector2[] Frames, float Reduction) Master(Vector2[] rendered, float lufs, float ceilingDecibels)
    {
        Vector2[] frames = Brightened(Trimmed(rendered));
        double gain = lufs - Meter.Integrated(frames, SampleRate);
        Vector2[] result = frames;
        float reduction = 0;
        for (int round = 0; round < Rounds; round++)
        {
            (result, reduction) = Limit(Scaled(frames, (float)gain), Loudness.Gain(ceilingDecibels));
            double error = lufs - Meter.Integrated(result, SampleRate);
            if (Math.Abs(error) < Tolerance)
                break;
            gain += error;
        }

        return (result, reduction);
    }

    /// <summary>Starts at once and ends when its reverberation has died away, with no jump at either end.</summary>
    public static Vector2[] Trimmed(Vector2[] frames)
    {
        float silence = Loudness.Gain(Loudness.Peak(frames) + TailDecibels);
        int length = Array.FindLastIndex(frames, frame => Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)) > silence) + 1;
        return
        [
            .. frames.Take(length).Select((frame, i) =>
                frame * Math.Min(1, (float)i / FadeInFrames) * Math.Min(1, (float)(length - i) / FadeOutFrames)),
        ];
    }

    /// <summary>A high shelf of the usual form, a slope of 1: unity in the bass, the air's gain at the top.</summary>
    public static Vector2[] Brightened(Vector2[] frames)
    {
        double a = Math.Pow(10, AirDecibels / 40), w = 2 * Math.PI * AirHertz / SampleRate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / Math.Sqrt(2), root = 2 * Math.Sqrt(a) * alpha;
        double a0 = a + 1 - (a - 1) * cos + root;
        double b0 = a * (a + 1 + (a - 1) * cos + root) / a0, b1 = -2 * a * (a - 1 + (a + 1) * cos) / a0;
        double b2 = a * (a + 1 + (a - 1) * cos - root) / a0;
        double a1 = 2 * (a - 1 - (a + 1) * cos) / a0, a2 = (a + 1 - (a - 1) * cos - root) / a0;
        var result = new Vector2[frames.Length];
        Vector2 x1 = default, x2 = default, y1 = default, y2 = default;
        for (int i = 0; i < frames.Length; i++)
        {
            Vector2 x = frames[i];
            Vector2 y = (float)b0 * x + (float)b1 * x1 + (float)b2 * x2 - (float)a1 * y1 - (float)a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            result[i] = y;
        }

        return result;
    }

    private static Vector2[] Scaled(Vector2[] frames, float decibels)
    {
        float gain = Loudness.Gain(decibels);
        return Array.ConvertAll(frames, frame => frame * gain);
    }

    /// <summary>
    /// The gain that each frame needs is held over the look-ahead, let back up slowly, and then averaged over the
    /// look-ahead: each average covers only holds that saw the frame, so no frame passes the ceiling, and the gain never jumps.
    /// </summary>
    public static (Vector2[] Frames, float Reduction) Limit(Vector2[] frames, float ceiling)
    {
        int ahead = (int)(LookAheadSeconds * SampleRate);
        float[] needed = Array.ConvertAll(Meter.Peaks(frames), peak => peak > ceiling ? ceiling / peak : 1);

        var held = new float[frames.Length];
        var window = new LinkedList<int>();
        for (int i = frames.Length - 1; i >= 0; i--)
        {
            while (window.Count > 0 && needed[window.Last!.Value] >= needed[i])
                window.RemoveLast();
            window.AddLast(i);
            while (window.First!.Value >= i + ahead)
                window.RemoveFirst();
            held[i] = needed[window.First.Value];
        }

        float recovery = 1 - MathF.Exp(-1 / (ReleaseSeconds * SampleRate));
        float level = 1;
        for (int i = 0; i < held.Length; i++)
            held[i] = level = Math.Min(held[i], Math.Min(1, level + (1 - level) * recovery + ReleaseFloor));

        var limited = new Vector2[frames.Length];
        // Before the first frame the gain is taken to be already as low as the first look-ahead needs.
        double sum = ahead * (double)(held.Length > 0 ? held[0] : 1);
        float lowest = 1;
        for (int i = 0; i < frames.Length; i++)
        {
            sum += held[i] - (i >= ahead ? held[i - ahead] : held[0]);
            float gain = Math.Min(1, (float)(sum / ahead));
            lowest = Math.Min(lowest, gain);
            limited[i] = frames[i] * gain;
        }

        return (limited, -20 * MathF.Log10(lowest));
    }
}
