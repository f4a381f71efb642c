/*
 * Draws the printer's slots in rows, keeps one of them selected and makes the info panel and the
 * printed and expandable marks follow it. ShowData is the way in after each change of stock: it
 * fills the rows, rebuilds Units in shelf order and selects again. Gamepad movement steps through
 * Units, so that order decides where a step lands. Clicks to print, expand or refresh are passed
 * to the callbacks, whose owner checks prices and changes the data.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>The printer's shelf, and the panel that describes the selected slot.</summary>
public class ShopOrganContent : UIContent
{
    private const float ScrollMargin = 30f;

    [Bind] public ShopOrganInfoPanel m_ShopOrganInfoPanel;
    [Bind] private SceneObject m_ListRect;
    [Bind] private ScrollView m_ScrollRect;
    [Bind] private SceneObject m_PrintedObj;
    [Bind] private SceneObject m_ExpandableObj;
    [Bind] private SceneObject m_PrintingObj;
    [Bind] private Animator m_PrintAni;
    [Bind] private OrvdButton m_RefreshBtn;
    [Bind] private OrvdButton m_HighRefreshBtn;
    [Bind] private SceneObject m_HighRefreshObj;
    [Bind] private Label m_RefreshCostText;
    [Bind] private Label m_RefreshCostNAText;
    [Bind] private Label m_HighRefreshCostText;
    [Bind] private Label m_HighRefreshCostNAText;

    public Action<ShopOrganUnit> OnClickPrint;
    public Action<ShopOrganUnit> OnClickExpand;
    public Action SetBottomBtnSale;
    public Action OnClickRefreshBtn;
    public Action OnClickHighRefreshBtn;

    private readonly List<ShopOrganUnitSet> m_ShopOrganUnitSets = [];
    private bool m_Printing;

    public ShopOrganUnit SelectedShopOrganUnit { get; private set; }

    /// <summary>The shown slots in shelf order.</summary>
    public List<ShopOrganUnit> Units { get; private set; } = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        m_RefreshBtn.AddClickOp(() => OnClickRefreshBtn?.Invoke(), true);
        m_HighRefreshBtn.AddClickOp(() => OnClickHighRefreshBtn?.Invoke(), true);
        // Leaving an animator state is the signal that printing has finished on screen;
        // PlayPrintAni waits for this flag to drop.
        m_PrintAni.Regist(StateType.OnStateExit, (_, _) => m_Printing = false);
        EventHub.I.OnBatteryNumUpdated += RefreshCost;
        EventHub.I.OnLevelUpShop += RefreshCost;
    }

    public void ShowData(bool open)
    {
        if (open)
        {
            SelectedShopOrganUnit = null;
            m_PrintingObj.SetActive(false);
        }

        // The list stacks its rows from the bottom up, so the first row object holds the last slots.
        var rows = GameData.instance.m_ShopData.Organs.Chunk(ShopOrganUnitSet.SET_CAPACITY).Reverse().ToList();
        // With eight slots the chunks hold slots 0-2, 3-5 and 6-7; reversed, the first row object
        // gets 6-7 and the last gets 0-2.
        m_ShopOrganUnitSets.ShowEach(rows, CreateRow, (row, slots) => row.ShowData(slots, open));
        // Reverses the rows back into shelf order and leaves out the hidden units of a short row.
        Units = [.. Enumerable.Reverse(m_ShopOrganUnitSets).SelectMany(row => row.ShownUnits)];
        // The selected unit may show another state by now, so it is kept only while selectable.
        // The fallback to the first unit needs at least one slot on the shelf.
        ShowSelect(SelectedShopOrganUnit is { Selectable: true } ? SelectedShopOrganUnit : Units[0]);
        RefreshCost();
    }

    public void SelUnit(ShopOrganUnit unit) => ShowSelect(unit);

    public void GamepadSelUnit(int v)
    {
        // A locked slot that cannot be unlocked yet stops the movement, as does the end of the
        // shelf.
        if (Units.Neighbour(SelectedShopOrganUnit, v) is not { Selectable: true } unit)
            return;

        ShowSelect(unit);
        // Scrolls to the row that holds the unit, not to the unit alone.
        m_ScrollRect.MakeSureScrollShowContentVertical(unit.SceneObject.GetInParent<ShopOrganUnitSet>().SceneObject, ScrollMargin);
    }

    public IEnumerator PlayPrintAni()
    {
        // The flag must be up before the animation can end; set afterwards, it could miss the exit
        // signal and the wait would not finish.
        m_Printing = true;
        m_PrintingObj.SetActive(true);
        yield return Wait.Until(() => !m_Printing);
        m_PrintingObj.SetActive(false);
    }

    private ShopOrganUnitSet CreateRow()
    {
        var row = AssetManager.LoadGeneralUnits<ShopOrganUnitSet>(true, m_ListRect);
        row.Bind(SelUnit, unit => OnClickPrint?.Invoke(unit), unit => OnClickExpand?.Invoke(unit));
        return row;
    }

    private void ShowSelect(ShopOrganUnit unit)
    {
        SelectedShopOrganUnit = unit;
        SetBottomBtnSale?.Invoke();
        foreach (var other in Units)
            other.SetSelected(other == unit);

        m_ShopOrganInfoPanel.SetShown(unit.ForSale);
        // ForSale implies that SkillNode is not null, so the panel is filled only when there is an
        // organ to describe.
        if (unit.ForSale)
            m_ShopOrganInfoPanel.ShowData(unit.m_ShopOrgan.SkillNode);

        m_PrintedObj.SetActive(unit.m_ShopOrgan.Printed);
        m_ExpandableObj.SetActive(unit.Expandable);
    }

    private void RefreshCost()
    {
        // Battery and level events also arrive while the shelf is hidden; ShowData refreshes the
        // costs when it opens.
        if (!SceneObject.ActiveInHierarchy)
            return;

        GameData data = GameData.instance;
        m_RefreshCostText.SetPrice(m_RefreshCostNAText, data.GetShopRefreshCost(), data.m_Battery);
        m_HighRefreshCostText.SetPrice(m_HighRefreshCostNAText, data.GetShopHighRefreshCost(), data.m_Battery);
        RefreshHighRefreshFunc();
    }

    private void RefreshHighRefreshFunc() =>
        m_HighRefreshObj.SetActive(GameData.instance.m_ShopLevel >= MiscCfg.Instance.ShopLevelMax);
}
