namespace Quarn;

/// <summary>
/// The numbers that the entries of a list took as they joined it, side by side with the list, so that a leaving entry
/// is found by halving rather than by a walk. The list keeps the order they joined in, and the numbers only grow, so
/// they are sorted; an entry whose number is not there, or not at its place, is looked for along the list as before.
/// </summary>
public sealed class JoinOrder
{
    private readonly List<int> m_Numbers = [];

    /// <summary>Notes the number of the entry just added at the end of the list.</summary>
    public void Joined(int number) => m_Numbers.Add(number);

    /// <summary>
    /// Gives the entry just added at the end of the list a number of the list's own, one past the last entry's, and notes
    /// it. A number is only ever looked for while its entry is in the list, so one left behind by a leaver may be given
    /// again.
    /// </summary>
    public int Join()
    {
        int number = m_Numbers.Count == 0 ? 1 : m_Numbers[^1] + 1;
        m_Numbers.Add(number);
        return number;
    }

    public void Clear() => m_Numbers.Clear();

    /// <summary>Where the entry of that number stands, or -1.</summary>
    public int IndexOf(int number)
    {
        int at = m_Numbers.BinarySearch(number);
        return at < 0 ? -1 : at;
    }

    public void LeftAt(int index) => m_Numbers.RemoveAt(index);
}
