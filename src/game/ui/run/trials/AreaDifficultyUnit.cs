/*
 * Shows one affix's level within an area and reports button clicks and pointer entry to its owner,
 * without changing the level itself. SetCsv must come before the ShowData that takes an area,
 * since that one reads Csv. From then on the unit redraws itself when an update names its area and
 * affix.
 */
namespace Orvix.UI;

/// <summary>One difficulty affix of an area, with the buttons that raise and lower its level.</summary>
public class AreaDifficultyUnit : UIContent, IPointerEnterHandler
{
    [Bind] public DifficultyAjustBtn m_MinusBtn;
    [Bind] public DifficultyAjustBtn m_AddBtn;
    [Bind] private Label m_Title;
    [Bind] private Label m_Level;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private Label m_PointText;
    [Bind] private SceneObject m_PointObj;
    [Bind] private SceneObject m_MaxObj;

    public Action<AreaDifficultyUnit> OnClickAdd;
    public Action<AreaDifficultyUnit> OnClickMinus;
    public Action<AreaDifficultyUnit> OnPointerEnterUnit;

    public CsvDifficultyAffix Csv { get; private set; }

    public AreaData AreaData { get; private set; }

    public int Lv { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_AddBtn.OnClickBtn = () => OnClickAdd?.Invoke(this);
        m_MinusBtn.OnClickBtn = () => OnClickMinus?.Invoke(this);
        EventHub.I.OnAreaDifficultyUpdate += OnAreaDifficultyUpdate;
    }

    public void SetCsv(CsvDifficultyAffix record) => Csv = record;

    public void ShowData(AreaData areaData)
    {
        AreaData = areaData;
        Lv = areaData.GetDifficultyLv(Csv.id);
        m_Title.Text = Csv.Name();
        m_Level.SetRatio(Lv, Csv.max_lv);
        m_PointText.SetNumber(Csv.point);
        // With a max_lv of 3, level 0 allows only plus, 1 and 2 allow both, and 3 allows only
        // minus and shows the maximum mark in place of the points.
        m_AddBtn.SetAvailable(Lv < Csv.max_lv);
        m_PointObj.SetActive(Lv < Csv.max_lv);
        m_MaxObj.SetActive(Lv >= Csv.max_lv);
        m_MinusBtn.SetAvailable(Lv > 0);
    }

    /// <summary>
    /// Writes the level label alone; Csv, AreaData and Lv keep their values.
    /// </summary>
    public void ShowData(DifficultyAffixData affix) => m_Level.Text = affix.GetDesc();

    /// <summary>Index 0 also selects the minus button, index 1 the plus button.</summary>
    public void SetSelected(bool s, int index = -1)
    {
        m_SelectedObj.SetActive(s);
        // The default index of -1 marks neither button, and deselecting clears both whatever the
        // index.
        m_MinusBtn.SetSelected(s && index == 0);
        m_AddBtn.SetSelected(s && index == 1);
    }

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(this);

    private void OnAreaDifficultyUpdate(AreaData areaData, int id)
    {
        // A hidden unit skips the update, so it needs ShowData again when it reappears.
        if (SceneObject.ActiveInHierarchy && areaData == AreaData && id == Csv.id)
            ShowData(areaData);
    }
}
