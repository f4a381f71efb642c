using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>An animator's parameters. Any name can hold a number (a bool is 0 or 1) and a pending trigger.</summary>
internal sealed class Parameters
{
    private readonly List<(int Id, float Value)> m_Values = [];
    private readonly List<int> m_Triggers = [];

    public void Reset((int Id, float Value)[] defaults)
    {
        m_Triggers.Clear();
        m_Values.Clear();
        m_Values.AddRange(defaults);
    }

    /// <summary>Takes on those defaults that have no value yet.</summary>
    public void Complete((int Id, float Value)[] defaults)
    {
        foreach ((int id, float value) in defaults)
            Set(id, Get(id, value));
    }

    public float Get(int id, float fallback = 0f)
    {
        foreach ((int known, float value) in m_Values)
        {
            if (known == id)
                return value;
        }

        return fallback;
    }

    public void Set(int id, float value)
    {
        foreach (ref (int Id, float Value) entry in CollectionsMarshal.AsSpan(m_Values))
        {
            if (entry.Id == id)
            {
                entry.Value = value;
                return;
            }
        }

        m_Values.Add((id, value));
    }

    public bool IsTriggered(int id) => m_Triggers.Contains(id);

    public void SetTrigger(int id, bool pending)
    {
        m_Triggers.Remove(id);
        if (pending)
            m_Triggers.Add(id);
    }
}
