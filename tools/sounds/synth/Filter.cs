/*
 * Filters one frame per call and carries its state over, so each signal needs its own instance and
 * its frames in order.
 */
namespace Orvix.Tools;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    private Vector2 m_Band;
    private Vector2 m_Low;

    public (Vector2 Low, Vector2 Band, Vector2 High) Run(Vector2 input, float hertz, float resonance)
    {
        // The cap at 0.45 keeps the tangent short of its pole at half the sample rate.
        float gain = MathF.Tan(MathF.PI * Math.Min(hertz / Synth.SampleRate, 0.45f));
        Vector2 high = (input - (1 / resonance + gain) * m_Band - m_Low) / (1 + gain * (gain + 1 / resonance));
        Vector2 band = gain * high + m_Band;
        Vector2 low = gain * band + m_Low;
        m_Band = band + gain * high;
        m_Low = low + gain * band;
        return (low, band, high);
    }
}
