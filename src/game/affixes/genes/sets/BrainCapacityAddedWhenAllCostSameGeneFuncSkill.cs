namespace Orvix;

/// <summary>More capacity for every brain while all plugged genes cost the same.</summary>
public sealed class BrainCapacityAddedWhenAllCostSameGeneFuncSkill()
    : BrainCapacityGeneFuncSkill(GeneFuncType.BrainCapacityAddedWhenAllCostSame)
{
    public override void Create()
    {
        base.Create();
        Hub.OnPlugInGene += _ => CheckAllBrains();
        Hub.OnUnplugGene += _ => CheckAllBrains();
    }

    protected override bool Qualifies(BrainNode brain) => AllGenesCostTheSame;
}
