/*
 * Lists one row per upgrade record, describes the selected one and buys levels through
 * ParagonManager. ShowUI builds the rows on its first call and reuses them later, so reopening
 * keeps the selection. Clicks and the South button lead to OnClickUnitBtn, while pointer entry and
 * the direction keys lead to Select.
 */
namespace Orvix.UI;

/// <summary>The incubator, which sells permanent upgrades of the creature for cells.</summary>
public class UIParagon : UIMain
{
    [Bind] private SceneObject m_ListRect;
    [Bind] private ScrollView m_Scroll;
    [Bind] private Label m_TitleText;
    [Bind] private Label m_DescText;
    [Bind] private GeneralButtonSet m_BottomButtonSet;
    [Bind] private GeneralResourceIcon m_ResourceIcon;

    private ParagonManager PM;
    private List<ParagonUnit> m_Units;
    private ParagonUnit m_SelUnit;
    /// <summary>
    /// Held only while the screen is open; null tells ShowCells to ignore cell events that come
    /// after closing.
    /// </summary>
    private GameData m_GameData;

    protected override void OnCreated()
    {
        base.OnCreated();
        PM = GetCom<ParagonManager>();
        // The lambda reads the selection at the moment of the press, not at registration.
        RegistHotkey(PadButton.South, () => OnClickUnitBtn(m_SelUnit));
        RegistHotkey(PadButton.DpadUp, ClickGamepadUp);
        RegistHotkey(PadButton.DpadDown, ClickGamepadDown);
        RegistLeftStickDir();
        RegistBack(CloseUI, m_BottomButtonSet);
        EventHub.I.OnCellNumUpdated += ShowCells;
    }

    public void ShowUI()
    {
        m_GameData = GameData.instance;
        m_Units ??= [.. CsvManager.Instance.CsvParagonDic.Values.Select(CreateRow)];
        // Needs at least one upgrade record, or this index throws.
        m_SelUnit ??= m_Units[0];
        Redraw();
        ShowCells();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        m_GameData = null;
        // Purchases are saved once on closing, not after each one.
        GetCom<SaveDataManager>().SaveInGame();
    }

    public override void ClickGamepadUp() => GamepadSelUnit(-1);

    public override void ClickGamepadDown() => GamepadSelUnit(1);

    private ParagonUnit CreateRow(CsvParagon record)
    {
        var row = AssetManager.LoadGeneralUnits<ParagonUnit>(true, m_ListRect);
        // Gives the row its record, without which Refresh would do nothing.
        row.ShowData(record);
        row.OnClickUnitBtn = OnClickUnitBtn;
        row.OnPointerEnterUnit = Select;
        return row;
    }

    private void Redraw()
    {
        m_Units.ForEach(row => row.Refresh());
        // Selecting the same row again rewrites its description, which depends on the level.
        Select(m_SelUnit);
    }

    private void ShowCells()
    {
        if (m_GameData != null)
            m_ResourceIcon.ShowData(ItemType.Cell, m_GameData.m_Cell);
    }

    private void Select(ParagonUnit row)
    {
        m_SelUnit = row;
        foreach (var other in m_Units)
            other.SetSelected(other == row);

        RefreshDesc();
    }

    private void RefreshDesc()
    {
        CsvParagon record = m_SelUnit.Csv;
        string total = record.DescTotal(m_GameData.GetParagonLevel(record.type));
        m_TitleText.Text = record.Name();
        // At the maximum there is no next step to describe, so only the total effect is shown.
        m_DescText.Text = m_GameData.CheckParagonMaxLevel(record.type) ? total : record.Desc() + "\n" + total;
    }

    private void GamepadSelUnit(int v)
    {
        // With no neighbour in that direction the selection stays where it is.
        if (!IsShown || m_Units.Neighbour(m_SelUnit, v) is not { } row)
            return;

        Select(row);
        m_Scroll.MakeSureScrollShowContentVertical(row.SceneObject, 0f);
    }

    private void OnClickUnitBtn(ParagonUnit row)
    {
        ParagonLevelUpResult result = PM.LevelUpParagon(row.Csv.type);
        // A purchase changes the cells, and so which prices can be paid, so all rows are redrawn
        // and not just the one bought. Results other than these two pass without a message.
        if (result == ParagonLevelUpResult.Success)
            Redraw();
        else if (result == ParagonLevelUpResult.NotEnoughCell)
            UIExt.ShowGeneralTip("细胞不足", true);
    }
}
