/*
 * Hosts the organ and gene pages and shows one at a time. Tab clicks, the shoulder buttons and
 * ShowUI all go through ShowContent, which updates the tabs, the visible page and m_CurrentContent
 * together before it loads the page's data. Directions and right-stick scrolling are forwarded to
 * m_CurrentContent, so ShowUI has to run before such input arrives.
 */
namespace Orvix.UI;

/// <summary>The catalogue of every organ and gene.</summary>
public sealed class UIGallery : UIMain
{
    [Bind] public OrganGallery m_OrganGallery;
    [Bind] public GeneGallery m_GeneGallery;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private List<GalleryPageBtn> m_GalleryPageBtns;
    /// <summary>
    /// Starts at the enum's zero value, Organ; after that ShowUI returns to the page shown last.
    /// </summary>
    private GalleryContentType m_CurrentContentType;
    private GalleryContent m_CurrentContent;

    public GalleryContent Page => m_CurrentContent;

    public void ShowUI() => ShowContent(m_CurrentContentType);

    public void ShowContent(GalleryContentType content)
    {
        m_CurrentContentType = content;
        foreach (GalleryPageBtn tab in m_GalleryPageBtns)
            tab.SetSel(tab.m_ContentType == content);

        m_OrganGallery.SetShown(content == GalleryContentType.Organ);
        m_GeneGallery.SetShown(content == GalleryContentType.Gene);
        m_CurrentContent = content == GalleryContentType.Organ ? m_OrganGallery : m_GeneGallery;
        m_CurrentContent.ShowData();
    }

    public override void ClickGamepadUp() => m_CurrentContent.ClickGamepadUp();

    public override void ClickGamepadDown() => m_CurrentContent.ClickGamepadDown();

    public override void ClickGamepadLeft() => m_CurrentContent.ClickGamepadLeft();

    public override void ClickGamepadRight() => m_CurrentContent.ClickGamepadRight();

    public override void ClickGamepadLeftShoulder() => TurnPage(-1);

    public override void ClickGamepadRightShoulder() => TurnPage(1);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The order found here is the order in which TurnPage steps through the pages.
        m_GalleryPageBtns = SceneObject.GetAllInChildren<GalleryPageBtn>(true);
        foreach (GalleryPageBtn tab in m_GalleryPageBtns)
            tab.OnClickBtn = ShowContent;

        RegistBack(CloseUI, m_BottomBtnSet);
        RegistHotkey(PadButton.DpadUp, ClickGamepadUp);
        RegistHotkey(PadButton.DpadDown, ClickGamepadDown);
        RegistHotkey(PadButton.DpadLeft, ClickGamepadLeft);
        RegistHotkey(PadButton.DpadRight, ClickGamepadRight);
        RegistLeftStickDir();
        RegistHotkey(PadButton.LeftShoulder, ClickGamepadLeftShoulder);
        RegistHotkey(PadButton.RightShoulder, ClickGamepadRightShoulder);
        // The lambda looks up the current page at each scroll; a method group would stay tied to
        // the page held at registration.
        RegistRightStickScroll(v => m_CurrentContent.OnScrollVertical(v));
    }

    private void TurnPage(int step)
    {
        int count = m_GalleryPageBtns.Count;
        // Adding count keeps the remainder from going negative, so pages wrap both ways: with 2
        // tabs, a step of -1 from tab 0 gives (0 - 1 + 2) % 2 = 1. If no tab has the current type,
        // FindIndex gives -1 and the page stays.
        int current = m_GalleryPageBtns.FindIndex(tab => tab.m_ContentType == m_CurrentContentType);
        if (current >= 0)
            ShowContent(m_GalleryPageBtns[(current + step + count) % count].m_ContentType);
    }
}
