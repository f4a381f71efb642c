namespace Orvix;

/// <summary>A gene function that gives capacity to the brains that meet its condition.</summary>
public abstract class BrainCapacityGeneFuncSkill(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType)
{
    // Brains outlive the map and the gene's value can change, so what each was given is remembered.
    private readonly Loans<BrainNode> affectedBrainList = new((brain, capacity) => brain.GeneAddCapacity((int)capacity));

    private int capacityValue;

    public override void Create()
    {
        base.Create();
        Hub.OnAddBrain += CheckAllOrganAndTryAffectBrain;
    }

    protected abstract bool Qualifies(BrainNode brain);

    protected override void Apply(Gene gene, Player player)
    {
        capacityValue = gene.GetEffectValue();
        CheckAllBrains();
    }

    protected override void Remove(Gene gene, Player player) => affectedBrainList.TakeBackAll();

    protected void CheckAllBrains()
    {
        foreach (BrainNode brain in Bearer?.Brains ?? [])
            CheckAllOrganAndTryAffectBrain(brain);
    }

    protected virtual void CheckAllOrganAndTryAffectBrain(BrainNode brain)
    {
        if (Bearer == null || brain?.Owner is not Player)
            return;

        if (Qualifies(brain))
            AffectBrain(brain);
        else
            UnaffectBrain(brain);
    }

    /// <summary>Gives the bonus once: a brain that holds it already is left alone.</summary>
    private void AffectBrain(BrainNode brain) => affectedBrainList.Give(brain, capacityValue);

    private void UnaffectBrain(BrainNode brain) => affectedBrainList.TakeBack(brain);
}
