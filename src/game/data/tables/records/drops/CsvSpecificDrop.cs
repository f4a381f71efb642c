namespace Orvix;

/// <summary>A fixed drop of an actor or a trial.</summary>
public class CsvSpecificDrop : CsvBase
{
    public int id;
    public ItemType type;
    public int drop_id; // the potion, organ or gene
    public int num;
}
