namespace Orvix;

/// <summary>Each plugged gene of one type strengthens the genes of another.</summary>
public sealed class IncreaseGeneEffectByOtherGeneTypeGeneFuncSkill()
    : GeneRaisingFuncSkill(GeneFuncType.IncreaseGeneEffectByOtherGeneType)
{
    protected override bool IsSource(Gene gene) => (int)gene.Csv.type == Gene.GetParam("SourceGeneType");

    protected override bool IsTarget(Gene gene) => (int)gene.Csv.type == Gene.GetParam("TargetGeneType");
}
