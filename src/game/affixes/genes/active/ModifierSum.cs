namespace Orvix;

/// <summary>The changes that modifier genes make to one number of an active skill, one per modifier.</summary>
public sealed class ModifierSum
{
    private readonly Dictionary<int, float> m_Values = [];

    /// <summary>One plus all the changes, never below 0.</summary>
    public float Factor { get; private set; } = 1;

    public void Set(int key, float value)
    {
        m_Values[key] = value;
        Factor = MathF.Max(0, 1 + m_Values.Values.Sum());
    }

    public void Remove(int key) => Set(key, 0);
}
