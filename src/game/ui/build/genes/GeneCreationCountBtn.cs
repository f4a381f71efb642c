namespace Orvix.UI;

/// <summary>A step button of the gene creation count.</summary>
public class GeneCreationCountBtn : CountAjustBtn;
