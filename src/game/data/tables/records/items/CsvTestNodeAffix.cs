namespace Orvix;

/// <summary>Affixes to try on an organ during development.</summary>
public class CsvTestNodeAffix
{
    public int id;
    public int[] affixs;
}
