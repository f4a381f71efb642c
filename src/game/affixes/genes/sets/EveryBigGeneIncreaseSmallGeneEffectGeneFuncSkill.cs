/*
 * Picks sources and targets for the base class by slot cost: with two three-slot genes plugged and
 * a value of 0.1, each other one-slot gene is raised by 0.2.
 */
namespace Orvix;

/// <summary>Each plugged three-slot gene strengthens the one-slot genes.</summary>
public sealed class EveryBigGeneIncreaseSmallGeneEffectGeneFuncSkill()
    : GeneRaisingFuncSkill(GeneFuncType.EveryBigGeneIncreaseSmallGeneEffect)
{
    private const int SourceGeneSlotCost = 3;
    private const int TargetGeneSlotCost = 1;

    protected override bool IsSource(Gene gene) => gene.SlotCost == SourceGeneSlotCost;

    protected override bool IsTarget(Gene gene) => gene.SlotCost == TargetGeneSlotCost;
}
