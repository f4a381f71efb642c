/*
 * Lets the player choose a body part and give it the look of an organ attached to the run's
 * brains. Choosing a part through SetSelectEquipUnit refills the list with the looks that fit it.
 * Choosing a look, by click or by gamepad step, goes through SetSkinByUnit, which writes it to the
 * game data and redraws the body part units. ShowUI has to run before any of this, because it sets
 * m_GameData. Closing the screen announces the change of looks and saves the run.
 */
namespace Orvix.UI;

/// <summary>The mirror, where each body part is given the look of one of the connected organs.</summary>
public class UISkin : UIMain
{
    [Bind] private SceneObject m_EquipedSkinTrans;
    [Bind] private UIRect m_ListRect;
    [Bind] private ScrollView m_ScrollRect;
    [Bind] private PlayerUIShow m_PlayerUIShow;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private readonly List<SkinUnit> m_SkinUnits = [];
    private List<SkinUnit> m_EquipSkinUnits;
    private PartPool<SkinUnit> m_Pool;
    private GameData m_GameData;
    private SkinUnit m_SelEquipUnit;
    private SkinUnit m_SelSkinUnit;
    private PlayerPartName m_SelPart = PlayerPartName.lefthand;

    private int m_HorizontalNum => UIUtils.GetHorizontalNum(m_ListRect);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Pool = new PartPool<SkinUnit>(CreateListUnit, maxSize: 100);
        m_EquipSkinUnits = m_EquipedSkinTrans.GetAllInChildren<SkinUnit>();
        foreach (var unit in m_EquipSkinUnits)
            unit.OnClickUnitBtn = SetSelectEquipUnit;

        RegistHotkey(PadButton.LeftShoulder, () => GamepadSelPart(-1));
        RegistHotkey(PadButton.RightShoulder, () => GamepadSelPart(1));
        RegistHotkey(PadButton.DpadLeft, ClickGamepadLeft);
        RegistHotkey(PadButton.DpadRight, ClickGamepadRight);
        RegistHotkey(PadButton.DpadUp, ClickGamepadUp);
        RegistHotkey(PadButton.DpadDown, ClickGamepadDown);
        RegistLeftStickDir();
        RegistBack(CloseUI, m_BottomBtnSet);
    }

    public void ShowUI()
    {
        m_GameData = GameData.instance;
        ShowEquipList();
        // The part chosen at the last opening is chosen again; only the first opening falls back
        // to the first unit.
        SetSelectEquipUnit(m_SelEquipUnit ?? m_EquipSkinUnits[0]);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        EventHub.I.NotifyRefreshOrganEffectBySkinData();
        GetCom<SaveDataManager>().SaveInGame();
    }

    public override void ClickGamepadLeft() => GamepadSelSkin(-1);

    public override void ClickGamepadRight() => GamepadSelSkin(1);

    /// <summary>
    /// Up and down are steps of one whole row, so with 5 units in a row up is a step of -5.
    /// </summary>
    public override void ClickGamepadUp() => GamepadSelSkin(-m_HorizontalNum);

    public override void ClickGamepadDown() => GamepadSelSkin(m_HorizontalNum);

    private SkinUnit CreateListUnit()
    {
        var unit = AssetManager.LoadGeneralUnits<SkinUnit>(true, m_ListRect.SceneObject);
        unit.OnClickUnitBtn = SetSkinByUnit;
        return unit;
    }

    /// <summary>
    /// A part with no entry in the skin data gives 0.
    /// </summary>
    private int LookOf(PlayerPartName part) => m_GameData.GetSkinData.GetValueOrDefault(part);

    private void ShowEquipList()
    {
        m_PlayerUIShow.Show(m_GameData);
        foreach (var unit in m_EquipSkinUnits)
            unit.ShowData(LookOf(unit.m_PlayerPartName));
    }

    private void SetSelectEquipUnit(SkinUnit unit)
    {
        m_SelEquipUnit = unit;
        foreach (var other in m_EquipSkinUnits)
            other.SetSel(other == unit);

        ShowAvailableList(unit.m_PlayerPartName);
    }

    private void ShowAvailableList(PlayerPartName part)
    {
        // Must be set before AvailableLooks runs, because its filter reads this field and not a
        // parameter.
        m_SelPart = part;
        m_Pool.ReleaseAll(m_SkinUnits);
        foreach (int id in AvailableLooks())
        {
            var unit = m_Pool.Get();
            unit.ShowData(id);
            m_SkinUnits.Add(unit);
        }

        int worn = LookOf(part);
        // Find gives null when the worn look is not in the list, and SelectSkinUnit then leaves
        // every unit unmarked.
        SelectSkinUnit(m_SkinUnits.Find(unit => unit.SkinID == worn));
    }

    private IEnumerable<int> AvailableLooks()
    {
        // Several organs can share a basic_id, so the ids are made distinct to show each look
        // once. An id without a table row compares as null with the part and drops out.
        List<int> kinds = [];
        foreach (var brain in m_GameData.BrainNodes)
            brain.ForeachToChild(organ => kinds.Add(organ.Csv.basic_id), false);

        return kinds.Distinct().Where(id => CsvManager.Instance.GetCsvPlayerOrgan(id)?.player_part_name == m_SelPart);
    }

    private void SelectSkinUnit(SkinUnit unit)
    {
        m_SelSkinUnit = unit;
        foreach (var other in m_SkinUnits)
            other.SetSel(other == unit);
    }

    private void SetSkinByUnit(SkinUnit unit)
    {
        // A unit without table data, or whose look is already worn, changes nothing.
        if (unit.Csv == null || LookOf(unit.Csv.player_part_name) == unit.Csv.id)
            return;

        SelectSkinUnit(unit);
        if (unit.Csv.overlay)
            m_GameData.SetSkinOverlay(unit.m_PlayerPartName, unit.SkinID);
        else
            m_GameData.SetSkin(unit.m_PlayerPartName, unit.SkinID);

        // Only the body part units and the player preview are redrawn; the list keeps its units,
        // since the available looks do not depend on what is worn.
        ShowEquipList();
    }

    private void GamepadSelSkin(int v)
    {
        // With no neighbour in that direction the selection stays where it is.
        if (!IsShown || m_SkinUnits.NeighbourInGrid(m_SelSkinUnit, v, m_HorizontalNum) is not { } unit)
            return;

        SetSkinByUnit(unit);
        m_ScrollRect.MakeSureScrollShowContentVertical(unit.SceneObject, 0f);
    }

    private void GamepadSelPart(int v) => SetSelectEquipUnit(m_EquipSkinUnits.NeighbourAround(m_SelEquipUnit, v));
}
