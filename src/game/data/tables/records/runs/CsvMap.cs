namespace Orvix;

/// <summary>A ready-made map.</summary>
public class CsvMap : CsvBase
{
    public int id;
    public string name;
    public MapType type;
    public int area;
    public int size_type;
    public string asset; // the name of the map file
}
