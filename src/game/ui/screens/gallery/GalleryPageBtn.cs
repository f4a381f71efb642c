/*
 * Switches between its selected and unselected graphics and reports a click with the page type
 * bound to it; the owner opens the page and calls SetSel on the tabs to match.
 */
namespace Orvix.UI;

/// <summary>The tab of a gallery page.</summary>
public sealed class GalleryPageBtn : UIContent
{
    [Bind] private OrvdButton m_PageBtn;
    [Bind] public GalleryContentType m_ContentType;
    [Bind] private SceneObject m_UnselObj;
    [Bind] private SceneObject m_SelObj;

    public Action<GalleryContentType> OnClickBtn;

    public void SetSel(bool sel)
    {
        m_SelObj.SetActive(sel);
        m_UnselObj.SetActive(!sel);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PageBtn.AddClickOp(() => OnClickBtn?.Invoke(m_ContentType));
    }
}
