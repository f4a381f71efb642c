namespace Orvix.UI;

/// <summary>The frame behind a gene, which tells its type.</summary>
public sealed class GeneBgSwitch : Behaviour
{
    [Bind] private Image m_Image;

    public void ShowData(Gene gene) => ShowData(gene.Csv);

    public void ShowData(CsvGene csv) => m_Image.Sprite = AssetManager.LoadGeneIcon("GeneFrame" + csv.type, SceneObject);
}
