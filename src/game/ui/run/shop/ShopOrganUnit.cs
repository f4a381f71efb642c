/*
 * Draws one slot according to the state of its ShopOrgan and reports clicks with itself as the
 * argument. ShowData must come first, because the state properties read m_ShopOrgan. Those
 * properties are worked out on each read, while the objects on screen change only when ShowData
 * runs, so a change of data needs a redraw. The selected and unselected looks exist side by side:
 * prices and icons are written to both, and SetSelected merely switches between them.
 */
using Orvix.UI.UIShopInternal;

namespace Orvix.UI;

/// <summary>One slot of the printer's shelf: for sale, printed, next to unlock, or locked.</summary>
public class ShopOrganUnit : UIContent
{
    [Bind] private OrvdButton m_SelBtn;
    [Bind] private GeneralKeyboardButton m_PrintBtn;
    [Bind] private GeneralKeyboardButton m_ExpandableBtn;
    [Bind] private SceneObject m_ForSaleObj;
    [Bind] private SceneObject m_PrintedObj;
    [Bind] private SceneObject m_ExpandableSlotObj;
    [Bind] private SceneObject m_LockedSlotObj;
    [Bind] private SceneObject m_SelForSaleBtnsObj;
    [Bind] private SceneObject m_OrganBgObj;
    [Bind] private SceneObject m_ReplicaOrganBgObj;
    [Bind] private SceneObject m_SelOrganBgObj;
    [Bind] private SceneObject m_SelReplicaOrganBgObj;
    [Bind] private Image m_SelIcon;
    [Bind] private Image m_UnselIcon;
    [Bind] private SceneObject m_SelSpecialObj;
    [Bind] private SceneObject m_UnselSpecialObj;
    [Bind] private Label m_SelPriceText;
    [Bind] private Label m_SelPriceNAText;
    [Bind] private Label m_UnselPriceText;
    [Bind] private Label m_UnselPriceNAText;
    [Bind] private Label m_SelUnlockPriceText;
    [Bind] private Label m_SelUnlockPriceNAText;
    [Bind] private Label m_UnselUnlockPriceText;
    [Bind] private Label m_UnselUnlockPriceNAText;
    [Bind] private Skeleton m_UnlockAni;
    [Bind] private Animator m_Ani;

    public Action<ShopOrganUnit> OnClickUnit;
    public Action<ShopOrganUnit> OnClickPrint;
    public Action<ShopOrganUnit> OnClickExpandableBtn;

    private List<ShopOrganUnitSelCtrl> m_ShopOrganUnitSelCtrls;

    public ShopOrgan m_ShopOrgan { get; private set; }

    /// <summary>Of the locked slots only the first can be unlocked.</summary>
    public bool Expandable => m_ShopOrgan == GameData.instance.m_ShopData.FirstLocked;

    /// <summary>
    /// An unlocked, unprinted slot without a SkillNode is not for sale; it can still be selected
    /// but shows no offer.
    /// </summary>
    public bool ForSale => m_ShopOrgan is { Locked: false, Printed: false, SkillNode: not null };

    /// <summary>
    /// If slots 0 to 3 are unlocked and 4 is the first locked one, 0 to 4 can be selected and 5
    /// cannot. Printed slots count as selectable too.
    /// </summary>
    public bool Selectable => !m_ShopOrgan.Locked || Expandable;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Gathered once, so a marker added below this object later would not be switched by
        // SetSelected.
        m_ShopOrganUnitSelCtrls = SceneObject.GetAllInChildren<ShopOrganUnitSelCtrl>(true);
        m_SelBtn.AddClickOp(() => OnClickUnit?.Invoke(this), true);
        m_PrintBtn.OnClickBtn = () => OnClickPrint?.Invoke(this);
        m_ExpandableBtn.OnClickBtn = () => OnClickExpandableBtn?.Invoke(this);
    }

    public void ShowData(ShopOrgan slot, bool open)
    {
        m_ShopOrgan = slot;
        // PlayUnlockAni does not hide its effect when it ends, so a leftover one is cleared when
        // the shop opens.
        if (open)
            m_UnlockAni.SetShown(false);

        m_SelBtn.Interactable = Selectable;
        m_ExpandableSlotObj.SetActive(Expandable);
        // The slot next to unlock counts as selectable, so the locked look is left to the slots
        // behind it.
        m_LockedSlotObj.SetActive(!Selectable);
        m_PrintedObj.SetActive(!slot.Locked && slot.Printed);
        m_ForSaleObj.SetActive(ForSale);
        m_SelForSaleBtnsObj.SetActive(ForSale);
        // A printed or empty slot takes neither branch, as it has no price to show.
        if (Expandable)
            ShowUnlockPrice();
        else if (ForSale)
            ShowOffer(slot.SkillNode, slot.Price());
    }

    public void SetSelected(bool selected)
    {
        // One pass swaps both looks: for a selected slot the markers with m_Sel true are shown and
        // those with false hidden, and the other way round otherwise.
        foreach (var look in m_ShopOrganUnitSelCtrls)
            look.SetShown(look.m_Sel == selected);
    }

    public void PlayRefreshAni() => m_Ani.SetTrigger("RefreshOrgan");

    /// <summary>
    /// Call it after ShowData, which can switch on the sale buttons that are hidden here until the
    /// animation completes. The shop uses onEnd to accept actions again, so it must be called only
    /// once the buttons are back.
    /// </summary>
    public void PlayUnlockAni(Action onEnd)
    {
        m_SelForSaleBtnsObj.SetActive(false);
        m_UnlockAni.SetShown(true);
        m_UnlockAni.SetAnimation(0, "animation", false).Completed += _ =>
        {
            m_SelForSaleBtnsObj.SetActive(true);
            onEnd();
        };
    }

    private void ShowUnlockPrice()
    {
        GameData data = GameData.instance;
        // Unlocking is compared with the batteries owned, whereas an offer in ShowOffer is
        // compared with the cells.
        m_SelUnlockPriceText.SetPrice(m_SelUnlockPriceNAText, data.GetShopExpandCost(), data.m_Battery);
        m_UnselUnlockPriceText.SetPrice(m_UnselUnlockPriceNAText, data.GetShopExpandCost(), data.m_Battery);
    }

    private void ShowOffer(SkillNode organ, int price)
    {
        m_SelIcon.Sprite = m_UnselIcon.Sprite = AssetManager.LoadSkillIcon(organ.Csv.icon, SceneObject);
        m_SelSpecialObj.SetActive(organ.Csv.shop_special);
        m_UnselSpecialObj.SetActive(organ.Csv.shop_special);
        m_SelPriceText.SetPrice(m_SelPriceNAText, price, GameData.instance.m_Cell);
        m_UnselPriceText.SetPrice(m_UnselPriceNAText, price, GameData.instance.m_Cell);
        m_OrganBgObj.SetActive(!organ.IsReplica());
        m_SelOrganBgObj.SetActive(!organ.IsReplica());
        m_ReplicaOrganBgObj.SetActive(organ.IsReplica());
        m_SelReplicaOrganBgObj.SetActive(organ.IsReplica());
    }
}
