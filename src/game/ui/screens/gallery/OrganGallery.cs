/*
 * Supplies the gallery grid with one tile for each row of Collection.Organs and a specimen organ
 * made from the same row. Both lists grow in one loop, so the base's SelectedIndex picks a
 * matching pair. The base drives the class: Init at the first showing, RefreshTile for each index
 * at every showing, and ShowSelection after a selection.
 */
namespace Orvix.UI;

/// <summary>The gallery's page of organs.</summary>
public sealed class OrganGallery : GalleryContent
{
    private const string TileTemplate = "ItemUnit_SkillNodeUnit_Big";

    [Bind] public OrganInfoPanel m_OrganInfoPanel;

    private readonly List<GeneralSkillNodeUnit> m_UnitList = [];
    private readonly List<SkillNode> m_Specimens = [];

    public override GalleryContentType Type => GalleryContentType.Organ;

    protected override IReadOnlyList<UIContent> Tiles => m_UnitList;

    protected override float ScrollMargin => 10;

    public override void OnScrollVertical(float v) => m_OrganInfoPanel.ManualScrollVertical(v);

    protected override void Init()
    {
        foreach (CsvSkillNode row in Collection.Organs)
        {
            var tile = AssetManager.LoadGeneralUnits<GeneralSkillNodeUnit>(TileTemplate, true, m_ListTrans.SceneObject);
            tile.Action_OnClickUnit = clicked => Select(m_UnitList.IndexOf(clicked));
            m_UnitList.Add(tile);
            // Specimens serve for display and for their ID; discovery is asked of the save in
            // RefreshTile, so they can stay when the save changes.
            m_Specimens.Add(SingletonObj<SkillFactory>.I.CreateNewSkillnode(row.id, 0, null));
        }
    }

    protected override bool RefreshTile(int index)
    {
        bool discovered = m_GameData.CheckSkillNodeDiscovered(m_Specimens[index].ID);
        m_UnitList[index].ShowData(m_Specimens[index], !discovered);
        return discovered;
    }

    protected override void ShowSelection()
    {
        m_OrganInfoPanel.ShowData(m_Specimens[SelectedIndex], true);
        for (int i = 0; i < m_UnitList.Count; i++)
            m_UnitList[i].SetSel(i == SelectedIndex);
    }
}
