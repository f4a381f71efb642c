namespace Orvix;

/// <summary>The stored form of one affix of an organ.</summary>
public class SkillAffixSaveData : SerializableData
{
    public int id;

    /// <summary>The roll, 0 to 1, that places the affix's numbers in their ranges.</summary>
    public double range;

    public bool locked;
    public bool invisible;

    /// <summary>Null for an empty slot.</summary>
    public static SkillAffixSaveData Create(SkillAffix affix) => affix == null
        ? null
        : new SkillAffixSaveData { id = affix.csv.id, range = affix.ValueRange, locked = affix.Locked, invisible = affix.Invisible };

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref id);
        SyncDouble(ref range);
        SyncBool(ref locked);
        SyncBool(ref invisible);
        EndSync();
    }
}
