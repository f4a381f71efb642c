namespace Orvix.Engine;

/// <summary>A value over time through keys; it holds the first and last value outside them.</summary>
public sealed class Curve : IReadable<Curve>
{
    private readonly Key[] m_Keys;

    public Curve(params Key[] keys) => m_Keys = keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => m_Keys.Length == 0 ? 0f : m_Keys[^1].Time;

    public float Evaluate(float time)
    {
        if (m_Keys.Length == 0)
            return 0f;
        if (time <= m_Keys[0].Time)
            return m_Keys[0].Value;

        for (int i = 1; i < m_Keys.Length; i++)
        {
            Key from = m_Keys[i - 1], to = m_Keys[i];
            if (time < to.Time)
                return from.Value + (to.Value - from.Value) * to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
        }

        return m_Keys[^1].Value;
    }

    static Curve IReadable<Curve>.Read(DataNode node) =>
        new([.. node.AsKeys().Select(key => new Key(key.Time, key.Value.AsFloat(), key.Ease))]);

    /// <summary>A point of the curve, with the easing that leads up to it.</summary>
    public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Linear);
}
