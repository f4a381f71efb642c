namespace Orvix;

/// <summary>Names a property that is rolled.</summary>
public struct CsvRandomProperty
{
    public string name;
}
