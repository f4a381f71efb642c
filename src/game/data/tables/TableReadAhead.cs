namespace Orvix;

/// <summary>
/// The tables parsed side by side on worker threads, from the files of one content set, for the table manager to take
/// one by one in its own order.
/// </summary>
/// <remarks>
/// A parse that reported anything to the log, or failed, gives nothing to take: the table manager parses that table
/// again itself, on the main thread and in its place, so that the report reaches the log's listeners, and the failure
/// stops the start, exactly as if nothing had been parsed ahead.
/// </remarks>
internal sealed class TableReadAhead
{
    private readonly (TableRead Read, Task<object> Rows)[] m_Parsing;

    public TableReadAhead(ContentSet content, IReadOnlyList<TableRead> reads)
    {
        Content = content;
        m_Parsing = [.. reads.Select(read => (read, Task.Run(() => ParseQuietly(read, content))))];
    }

    public ContentSet Content { get; }

    /// <summary>The rows of the read at that place, once parsed; null when it must be parsed where it is taken.</summary>
    public object Take(int index, TableRead read)
    {
        if (index >= m_Parsing.Length || m_Parsing[index].Read.File != read.File || m_Parsing[index].Read.Record != read.Record)
            return null;

        return m_Parsing[index].Rows.GetAwaiter().GetResult();
    }

    private static object ParseQuietly(TableRead read, ContentSet content)
    {
        try
        {
            object rows = Log.Withholding(() => read.Parse(file => content.Read(CsvHelper.GetCfgPath(file))), out bool reported);
            return reported ? null : rows;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
