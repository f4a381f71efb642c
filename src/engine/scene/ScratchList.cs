namespace Orvix.Engine;

/// <summary>A borrowed list for code that may be re-entered while it walks it.</summary>
internal readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> s_Spare = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(s_Spare.TryPop(out List<T>? items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        s_Spare.Push(Items);
    }
}
