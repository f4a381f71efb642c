namespace Quarn.AStar;

/// <summary>A binary heap, smallest first, whose elements can be moved when their key changes.</summary>
internal class PriorityQueue<T>(IComparer<T> comparer = null, int capacity = 0) where T : IIndexedObject
{
    protected readonly List<T> InnerList = new(capacity);

    private readonly IComparer<T> mComparer = comparer ?? Comparer<T>.Default;

    public int Count => InnerList.Count;

    /// <summary>Adds an element and returns its position.</summary>
    public int Push(T item)
    {
        item.Index = Count;
        InnerList.Add(item);
        return SiftUp(item.Index);
    }

    public T Pop()
    {
        T smallest = InnerList[0];
        SwitchElements(0, Count - 1);
        InnerList.RemoveAt(Count - 1);
        smallest.Index = -1;
        SiftDown(0);
        return smallest;
    }

    public void Update(T item) => SiftDown(SiftUp(item.Index));

    public T Peek() => Count > 0 ? InnerList[0] : default;

    public void Clear() => InnerList.Clear();

    protected virtual int OnCompare(int i, int j) => mComparer.Compare(InnerList[i], InnerList[j]);

    protected void SwitchElements(int i, int j)
    {
        (T first, T second) = (InnerList[j], InnerList[i]);
        (first.Index, second.Index) = (i, j);
        (InnerList[i], InnerList[j]) = (first, second);
    }

    private int SiftUp(int position)
    {
        for (int parent = (position - 1) / 2; position > 0 && OnCompare(position, parent) < 0; parent = (position - 1) / 2)
        {
            SwitchElements(position, parent);
            position = parent;
        }

        return position;
    }

    private void SiftDown(int position)
    {
        while (true)
        {
            int best = position;
            for (int child = (2 * position) + 1; child <= (2 * position) + 2 && child < Count; child++)
            {
                if (OnCompare(best, child) > 0)
                    best = child;
            }

            if (best == position)
                return;

            SwitchElements(best, position);
            position = best;
        }
    }
}
