namespace Orvix.Tools;

/// <summary>Measures levels in decibels, weighted as the ear hears them: less for deep bass, more for treble.</summary>
internal static class Loudness
{
    private const int BlockFrames = 4410;

    public static float Peak(Vector2[] frames) =>
        20 * MathF.Log10(frames.Max(frame => Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))));

    /// <summary>Of the loudest tenth of a second.</summary>
    public static float Loudest(Vector2[] frames) => 10 * MathF.Log10(BlockPowers(frames).Max());

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    private static float[] BlockPowers(Vector2[] frames)
    {
        Filter bass = default, treble = default;
        var powers = new float[frames.Length / BlockFrames + 1];
        for (int i = 0; i < frames.Length; i++)
        {
            Vector2 heard = bass.Run(frames[i], 50, 0.5f).High;
            (_, Vector2 band, Vector2 high) = treble.Run(heard, 1500, 0.5f);
            powers[i / BlockFrames] += (heard + 0.58f * (high + band)).LengthSquared() / (2 * BlockFrames);
        }

        return powers;
    }
}
