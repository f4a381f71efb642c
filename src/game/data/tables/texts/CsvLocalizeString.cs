namespace Orvix;

/// <summary>A text row keyed by a text.</summary>
public class CsvLocalizeString : CsvLocalize<string>
{
    public override string Key(string cell) => cell;
}
