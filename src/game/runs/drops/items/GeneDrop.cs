namespace Orvix.DropManagement;

/// <summary>A gene; its seed is not stored, so one read from a save is made from seed 0.</summary>
public class GeneDrop : DropItem<Gene>
{
    public int Seed;

    public override ItemType ItemType => ItemType.Gene;

    protected override Gene GenerateItem() => Gene.CreateGene(ID, Seed);
}
