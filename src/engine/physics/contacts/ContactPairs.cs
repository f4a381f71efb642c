namespace Orvix.Engine;

/// <summary>
/// The numbers of the contacts that are not over, found by their pair of colliders in either order. A crowd packs more
/// neighbours around each collider the larger it grows, so walking a collider's chain for each overlap of a step cost
/// more for each contact than the last; here a lookup reads one or two slots of one array, and gives the number that the
/// contact's state is kept under, so that a contact found again reads no object of its own. The slots are open, probed
/// in turn, and a removal pulls the later slots of its run back, so that no lookup ever walks past a slot left empty.
/// </summary>
internal sealed class ContactPairs
{
    // A quarter of a megabyte, made once; a crowd of 1,200 monsters holds about 5,000 contacts at once.
    private const int FirstCapacity = 1 << 14;

    private Slot[] m_Slots = [];
    private int m_Mask;
    private int m_Count;

    public int Count => m_Count;

    /// <summary>The number filed for the key of two colliders' numbers, or -1. No key is 0, since no collider's number is.</summary>
    public int Find(long key)
    {
        if (m_Count == 0)
            return -1;

        for (int i = Home(key); ; i = (i + 1) & m_Mask)
        {
            ref Slot slot = ref m_Slots[i];
            if (slot.Key == key)
                return slot.Number;
            if (slot.Key == 0)
                return -1;
        }
    }

    /// <summary>Files the number of a contact that has just opened; its pair has no other.</summary>
    public void Add(long key, int number)
    {
        if (2 * (m_Count + 1) > m_Slots.Length)
            Grow();

        int i = Home(key);
        while (m_Slots[i].Key != 0)
            i = (i + 1) & m_Mask;
        m_Slots[i] = new Slot(key, number);
        m_Count++;
    }

    public void Remove(long key)
    {
        if (m_Count == 0)
            return;

        int hole = Home(key);
        while (m_Slots[hole].Key != key)
        {
            if (m_Slots[hole].Key == 0)
                return;
            hole = (hole + 1) & m_Mask;
        }

        // Each later slot of the run moves into the hole unless its own home lies between the hole and it.
        for (int i = (hole + 1) & m_Mask; m_Slots[i].Key != 0; i = (i + 1) & m_Mask)
        {
            if (((i - Home(m_Slots[i].Key)) & m_Mask) >= ((i - hole) & m_Mask))
            {
                m_Slots[hole] = m_Slots[i];
                hole = i;
            }
        }

        m_Slots[hole] = default;
        m_Count--;
    }

    public void Clear()
    {
        Array.Clear(m_Slots);
        m_Count = 0;
    }

    /// <summary>The same for the two numbers either way round.</summary>
    public static long KeyOf(int a, int b)
    {
        (int low, int high) = a < b ? (a, b) : (b, a);
        return ((long)high << 32) | (uint)low;
    }

    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 40) & m_Mask;

    private void Grow()
    {
        Slot[] old = m_Slots;
        m_Slots = new Slot[Math.Max(FirstCapacity, 2 * old.Length)];
        m_Mask = m_Slots.Length - 1;
        foreach (Slot slot in old)
        {
            if (slot.Key == 0)
                continue;

            int i = Home(slot.Key);
            while (m_Slots[i].Key != 0)
                i = (i + 1) & m_Mask;
            m_Slots[i] = slot;
        }
    }

    private readonly record struct Slot(long Key, int Number);
}
