namespace Orvix.Engine;

/// <summary>An animator's parameters. Any name can hold a number (a bool is 0 or 1) and a pending trigger.</summary>
/// <remarks>
/// Both are kept in arrays of their own rather than in lists: the transitions of a crowd's animators read every one of
/// them in each frame, and a list is one more object to reach.
/// </remarks>
internal sealed class Parameters
{
    private const int FirstRoom = 4;

    private (int Id, float Value)[] m_Values = [];
    private int m_ValueCount;
    private int[] m_Triggers = [];
    private int m_TriggerCount;

    public void ReadAhead()
    {
        CacheLines.Fetch(m_Values);
        CacheLines.Fetch(m_Triggers);
    }

    public void Reset((int Id, float Value)[] defaults)
    {
        m_TriggerCount = 0;
        if (m_Values.Length < defaults.Length)
            m_Values = new (int, float)[defaults.Length];
        defaults.CopyTo(m_Values, 0);
        m_ValueCount = defaults.Length;
    }

    /// <summary>Takes on those defaults that have no value yet.</summary>
    public void Complete((int Id, float Value)[] defaults)
    {
        foreach ((int id, float value) in defaults)
            Set(id, Get(id, value));
    }

    public float Get(int id, float fallback = 0f)
    {
        for (int i = 0; i < m_ValueCount; i++)
        {
            if (m_Values[i].Id == id)
                return m_Values[i].Value;
        }

        return fallback;
    }

    public void Set(int id, float value)
    {
        for (int i = 0; i < m_ValueCount; i++)
        {
            if (m_Values[i].Id == id)
            {
                m_Values[i].Value = value;
                return;
            }
        }

        Append(ref m_Values, ref m_ValueCount, (id, value));
    }

    public bool IsTriggered(int id)
    {
        for (int i = 0; i < m_TriggerCount; i++)
        {
            if (m_Triggers[i] == id)
                return true;
        }

        return false;
    }

    public void SetTrigger(int id, bool pending)
    {
        int at = Array.IndexOf(m_Triggers, id, 0, m_TriggerCount);
        if (at >= 0)
            Array.Copy(m_Triggers, at + 1, m_Triggers, at, --m_TriggerCount - at);
        if (pending)
            Append(ref m_Triggers, ref m_TriggerCount, id);
    }

    private static void Append<T>(ref T[] items, ref int count, T item)
    {
        if (count == items.Length)
            Array.Resize(ref items, Math.Max(FirstRoom, items.Length * 2));
        items[count++] = item;
    }
}
