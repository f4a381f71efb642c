/*
 * Interpolates between frequencies by ratio, so that even progress gives even musical intervals.
 */
namespace Orvix.Tools;

/// <summary>A frequency, or several that are passed through at even intervals.</summary>
internal sealed class Sweep(float[] hertz) : IReadable<Sweep>
{
    static Sweep IReadable<Sweep>.Read(DataNode node) => new([.. node.AsOneOrMany().Select(ReadHertz)]);

    public float At(float progress)
    {
        float position = Math.Clamp(progress, 0, 1) * (hertz.Length - 1);
        int index = (int)position;
        // The last point has no successor to glide to. From 100 to 400 hertz, progress 0.5 gives
        // 100 * 4^0.5 = 200.
        return index == hertz.Length - 1
            ? hertz[index]
            : hertz[index] * MathF.Pow(hertz[index + 1] / hertz[index], position - index);
    }

    private static float ReadHertz(DataNode value) =>
        value.AsFloat() > 0 ? value.AsFloat() : throw value.Error("a frequency must be above zero");
}
