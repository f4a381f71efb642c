/*
 * Wires the bar's back action to close the notice first and then run ExistAction, so that what the
 * action opens appears after this window is closed.
 */
namespace Orvix.UI;

/// <summary>The notice that ends a demo build.</summary>
public sealed class UIDemoWishList : UIMain
{
    [Bind(Optional = true)] public OrvdButton m_WishListBtn;
    [Bind] private GeneralButtonSet m_BottomButtonSet;

    public Action ExistAction;

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistBack(ClickBack, m_BottomButtonSet);
        RegistHotkey(PadButton.East, CloseUI);
    }

    private void ClickBack()
    {
        CloseUI();
        UIExt.RunOnce(ref ExistAction);
    }
}
