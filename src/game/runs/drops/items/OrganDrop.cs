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

    private bool discarded;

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

    /// <summary>
    /// Lets go of the organ made for a drop that will never be granted: left alone, its components would go on listening
    /// to the hub for as long as the process lives. An organ that someone has taken is theirs and stays as it is.
    /// </summary>
    public void Discard()
    {
        if (discarded || Made is not { Owner: null, LastOwner: null } organ || GameData.instance.AllSkillNodes.Contains(organ))
            return;

        // A drop sits in more than one of the run's lists; its organ is let go once.
        discarded = true;
        organ.RemoveInsideLogic();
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
