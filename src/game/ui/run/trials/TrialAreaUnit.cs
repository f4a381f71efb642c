/*
 * Shows one area as a tab whose look depends on two independent states, unlocked and selected.
 * SetUnlocked sets both the selected and the unselected images, so a later SetSelected needs no
 * knowledge of the lock. SetArea has to come first, since the id and the icons are read from the
 * area it stores.
 */
namespace Orvix.UI;

/// <summary>The tab of one trial area.</summary>
public class TrialAreaUnit : UIContent
{
    [Bind] private Image m_UnselLockedImg;
    [Bind] private Image m_UnselUnlockedImg;
    [Bind] private Image m_SelLockedImg;
    [Bind] private Image m_SelUnlockedImg;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private SceneObject m_UnSelectedObj;
    [Bind] private OrvdButton m_LockedButton;
    [Bind] private OrvdButton m_UnlockedButton;

    public Action<TrialAreaUnit> OnSelectArea;

    public CsvArea m_CsvArea { get; private set; }

    public int m_AreaID => m_CsvArea.id;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Both buttons report the tab, so a locked area can be selected and looked at too.
        m_LockedButton.AddClickOp(() => OnSelectArea?.Invoke(this), true);
        m_UnlockedButton.AddClickOp(() => OnSelectArea?.Invoke(this), true);
    }

    public void SetArea(CsvArea area)
    {
        m_CsvArea = area;
        m_UnselLockedImg.Sprite = LoadIcon("Locked");
        m_UnselUnlockedImg.Sprite = LoadIcon("Unlocked");
        m_SelLockedImg.Sprite = LoadIcon("LockedSelected");
        m_SelUnlockedImg.Sprite = LoadIcon("UnlockedSelected");
    }

    public void SetUnlocked(bool u)
    {
        m_UnselUnlockedImg.SetShown(u);
        m_SelUnlockedImg.SetShown(u);
        m_UnselLockedImg.SetShown(!u);
        m_SelLockedImg.SetShown(!u);
    }

    public void SetSelected(bool s)
    {
        m_SelectedObj.SetActive(s);
        m_UnSelectedObj.SetActive(!s);
    }

    /// <summary>
    /// Joins the area's icon name and the look: an icon "X" with "LockedSelected" loads
    /// "XLockedSelected".
    /// </summary>
    private Sprite LoadIcon(string look) => AssetManager.LoadAreaIcon(m_CsvArea.icon + look, SceneObject);
}
