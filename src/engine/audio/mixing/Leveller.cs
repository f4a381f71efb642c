namespace Orvix.Engine;

/// <summary>
/// Holds the sum of a group's sounds near a level when many of them play at once: above the level, every decibel more
/// comes out as a share of one. It follows the power of the sum over a fraction of a second, so that one sound passes
/// whole, and a crowd is turned down smoothly, without pumping on each hit.
/// </summary>
internal sealed class Leveller
{
    private const float RiseSeconds = 0.3f;
    private const float FallSeconds = 1.5f;

    private static readonly float s_Rise = 1 - MathF.Exp(-1f / (RiseSeconds * VoiceMix.SampleRate));
    private static readonly float s_Fall = 1 - MathF.Exp(-1f / (FallSeconds * VoiceMix.SampleRate));

    private readonly float m_Threshold;
    private readonly float m_Exponent;
    private Vector2[] m_Sum = [];
    private float m_Power;

    /// <param name="aboveDecibels">The level, as the mean power of the two channels in decibels of full scale.</param>
    /// <param name="ratio">How many decibels in above the level make one out.</param>
    public Leveller(float aboveDecibels, float ratio)
    {
        m_Threshold = MathF.Pow(10, aboveDecibels / 10);

        // From power over the threshold to the gain of the amplitude.
        m_Exponent = (1 - 1 / ratio) / 2;
    }

    /// <summary>Where the group's sounds are added in this block.</summary>
    public Span<Vector2> Sum => m_Sum;

    public void Begin(int frames)
    {
        if (m_Sum.Length != frames)
            m_Sum = new Vector2[frames];
        else
            Array.Clear(m_Sum);
    }

    /// <summary>Adds the group's sum, levelled, to the mix; it runs on silence too, so that its level falls away.</summary>
    public void AddTo(Span<Vector2> mix)
    {
        for (int i = 0; i < mix.Length; i++)
        {
            Vector2 frame = m_Sum[i];
            float power = (frame.X * frame.X + frame.Y * frame.Y) / 2;
            m_Power += (power - m_Power) * (power > m_Power ? s_Rise : s_Fall);
            float gain = m_Power > m_Threshold ? MathF.Pow(m_Threshold / m_Power, m_Exponent) : 1;
            mix[i] += frame * gain;
        }
    }
}
