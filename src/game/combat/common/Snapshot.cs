using System.Buffers;

namespace Orvix;

/// <summary>A borrowed copy of a list, for walking it while the walk may change it.</summary>
public readonly ref struct Snapshot<T>
{
    private readonly T[] m_Array;

    public Snapshot(List<T> list)
    {
        m_Array = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(m_Array);
        Items = m_Array.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(m_Array, clearArray: true);
}
