namespace Orvix;

/// <summary>Remembers the amount given to each receiver, so that exactly that is taken back.</summary>
public sealed class Loans<T>(Action<T, float> give, Action<T, float> takeBack = null) where T : class
{
    private readonly OrderedDictionary<T, float> m_Amounts = [];

    /// <summary>Does nothing for a missing receiver or one that already has a loan.</summary>
    public void Give(T receiver, float amount)
    {
        if (receiver != null && m_Amounts.TryAdd(receiver, amount))
            give(receiver, amount);
    }

    public void TakeBack(T receiver)
    {
        if (receiver == null || !m_Amounts.Remove(receiver, out float amount))
            return;

        if (takeBack == null)
            give(receiver, -amount);
        else
            takeBack(receiver, amount);
    }

    public void TakeBackAll()
    {
        while (m_Amounts.Count > 0)
            TakeBack(m_Amounts.GetAt(0).Key);
    }
}
