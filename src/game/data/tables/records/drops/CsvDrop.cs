namespace Orvix;

/// <summary>One entry of a drop pool: a kind of item, which candidates qualify, and how the item is finished.</summary>
public class CsvDrop : CsvBase
{
    public int id;
    public string name;
    public ItemType type;
    public int num; // stacks, or distinct picks
    public int internal_num; // the size of each stack, or the copies of each pick
    public int[] filter; // groups of a filter type and its parameters
    public int[] additional; // groups of a post-processing type and its parameters
    public int weight;

    public List<DropFilter> filters;

    public readonly Dictionary<DropPostProcessType, int[]> dropPostProcessDic = [];

    public override void Init()
    {
        base.Init();
        ToFilters();
        ToDropPostProcessDic();
    }

    public void ToFilters()
    {
        filters = [];
        foreach ((int kind, int[] ps) in Groups(filter, kind => DropFilter.GetParamCount((FilterType)kind)))
            filters.Add(DropFilter.Create((FilterType)kind, ps));
    }

    public void ToDropPostProcessDic()
    {
        dropPostProcessDic.Clear();
        foreach ((int kind, int[] ps) in Groups(additional, kind => DropPostProcessManager.GetParamCount((DropPostProcessType)kind)))
            dropPostProcessDic[(DropPostProcessType)kind] = ps;
    }

    public void FromFilters() => filter = [.. filters.SelectMany(entry => entry.Params.Prepend((int)entry.FilterType))];

    public void FromDropPostProcessDic() =>
        additional = [.. dropPostProcessDic.SelectMany(entry => entry.Value.Prepend((int)entry.Key))];

    /// <summary>
    /// Whether an organ, gene or potion row passes; filters for other kinds are skipped, and "all" ends the test.
    /// </summary>
    public bool Filter(CsvBase item)
    {
        foreach (DropFilter entry in filters)
        {
            if (entry is All)
                return entry.Admits(item);

            if (!entry.Admits(item))
                return false;
        }

        return true;
    }

    private static IEnumerable<(int Kind, int[] Params)> Groups(int[] cells, Func<int, int> paramCount)
    {
        for (int start = 0; start < cells?.Length;)
        {
            int end = start + 1 + paramCount(cells[start]);
            if (end > cells.Length)
                throw new InvalidDataException($"the last group of {string.Join('&', cells)} lacks parameters");

            yield return (cells[start], cells[(start + 1)..end]);
            start = end;
        }
    }
}
