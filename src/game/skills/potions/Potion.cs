/*
 * Saves a potion's ID and count, and looks up its table row on first use, keeping it afterwards.
 */
namespace Orvix;

/// <summary>A stack of one kind of potion.</summary>
public class Potion : SerializableData
{
    public int ID;
    public int Count;

    private CsvPotion csv;

    public CsvPotion Csv => csv ??= CsvManager.Instance.GetCsvPotion(ID);

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref ID);
        SyncInt(ref Count);
        EndSync();
    }
}
