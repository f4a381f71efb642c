namespace Orvix;

/// <summary>A text row keyed by a number.</summary>
public class CsvLocalizeInt : CsvLocalize<int>
{
    public override int Key(string cell) => CsvHelper.ParseKey(cell);
}
