/*
 * Shows the potions as a grid of units, tracks the selected one and opens the dialogs that trade
 * potions for points or points for potions. ShowPotionList builds the units on its first run,
 * refreshes their counts and selects by m_SelIndex again, so the selection survives a redraw. Both
 * dialogs come back through ReturnAfterCreate, which redraws the points and the list.
 */
namespace Orvix.UI;

// The shelf of potions, and the two ways of trading them for potion points.
public partial class UIEnchant
{
    private const int Columns = 5;
    private const int HiddenPotionLevel = 4;

    [Bind] private ScrollView m_PotionScroll;
    [Bind] private SceneObject m_PotionListTrans;
    [Bind] private Image m_PotionIconImg;
    [Bind] private Label m_PotionNameText;
    [Bind] private Label m_PotionDescText;
    [Bind] private SceneObject m_RetriveObj;
    [Bind] private OrvdButton m_RetriveBtn;
    [Bind] private SceneObject m_CreateObj;
    [Bind] private OrvdButton m_CreateBtn;
    [Bind] private SceneObject m_PotionPointObj;
    [Bind] private Label m_PotionPointText;

    private readonly List<PotionUnit> m_PotionUnits = [];
    private bool m_ListInited;
    private PotionUnit m_SelPotionUnit;
    /// <summary>
    /// Position in m_PotionUnits, counting hidden units too. ShowUI resets it to 0.
    /// </summary>
    private int m_SelIndex;

    public IReadOnlyList<PotionUnit> PotionUnits => m_PotionUnits;

    /// <summary>
    /// Null when no stack has the selected potion's id, so users of it have to allow for that.
    /// </summary>
    private Potion SelectedStack => StackOf(m_SelPotionUnit);

    /// <summary>
    /// Levels below 4 can be turned into points if at least one is owned; level 4 can be created
    /// instead. The two conditions are therefore never true together.
    /// </summary>
    private bool CanRetrive =>
        m_GameData.HiddenPotionUnlocked && m_SelPotionUnit.Csv.lv < HiddenPotionLevel && SelectedStack?.Count > 0;

    private bool CanCreate => m_GameData.HiddenPotionUnlocked && m_SelPotionUnit.Csv.lv == HiddenPotionLevel;

    public void ReturnAfterRetrive(Potion potion, int num)
    {
        m_SelPotionUnit.ShowData(potion.Csv);
        ReturnAfterCreate();
    }

    public void ReturnAfterCreate()
    {
        ShowPotionPoints();
        ShowPotionList();
    }

    public override void ClickGamepadUp() => GamepadSelPotion(-Columns);

    public override void ClickGamepadDown() => GamepadSelPotion(Columns);

    public override void ClickGamepadLeft() => GamepadSelPotion(-1);

    public override void ClickGamepadRight() => GamepadSelPotion(1);

    private Potion StackOf(PotionUnit unit) => m_GameData.m_Potions.Find(potion => potion.ID == unit.Csv.id);

    private void ShowPotionPoints()
    {
        // This also handles the point update event, which can arrive after CloseUI has cleared
        // m_GameData.
        if (m_GameData != null)
            m_PotionPointText.SetNumber(m_GameData.m_PotionPoint);
    }

    private void ShowPotionList()
    {
        if (!m_ListInited)
            CreatePotionUnits();

        foreach (var unit in m_PotionUnits)
        {
            // Level 4 units stay in the list while locked and are merely hidden, so unlocking them
            // shifts no index.
            unit.SetShown(unit.Csv.lv < HiddenPotionLevel || m_GameData.HiddenPotionUnlocked);
            unit.ShowData(StackOf(unit)?.Count ?? 0);
        }

        SelectPotion(m_PotionUnits[m_SelIndex]);
    }

    private void CreatePotionUnits()
    {
        // Units are made once and reused by later openings; their order follows the potion table.
        m_ListInited = true;
        foreach (var row in CsvManager.Instance.CsvPotionDic.Values)
        {
            var unit = AssetManager.LoadGeneralUnits<PotionUnit>("ItemUnit_Potion", true, m_PotionListTrans);
            unit.ShowData(row);
            unit.OnClickIcon = SelectPotion;
            m_PotionUnits.Add(unit);
        }
    }

    private void SelectPotion(PotionUnit selected)
    {
        m_SelPotionUnit = selected;
        m_SelIndex = m_PotionUnits.IndexOf(selected);
        foreach (var unit in m_PotionUnits)
            unit.SetSelected(unit == selected);

        m_PotionIconImg.Sprite = AssetManager.LoadPotionIcon(selected.Csv.icon, SceneObject);
        m_PotionNameText.Text = selected.Csv.Name;
        m_PotionDescText.Text = selected.Csv.Desc;
        m_RetriveObj.SetActive(CanRetrive);
        m_CreateObj.SetActive(CanCreate);
        // The scroll is delayed to the end of the frame, so it follows whatever unit is selected
        // by then.
        StartRoutine(ScrollToSelection());
    }

    private IEnumerator ScrollToSelection()
    {
        // New units have their places only once the layout has run.
        yield return Wait.EndOfFrame;
        m_PotionScroll.MakeSureScrollShowContentVertical(m_SelPotionUnit.SceneObject, 0f);
    }

    private void GamepadSelPotion(int v)
    {
        if (m_Injecting || !IsShown)
            return;

        // Searching the visible units alone keeps a step from landing on a locked potion. A step
        // of 5 is one row and 1 is one column; when there is no neighbour the result is null and
        // the selection stays.
        if (m_PotionUnits.FindAll(unit => unit.SceneObject.ActiveSelf).NeighbourInFives(m_SelPotionUnit, v) is { } next)
            SelectPotion(next);
    }

    private void ClickRetrivePotionBtn()
    {
        // Hotkeys call this without going through the button, so hiding the button is not enough
        // and the condition is tested again.
        if (!m_Injecting && CanRetrive)
            UIManager.Instance.ShowUI<UIRetrivePotion>().ShowUI(m_SelPotionUnit.Csv.id);
    }

    private void ClickCreatePotionBtn()
    {
        if (!m_Injecting && CanCreate)
            UIManager.Instance.ShowUI<UICreateHiddenPotion>().ShowUI(m_SelPotionUnit.Csv.id);
    }
}
