/*
 * Passes clicks and pointer entry on to the filter panel, handing over itself so that the panel
 * can read its value. It decides nothing about its own look: the panel sets the selected and
 * highlight marks.
 */
namespace Orvix.UI;

/// <summary>One toggle of the gene filter panel.</summary>
public class GeneFilterUnit : UIContent, IPointerEnterHandler
{
    /// <summary>
    /// Decides which of the three values below the panel reads.
    /// </summary>
    [Bind] public UIGene.GeneFilterType m_GeneFilterType;
    [Bind(Optional = true)] public UIGene.GeneSlot m_GeneSlot;
    [Bind(Optional = true)] public UIGene.GeneProperty m_GeneProperty;
    [Bind(Optional = true)] public GeneType m_GeneType;
    [Bind] private SceneObject m_HighlightObj;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private OrvdButton m_UnitBtn;

    public Action<GeneFilterUnit> OnClickUnit;
    public Action<GeneFilterUnit> OnPointerEnterUnit;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The callback is looked up at the click, so the panel may assign it after this runs.
        m_UnitBtn.AddClickOp(() => OnClickUnit?.Invoke(this), true);
    }

    public void SetSelected(bool selected) => m_SelectedObj.SetActive(selected);

    public void SetHighlight(bool highlighted) => m_HighlightObj.SetActive(highlighted);

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(this);
}
