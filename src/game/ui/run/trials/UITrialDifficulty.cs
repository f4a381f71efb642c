/*
 * Lists a row for each difficulty affix and lets the player raise, lower or reset its level for
 * one area. The rows are made once in OnCreated, and ShowUI then binds them to an area, which has
 * to happen before any click is handled. A click checks the level's limits, plays the spark's
 * flight and changes the data through GameDataManager when the spark lands. The points and drop
 * awards are then read again from the game data. Closing drops a flight under way and saves.
 */
namespace Orvix.UI;

/// <summary>Makes a completed area harder, in exchange for more and better drops.</summary>
public partial class UITrialDifficulty : UIMain
{
    [Bind] private SceneObject m_ListRect;
    [Bind] private ScrollView m_ListScroll;
    [Bind] private Label m_DifficultyPointText;
    [Bind] private DifficultyParticle m_DifficultyParticle;
    [Bind] private Canvas m_OverParticleCanvas;
    [Bind] private Label m_DropAwardText;
    [Bind] private Label m_RarityAwardText;
    [Bind] private Label m_DifficultyTitleText;
    [Bind] private Label m_DifficultyDescText;
    [Bind] private SceneObject m_LvInfoObj;
    [Bind] private Label m_DifficultyLvText;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private GameDataManager GDM;
    private List<AreaDifficultyUnit> m_DifficultyUnits;
    /// <summary>
    /// The row that the detail texts describe and that gamepad left and right act on.
    /// </summary>
    private AreaDifficultyUnit m_SelUnit;
    private int m_AreaID;
    private AreaData m_AreaData;
    private GameData m_GameData;

    protected override void OnCreated()
    {
        base.OnCreated();
        GDM = GetCom<GameDataManager>();
        // The three delegates make a spark, prepare it when it is taken and hide it when it is
        // returned.
        m_ParticlePool = new ItemPool<ParticleEmitter>(CreateSpark, ShowSpark, spark => spark.SetShown(false), 5, 10);
        m_DifficultyUnits = [.. CsvManager.Instance.CsvDifficultyAffixDic.Values.Select(CreateRow)];
        m_BottomBtnSet.SetEnableBtns((BtnType.Back, ClickBack), (BtnType.Reset, ClickReset));
        RegistBack(ClickBack);
        RegistHotkey(Key.E, WhileShown(ClickReset));
        RegistHotkey(PadButton.West, WhileShown(ClickReset));
        RegistFourWays();
    }

    public void ShowUI(int areaID)
    {
        m_AreaID = areaID;
        m_GameData = GameData.instance;
        m_AreaData = m_GameData.GetAreaData(areaID);
        RefreshAreaInfo();
        // Matters when ClickReset comes back through here: a change still in the air would
        // otherwise land on the levels just reset.
        EndFlight();
        foreach (var row in m_DifficultyUnits)
            row.ShowData(m_AreaData);

        // Needs at least one affix row. A reset passes here too, so it also moves the selection
        // back to the first row.
        SetSelectUnit(m_DifficultyUnits[0]);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        // Ends the flight before the data is let go, because a later landing would read m_GameData
        // in RefreshAreaInfo. The change it carried is lost and not saved.
        EndFlight();
        m_GameData = null;
        GetCom<SaveDataManager>().SaveInGame();
    }

    public override void AjustCanvasSortingOrder(int i)
    {
        base.AjustCanvasSortingOrder(i);
        // The flame is drawn one step above this screen's base order and the over-particle canvas
        // two, so that canvas stays in front of the flame.
        m_DifficultyParticle.SetSortingOrder(i * SortingOrderStep + 1);
        m_OverParticleCanvas.SortingOrder = i * SortingOrderStep + 2;
    }

    public override void ClickGamepadLeft() => OnClickMinus(m_SelUnit);

    public override void ClickGamepadRight() => OnClickAdd(m_SelUnit);

    public override void ClickGamepadUp() => GamepadSelUnit(-1);

    public override void ClickGamepadDown() => GamepadSelUnit(1);

    /// <summary>
    /// Awards are whole hundredths: 150 is shown as 1.5. Dividing by 100f keeps the fraction that
    /// integer division would cut off.
    /// </summary>
    private static string FormatAward(string key, int hundredths) =>
        LocalFormat.Current.Fill(CsvLocalizeExt.Localize(key), hundredths / 100f);

    private AreaDifficultyUnit CreateRow(CsvDifficultyAffix affix)
    {
        var row = AssetManager.LoadGeneralUnits<AreaDifficultyUnit>(true, m_ListRect);
        row.SetCsv(affix);
        row.OnClickAdd = OnClickAdd;
        row.OnClickMinus = OnClickMinus;
        row.OnPointerEnterUnit = OnPointerEnterUnit;
        return row;
    }

    private void RefreshAreaInfo()
    {
        int points = m_GameData.GetAreaDifficultyPoint(m_AreaID);
        m_DifficultyPointText.SetNumber(points);
        m_DifficultyParticle.SetPoint(points);
        var (count, quality) = m_GameData.GetDifficultyAwardByPoint(points);
        m_DropAwardText.Text = FormatAward("提升掉落数量", count);
        m_RarityAwardText.Text = FormatAward("提升掉落品质", quality);
    }

    private void SetSelectUnit(AreaDifficultyUnit row)
    {
        m_SelUnit = row;
        // Runs over all rows, so choosing one also clears the mark on the previous one.
        foreach (var other in m_DifficultyUnits)
            other.SetSelected(other == row);

        m_DifficultyTitleText.Text = row.Csv.Name();
        // At level 0 the level display is hidden, though its number is still set.
        m_LvInfoObj.SetActive(row.Lv > 0);
        m_DifficultyLvText.SetNumber(row.Lv);
        m_DifficultyDescText.Text = row.Csv.GetDesc(row.Lv);
        // The gamepad can move to a row outside the visible part, so the list follows it. In other
        // modes the list stays where the player left it.
        if (m_InputMode == InputMode.Gamepad)
            m_ListScroll.MakeSureScrollShowContentVertical(row.SceneObject, 0f);
    }

    private void OnPointerEnterUnit(AreaDifficultyUnit row)
    {
        // Hovering selects in keyboard mode only, so a pointer left lying on a row does not take
        // the selection from the gamepad.
        if (m_InputMode == InputMode.Keyboard)
            SetSelectUnit(row);
    }

    /// <summary>
    /// Where there is no neighbour, the current row stays selected.
    /// </summary>
    private void GamepadSelUnit(int v) => SetSelectUnit(m_DifficultyUnits.Neighbour(m_SelUnit, v) ?? m_SelUnit);

    private void OnClickAdd(AreaDifficultyUnit row)
    {
        // Checked at the click, though the level changes on landing. With max_lv 3, a click at
        // level 2 flies and one at level 3 does nothing.
        if (row.Lv < row.Csv.max_lv)
            PlayFlyAni(row, true, () => GDM.AddAreaDifficulty(m_AreaData, row.Csv.id));
    }

    private void OnClickMinus(AreaDifficultyUnit row)
    {
        if (row.Lv > 0)
            PlayFlyAni(row, false, () => GDM.MinusAreaDifficulty(m_AreaData, row.Csv.id));
    }

    private void ClickReset()
    {
        // The data is reset first, then ShowUI fills every row and total from it again.
        GDM.ResetAreaDifficulty(m_AreaData);
        ShowUI(m_AreaID);
    }

    private void ClickBack()
    {
        CloseUI();
        UIManager.Instance.ShowUI<UITrialSelection>().ShowUI();
    }
}
