/*
 * Looks up an organ type in the tables and shows its icon, background and name. Show keeps the
 * table row, so the name can be written again on activation or a language change without a new
 * lookup. ShowAll serves callers that need a list of badges and keeps reusing theirs.
 */
namespace Orvix.UI;

/// <summary>The badge of an organ type: its icon and its name.</summary>
public sealed class OrganMark : UIContent
{
    [Bind] public Label TxtName;
    [Bind] public Image SpriteIcon;
    [Bind] public Image SpriteBg;
    [Bind] private ImageSwitch m_ImageSwitch;
    [Bind(Optional = true)] private bool useBigIcon;

    /// <summary>
    /// Null until the first Show, which WriteName checks because activation can come earlier.
    /// </summary>
    private CsvSkillOrganInfo m_organInfo;

    /// <summary>Shows one mark per type, making more from the named template when the list is too short.</summary>
    public static void ShowAll(List<OrganMark> marks, IEnumerable<int> ids, string template, SceneObject parent) =>
        marks.ShowEach([.. ids], () => AssetManager.LoadGeneralUnits<OrganMark>(template, true, parent), (mark, id) => mark.Show(id));

    public void Show(int organID)
    {
        // The row is used at once without a null check, so organID must exist in the table.
        m_organInfo = CsvManager.Instance.GetCsvSkillOrganInfo(organID);
        SpriteIcon.Sprite = Load(m_organInfo.info_item_icon);
        SpriteBg.Sprite = Load(m_organInfo.info_item_bg);
        m_ImageSwitch.SetSwitch(m_organInfo.node_big_type == SkillBigNodeType.Trigger);
        TxtName.UnderlayColor = m_organInfo.Color;
        WriteName();
    }

    /// <summary>
    /// Shows or hides the image as a whole, whereas Show picks which of its two looks it has.
    /// </summary>
    public void SetSelected(bool b) => m_ImageSwitch.SetShown(b);

    protected override void OnActivated() => WriteName();

    protected override void OnLanguageChanged() => WriteName();

    private Sprite Load(string name) =>
        useBigIcon ? AssetManager.LoadBigOrganMark(name, SceneObject) : AssetManager.LoadOrganMark(name, SceneObject);

    private void WriteName()
    {
        if (m_organInfo != null)
            TxtName.Text = m_organInfo.Name;
    }
}
