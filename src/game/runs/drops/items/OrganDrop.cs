namespace Orvix.DropManagement;

/// <summary>
/// An organ, with the pool row that finishes it; its seed is not stored, so one read from a save is made from seed 0.
/// </summary>
public class OrganDrop : DropItem<SkillNode>
{
    public int Seed;
    public int CsvDropLevel;
    public int CsvDropID;

    /// <summary>A fixed reward, made exactly as its table row has it.</summary>
    public bool Specific;

    public int ReplicaDurability;

    public override ItemType ItemType => ItemType.Organ;

    public override void Write(IWriteableBuffer w)
    {
        base.Write(w);
        w.Write(CsvDropLevel);
        w.Write(CsvDropID);
        w.Write(Specific);
        w.Write(ReplicaDurability);
    }

    public override void Read(IReadableBuffer r)
    {
        base.Read(r);
        CsvDropLevel = r.ReadInt();
        CsvDropID = r.ReadInt();
        Specific = r.ReadBool();
        ReplicaDurability = r.ReadInt();
    }

    protected override SkillNode GenerateItem()
    {
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(ID, Seed, Specific ? 0 : null);
        if (organ == null || Specific)
            return organ;

        if (organ.IsReplica())
            organ.Durability = ReplicaDurability;
        else
            GameCore.I.Get<DropPostProcessManager>().PostProcess(organ, CsvDropLevel, CsvDropID, new SRandom(Seed));
        return organ;
    }
}
