/*
 * Pairs an affix ID with a level and reads its values and text from the matching row.
 */
namespace Orvix.TrialManagement;

/// <summary>A difficulty affix of a run, at its level.</summary>
public class DifficultyAffixData : SerializableData
{
    public int ID;
    public int Lv;

    private CsvDifficultyAffix csv;

    /// <summary>
    /// The row is kept after the first read, so ID must be set before and not changed later.
    /// </summary>
    public CsvDifficultyAffix Csv => csv ??= CsvManager.Instance.GetCsvDifficultyAffix(ID);

    public int V1 => Csv.GetValue("v1", Lv);

    public int V2 => Csv.GetValue("v2", Lv);

    public int V3 => Csv.GetValue("v3", Lv);

    public string GetDesc() => Csv.GetDesc(Lv);

    /// <summary>
    /// Matches by the bare class name, so renaming T breaks the link to the table.
    /// </summary>
    public bool Is<T>() => Csv.func_name == typeof(T).Name;

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref ID);
        SyncInt(ref Lv);
        EndSync();
    }
}
