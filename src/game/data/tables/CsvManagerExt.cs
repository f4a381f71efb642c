namespace Orvix;

/// <summary>Merges tables.</summary>
public static class CsvManagerExt
{
    /// <summary>Copies all rows over; a key that is already there takes the new row and keeps its place.</summary>
    public static void Load<K, T>(this Dictionary<K, T> dic0, Dictionary<K, T> dic1)
    {
        foreach ((K key, T row) in dic1)
            dic0[key] = row;
    }
}
