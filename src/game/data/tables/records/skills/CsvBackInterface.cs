namespace Orvix;

/// <summary>The organ kinds that may be connected behind one organ kind.</summary>
public class CsvBackInterface : CsvBase
{
    public int id; // an EnumNodeType
    public string name;
    public int[] back;
}
