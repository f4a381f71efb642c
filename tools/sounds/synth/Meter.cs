namespace Orvix.Tools;

/// <summary>
/// Loudness as broadcasters measure it: K-weighted power in blocks of 400 ms that overlap by three quarters, gated at
/// -70 LUFS and then at 10 LU below the mean of what passed; and the true peak, found between the samples as well.
/// </summary>
internal static class Meter
{
    private const double BlockSeconds = 0.4;
    private const int BlockParts = 4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const int ShortTermParts = 30;
    private const double RangeGate = -20;
    private const double RangeLow = 0.1;
    private const double RangeHigh = 0.95;
    private const int Oversampling = 4;
    private const int TapsPerPhase = 12;

    private static readonly float[][] s_Phases = InterpolationPhases();

    /// <summary>The integrated loudness in LUFS, or negative infinity for silence.</summary>
    public static double Integrated(Vector2[] frames, float sampleRate)
    {
        double[] loud = [.. Blocks(Parts(frames, sampleRate), BlockParts).Where(power => Lufs(power) > AbsoluteGate)];
        if (loud.Length == 0)
            return double.NegativeInfinity;
        double gate = Lufs(loud.Average()) + RelativeGate;
        double[] kept = [.. loud.Where(power => Lufs(power) > gate)];
        return Lufs(kept.Average());
    }

    /// <summary>
    /// The loudness range in LU: how far the loud passages stand above the soft ones, from the short-term loudness over
    /// three seconds, gated at -70 LUFS and then 20 LU under the mean, as the spread from its tenth to its 95th percentile.
    /// </summary>
    public static double LoudnessRange(Vector2[] frames, float sampleRate)
    {
        double[] loud = [.. Blocks(Parts(frames, sampleRate), ShortTermParts).Where(power => Lufs(power) > AbsoluteGate)];
        if (loud.Length == 0)
            return 0;
        double gate = Lufs(loud.Average()) + RangeGate;
        double[] kept = [.. loud.Select(Lufs).Where(lufs => lufs > gate).Order()];
        return Percentile(kept, RangeHigh) - Percentile(kept, RangeLow);
    }

    /// <summary>The loudness in LUFS of each tenth of a second.</summary>
    public static double[] Tenths(Vector2[] frames, float sampleRate) => Array.ConvertAll(Parts(frames, sampleRate), Lufs);

    private static double Percentile(double[] sorted, double share) => sorted[(int)Math.Round(share * (sorted.Length - 1))];

    // The K-weighted power of both channels summed over each tenth of a second.
    private static double[] Parts(Vector2[] frames, float sampleRate)
    {
        int part = (int)(sampleRate * BlockSeconds / BlockParts);
        var parts = new double[frames.Length / part];
        var shelf = Biquad.Shelf(sampleRate);
        var pass = Biquad.HighPass(sampleRate);
        (Biquad.State left, Biquad.State right) shelfState = default, passState = default;
        for (int i = 0; i < parts.Length * part; i++)
        {
            double x = pass.Run(ref passState.left, shelf.Run(ref shelfState.left, frames[i].X));
            double y = pass.Run(ref passState.right, shelf.Run(ref shelfState.right, frames[i].Y));
            parts[i / part] += x * x + y * y;
        }

        return Array.ConvertAll(parts, power => power / part);
    }

    // The mean power of every run of the given number of parts, one part apart.
    private static List<double> Blocks(double[] parts, int length)
    {
        List<double> blocks = [];
        for (int i = 0; i + length <= parts.Length; i++)
            blocks.Add(parts.AsSpan(i, length).ToArray().Sum() / length);
        return blocks;
    }

    /// <summary>The highest level of the signal between its samples too, in dBTP.</summary>
    public static float TruePeak(Vector2[] frames) => 20 * MathF.Log10(Peaks(frames).Max());

    /// <summary>For each frame, the highest magnitude of either channel at it and at the points up to the next one.</summary>
    public static float[] Peaks(Vector2[] frames)
    {
        var peaks = new float[frames.Length];
        int reach = TapsPerPhase / 2;
        for (int i = 0; i < frames.Length; i++)
        {
            float peak = Math.Max(MathF.Abs(frames[i].X), MathF.Abs(frames[i].Y));
            for (int phase = 1; phase < Oversampling; phase++)
            {
                Vector2 sum = Vector2.Zero;
                float[] taps = s_Phases[phase];
                for (int t = 0; t < TapsPerPhase; t++)
                {
                    int at = i + t - reach + 1;
                    if (at >= 0 && at < frames.Length)
                        sum += frames[at] * taps[t];
                }

                peak = Math.Max(peak, Math.Max(MathF.Abs(sum.X), MathF.Abs(sum.Y)));
            }

            peaks[i] = peak;
        }

        return peaks;
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    // A windowed sinc for each point between two samples.
    private static float[][] InterpolationPhases()
    {
        var phases = new float[Oversampling][];
        for (int phase = 0; phase < Oversampling; phase++)
        {
            phases[phase] = new float[TapsPerPhase];
            double offset = (double)phase / Oversampling;
            for (int t = 0; t < TapsPerPhase; t++)
            {
                double x = t - TapsPerPhase / 2 + 1 - offset;
                double sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                double window = 0.5 + 0.5 * Math.Cos(Math.PI * x / (TapsPerPhase / 2 + 1));
                phases[phase][t] = (float)(sinc * window);
            }
        }

        return phases;
    }

    /// <summary>One second-order section of the weighting, designed for the sample rate.</summary>
    private readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
    {
        public struct State
        {
            public double X1, X2, Y1, Y2;
        }

        // The head's effect on the ear: about 4 dB more above 1.5 kHz.
        public static Biquad Shelf(double rate)
        {
            const double Gain = 3.999843853973347, Centre = 1681.974450955533, Q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * Centre / rate);
            double vh = Math.Pow(10, Gain / 20);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / Q + k * k;
            return new Biquad((vh + vb * k / Q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / Q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
        }

        // Deep bass, which is felt more than heard, counts little.
        public static Biquad HighPass(double rate)
        {
            const double Centre = 38.13547087602444, Q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * Centre / rate);
            double a0 = 1 + k / Q + k * k;
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
        }

        public double Run(ref State s, double x)
        {
            double y = B0 * x + B1 * s.X1 + B2 * s.X2 - A1 * s.Y1 - A2 * s.Y2;
            (s.X2, s.X1, s.Y2, s.Y1) = (s.X1, x, s.Y1, y);
            return y;
        }
    }
}
