namespace Orvix;

/// <summary>Dropped genes of one type turn into genes of another.</summary>
public sealed class ConvertGeneToOtherGeneTypeGeneFuncSkill() : FlagGeneFuncSkill(GeneFuncType.ConvertGeneToOtherGeneType)
{
    protected override void Set(Player player, Gene gene)
    {
        player.PickGeneConvertFrom = (GeneType)(gene?.GetParam("SourceGeneType") ?? 0);
        player.PickGeneConvertTo = (GeneType)(gene?.GetParam("TargetGeneType") ?? 0);
    }
}
