namespace Orvix.Tools;

/// <summary>The power of a sound in the third-octave bands from 200 Hz to 5 kHz, where the ear tells a hit from the music.</summary>
internal static class ThirdOctaves
{
    public const int FrameLength = 4096;

    /// <summary>The standard centres, 200 Hz to 5 kHz.</summary>
    public static readonly double[] Centres = [200, 250, 315, 400, 500, 630, 800, 1000, 1250, 1600, 2000, 2500, 3150, 4000, 5000];

    /// <summary>The mean power in each band, in decibels, of the mono samples (at most one frame long), each weighed by the window.</summary>
    public static double[] Levels(ReadOnlySpan<float> samples, ReadOnlySpan<double> window)
    {
        var real = new double[FrameLength];
        var imaginary = new double[FrameLength];
        double weight = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            real[i] = samples[i] * window[i];
            weight += window[i] * window[i];
        }

        Transform(real, imaginary);

        // By Parseval, the bins of one side, counted twice, over the length and the window's weight give the mean power.
        var levels = new double[Centres.Length];
        for (int band = 0; band < Centres.Length; band++)
        {
            int low = (int)Math.Ceiling(Centres[band] / Math.Pow(2, 1 / 6.0) * FrameLength / VoiceMix.SampleRate);
            int high = (int)Math.Ceiling(Centres[band] * Math.Pow(2, 1 / 6.0) * FrameLength / VoiceMix.SampleRate);
            double power = 0;
            for (int bin = low; bin < high; bin++)
                power += real[bin] * real[bin] + imaginary[bin] * imaginary[bin];
            levels[band] = 10 * Math.Log10(Math.Max(2 * power / (FrameLength * weight), 1e-20));
        }

        return levels;
    }

    public static double[] Hann()
    {
        var window = new double[FrameLength];
        for (int i = 0; i < FrameLength; i++)
            window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameLength);
        return window;
    }

    /// <summary>The median level of each band over the frames of a stereo recording, its channels averaged.</summary>
    public static double[] MedianLevels(ReadOnlySpan<float> stereo)
    {
        double[] window = Hann();
        var mono = new float[FrameLength];
        List<double[]> frames = [];
        for (int start = 0; start + FrameLength * 2 <= stereo.Length; start += FrameLength * 2)
        {
            for (int i = 0; i < FrameLength; i++)
                mono[i] = (stereo[start + 2 * i] + stereo[start + 2 * i + 1]) / 2;
            frames.Add(Levels(mono, window));
        }

        return [.. Centres.Select((_, band) => frames.Count == 0 ? double.NegativeInfinity : Median(frames.Select(frame => frame[band])))];
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    // In place, radix 2.
    private static void Transform(double[] real, double[] imaginary)
    {
        int n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int start = 0; start < n; start += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    (double cos, double sin) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    int even = start + k, odd = start + k + length / 2;
                    double oddReal = real[odd] * cos - imaginary[odd] * sin;
                    double oddImaginary = real[odd] * sin + imaginary[odd] * cos;
                    (real[odd], imaginary[odd]) = (real[even] - oddReal, imaginary[even] - oddImaginary);
                    (real[even], imaginary[even]) = (real[even] + oddReal, imaginary[even] + oddImaginary);
                }
            }
        }
    }
}
