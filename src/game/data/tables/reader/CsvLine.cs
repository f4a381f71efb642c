using System.Text;

namespace Orvix;

/// <summary>A line of a table that is neither empty nor a comment, with its number in the file.</summary>
internal sealed record CsvLine(int Number, string Text, string[] Cells)
{
    public string Key => Cells[0];

    /// <summary>The lines of a file, the header first.</summary>
    public static IEnumerable<CsvLine> ReadAll(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        for (int number = 1; reader.ReadLine() is string text; number++)
        {
            string[] cells = [.. Split(text)];
            if (cells.Length > 0 && !cells[0].StartsWith('#'))
                yield return new CsvLine(number, text, cells);
        }
    }

    public static IEnumerable<string> Split(string line)
    {
        for (int start = 0; start < line.Length;)
        {
            int closingQuote = line[start] == '"' ? FindClosingQuote(line, start) : -1;
            int end = closingQuote >= 0 ? closingQuote + 1 : line.IndexOf(',', start);
            if (end < 0)
                end = line.Length;

            string cell = closingQuote >= 0 ? line[(start + 1)..closingQuote] : line[start..end];
            yield return cell.Replace("\\n", "\n").Replace("\"\"", "\"");
            start = end < line.Length && line[end] == ',' ? end + 1 : end;
        }

        if (line.EndsWith(','))
            yield return "";
    }

    // Quoted content is never empty, so "" is no quoted cell and reads as one quote.
    private static int FindClosingQuote(string line, int opening)
    {
        int closing = -1;
        for (int quote = line.IndexOf('"', opening + 1); quote >= 0; quote = line.IndexOf('"', quote + 2))
        {
            if (quote > opening + 1)
                closing = quote;

            bool doubled = quote + 1 < line.Length && line[quote + 1] == '"';
            if (!doubled)
                break;
        }

        return closing;
    }
}
