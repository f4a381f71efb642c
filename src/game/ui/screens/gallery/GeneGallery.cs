/*
 * Fills the inherited grid with one icon for each gene in the collection and shows the selected
 * one in the info panel. Init fills the icons and the specimens in one loop, so the base's
 * SelectedIndex names both a tile and its gene; the two lists must stay in step.
 */
namespace Orvix.UI;

/// <summary>The gallery's page of genes.</summary>
public sealed class GeneGallery : GalleryContent
{
    [Bind] public GeneInfoPanel m_GeneInfoPanel;

    private readonly List<GeneIcon> m_IconList = [];
    private readonly List<Gene> m_Specimens = [];

    public override GalleryContentType Type => GalleryContentType.Gene;

    protected override IReadOnlyList<UIContent> Tiles => m_IconList;

    public override void OnScrollVertical(float v) => m_GeneInfoPanel.ManualScroll(v);

    protected override void Init()
    {
        foreach (CsvGene row in Collection.Genes)
        {
            var tile = AssetManager.LoadGeneralUnits<GeneIcon>(GeneIcon.BigTemplate, true, m_ListTrans.SceneObject);
            tile.Action_OnClickIconBtn = clicked => Select(m_IconList.IndexOf(clicked));
            m_IconList.Add(tile);
            m_Specimens.Add(Gene.CreateGene(row.id, 0));
        }
    }

    /// <summary>
    /// The base sets m_GameData before it refreshes the tiles, so the answer follows the current
    /// save although the icons are built once.
    /// </summary>
    protected override bool RefreshTile(int index)
    {
        bool discovered = m_GameData.CheckGeneDiscovered(m_Specimens[index].ID);
        m_IconList[index].ShowData(m_Specimens[index], !discovered, true);
        return discovered;
    }

    protected override void ShowSelection()
    {
        m_GeneInfoPanel.ShowData(m_Specimens[SelectedIndex], true);
        for (int i = 0; i < m_IconList.Count; i++)
            m_IconList[i].SetSelect(i == SelectedIndex);
    }
}
