/*
 * Runs the organ printer: it checks the price, asks GDM to change the saved data and then has the
 * shelf drawn again. Print and unlock clicks meet in OpSelectedShopOrgan, both kinds of refresh in
 * Refresh, and levelling up goes through a confirmation first. m_Waiting holds back prints,
 * unlocks and refreshes during an animation, while m_ShelfStale holds back only prints and
 * unlocks. ShowUI resets both flags, so it has to be called each time the shop opens.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>The organ printer: offers are printed for cells; batteries refresh them, unlock slots and level it up.</summary>
public class UIShop : UIMain
{
    private const int HighRefreshTutorial = 8;
    private const float RefreshSwapSeconds = 0.25f;
    private const string NoBatteriesTip = "电池不足";

    [Bind] private ShopOrganContent m_ShopOrganContent;
    [Bind] private Label m_LevelText;
    [Bind] private SceneObject m_LevelMaxObj;
    [Bind] private Label m_LevelUpCostText;
    [Bind] private Label m_LevelUpCostNEText;
    [Bind] private OrvdButton m_LevelUpBtn;
    [Bind] private GeneralResourceIcon m_Cell;
    [Bind] private GeneralResourceIcon m_Battery;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private GameDataManager GDM;

    /// <summary>A print or an unlock is being animated.</summary>
    private bool m_Waiting;

    /// <summary>The shelf still shows offers that a refresh has discarded.</summary>
    private bool m_ShelfStale;

    private static GameData Save => GameData.instance;

    private static bool AtTopLevel => Save.m_ShopLevel >= MiscCfg.Instance.ShopLevelMax;

    protected override void OnCreated()
    {
        base.OnCreated();
        GDM = GetCom<GameDataManager>();
        m_LevelUpBtn.AddClickOp(ClickLevelUpBtn, true);
        m_ShopOrganContent.OnClickPrint = OpSelectedShopOrgan;
        m_ShopOrganContent.OnClickExpand = OpSelectedShopOrgan;
        m_ShopOrganContent.OnClickRefreshBtn = ClickRefresh;
        m_ShopOrganContent.OnClickHighRefreshBtn = ClickHighRefresh;
        m_ShopOrganContent.SetBottomBtnSale = () => m_BottomBtnSet.SetEnableBtns((BtnType.Back, CloseUI));
        EventHub.I.OnCellNumUpdated += WhileShown(RefreshCellNum).Invoke;
        EventHub.I.OnBatteryNumUpdated += WhileShown(RefreshBatteryNum).Invoke;
        RegistHotkeys();
    }

    public void ShowUI()
    {
        // A stopped routine does not reach the lines that lower its flag, so both are lowered here
        // by hand; a leftover m_Waiting would block the shop.
        StopAllRoutines();
        m_Waiting = false;
        m_ShelfStale = false;
        m_ShopOrganContent.ShowData(true);
        // The event handlers are wrapped in WhileShown, so the amounts are read afresh on opening.
        RefreshCellNum();
        RefreshBatteryNum();
    }

    public void GamepadSelUnit(int v) => m_ShopOrganContent.GamepadSelUnit(v);

    /// <summary>
    /// Units is in shelf order, so a step of one full row keeps the column: from index 4, up leads
    /// to 1 and down to 7.
    /// </summary>
    public override void ClickGamepadUp() => GamepadSelUnit(-ShopOrganUnitSet.SET_CAPACITY);

    public override void ClickGamepadDown() => GamepadSelUnit(ShopOrganUnitSet.SET_CAPACITY);

    public override void ClickGamepadLeft() => GamepadSelUnit(-1);

    public override void ClickGamepadRight() => GamepadSelUnit(1);

    public override void ClickGamepadA() => OpSelectedShopOrgan(m_ShopOrganContent.SelectedShopOrganUnit);

    private static bool CanPay(int price, int owned, string tip)
    {
        // The tip is a side effect, so callers test their other conditions first; otherwise it
        // would appear for actions that were not possible anyway. Owning exactly the price is
        // enough.
        if (owned < price)
            UIExt.ShowGeneralTip(tip, true);

        return owned >= price;
    }

    private void RegistHotkeys()
    {
        RegistBack(CloseUI);
        RegistHotkey(Key.Space, WhileShown(ClickGamepadA));
        RegistHotkey(PadButton.South, WhileShown(ClickGamepadA));
        RegistHotkey(PadButton.West, WhileShown(ClickRefresh));
        RegistHotkey(PadButton.North, WhileShown(ClickHighRefresh));
        RegistHotkey(PadButton.RightShoulder, WhileShown(ClickLevelUpBtn));
        RegistFourWays();
        var scroller = SceneObject.GetOrAdd<RightStickScrollCtrl>();
        scroller.OnScrollHorizontal = m_ShopOrganContent.m_ShopOrganInfoPanel.ManualScrollHorizontal;
        scroller.OnScrollVertical = m_ShopOrganContent.m_ShopOrganInfoPanel.ManualScrollVertical;
        RegistHotkeyInput(Stick.Right, scroller.OnInput);
    }

    private void RefreshCellNum() => m_Cell.ShowData(ItemType.Cell, Save.m_Cell);

    private void RefreshBatteryNum()
    {
        // The level-up price is shown against the batteries owned, so it is redrawn along with
        // their number.
        ShowShopData();
        m_Battery.ShowData(ItemType.Battery, Save.m_Battery);
    }

    private void ShowShopData()
    {
        m_LevelText.SetShown(!AtTopLevel);
        m_LevelMaxObj.SetActive(AtTopLevel);
        // At the top level there is no next level to price.
        if (AtTopLevel)
            return;

        m_LevelText.SetNumber(Save.m_ShopLevel);
        m_LevelUpCostText.SetPrice(m_LevelUpCostNEText, Save.GetShopLevelUpCost(), Save.m_Battery);
    }

    private void OpSelectedShopOrgan(ShopOrganUnit unit)
    {
        // While the shelf is stale a click would name an offer that the data no longer holds.
        if (m_Waiting || m_ShelfStale)
            return;

        // A printed or empty slot matches neither branch, so clicking it does nothing.
        if (unit.ForSale && CanPay(unit.m_ShopOrgan.Price(), Save.m_Cell, "细胞不足"))
            StartRoutine(Print(unit.m_ShopOrgan));
        else if (unit.Expandable && CanPay(Save.GetShopExpandCost(), Save.m_Battery, NoBatteriesTip))
            Unlock(unit);
    }

    /// <summary>Nothing is paid until the animation has ended, so closing the shop meanwhile cancels the print.</summary>
    private IEnumerator Print(ShopOrgan slot)
    {
        m_Waiting = true;
        yield return m_ShopOrganContent.PlayPrintAni();
        // Taken before printing, so the gain window gets the organ that was on offer even if
        // printing changes the slot.
        SkillNode organ = slot.SkillNode;
        // GDM may still refuse; the shelf is redrawn and the wait ended either way, and only the
        // gain window depends on the result.
        bool printed = GDM.PrintShopOrgan(slot);
        m_ShopOrganContent.ShowData(false);
        m_Waiting = false;
        if (printed)
            UIManager.Instance.ShowUI<UIGainItem>().ShowUI(organ);
    }

    private void Unlock(ShopOrganUnit unit)
    {
        if (!GDM.ExpandShopSlot())
            return;

        m_Waiting = true;
        // The redraw has to precede the animation, which then hides the sale buttons for as long
        // as it plays.
        m_ShopOrganContent.ShowData(false);
        unit.PlayUnlockAni(() => m_Waiting = false);
    }

    private void ClickRefresh() => Refresh(Save.GetShopRefreshCost(), GDM.RefreshShopData);

    private void ClickHighRefresh()
    {
        // The hotkey gets here even while the button is hidden, so the level is tested again.
        if (AtTopLevel)
            Refresh(Save.GetShopHighRefreshCost(), GDM.HighRefreshShopData);
    }

    private void Refresh(int price, Func<bool> restock)
    {
        // restock comes last because it changes the data. m_ShelfStale is not tested, so a second
        // refresh may start during a swap; each swap redraws from the current data, so even the
        // earlier one shows the latest offers.
        if (!m_Waiting && CanPay(price, Save.m_Battery, NoBatteriesTip) && restock())
            StartRoutine(SwapOffers());
    }

    private IEnumerator SwapOffers()
    {
        // The data already holds the new offers while the units show the old ones for another 0.25
        // seconds, so the flag stays up until ShowData has redrawn them.
        m_ShelfStale = true;
        m_ShopOrganContent.Units.ForEach(unit => unit.PlayRefreshAni());
        yield return Wait.Seconds(RefreshSwapSeconds);
        m_ShopOrganContent.ShowData(false);
        m_ShelfStale = false;
    }

    private void ClickLevelUpBtn()
    {
        if (AtTopLevel || !CanPay(Save.GetShopLevelUpCost(), Save.m_Battery, NoBatteriesTip))
            return;

        // The text receives the present and the next level, for example 2 and 3.
        string question =
            string.Format(CultureInfo.InvariantCulture, CsvLocalizeExt.Localize("升级打印机提示"), Save.m_ShopLevel, Save.m_ShopLevel + 1);
        this.ShowGeneralConfirmReturn(question, LevelUp, null);
    }

    private void LevelUp()
    {
        // Runs after the user has confirmed, later than the checks in ClickLevelUpBtn, so GDM's
        // answer decides.
        if (!GDM.LevelUpShop())
            return;

        ShowShopData();
        this.ShowGeneralTip("升级成功", TeachHighRefresh, true);
    }

    private static void TeachHighRefresh()
    {
        // Called after each successful level-up, but it acts only at the top level, where the high
        // refresh becomes available, and only if that tutorial has not been shown.
        if (AtTopLevel && !UITutorial.TutorialShowed(HighRefreshTutorial))
            UITutorial.AutoShowUIOnlyOnce(HighRefreshTutorial);
    }
}
