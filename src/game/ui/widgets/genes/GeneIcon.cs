/*
 * Shows one gene as a tile and forwards clicks, drags and pointer entry to delegates that the
 * owning screen sets. The screen takes a tile from a pool, sets the handlers and calls ShowData;
 * OnRelease prepares the tile for its next user. An event from the hub keeps the protection mark
 * current while the tile is visible.
 */
namespace Orvix.UI;

/// <summary>A gene's tile; it reports clicks and drags to the screen that owns it.</summary>
public sealed class GeneIcon : UIContent, IPoolItem, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler
{
    public const string Template = "ItemUnit_Gene";
    public const string BigTemplate = "ItemUnit_Gene_Big";

    [Bind] private GeneFace m_Face;
    [Bind] private GeneBgSwitch m_BgSwitch;
    [Bind] private SceneObject m_CostTrans;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private SceneObject m_ProtectedObj;
    [Bind] public OrvdButton m_IconBtn;
    [Bind] private Image[] m_IgnoreGray;
    [Bind(Optional = true)] private SceneObject m_LostObj;
    [Bind(Optional = true)] private Label m_CountText;

    public IconHandler Action_OnBeginDrag;
    public IconHandler Action_OnPointerEnter;
    public IconHandler Action_OnClickIconBtn;
    public IconPointerHandler Action_OnDrag;
    public IconPointerHandler Action_OnEndDrag;

    private Gene m_Gene;

    public delegate void IconHandler(GeneIcon icon);

    public delegate void IconPointerHandler(GeneIcon icon, PointerEvent e);

    public Gene Gene => m_Gene;

    /// <summary>
    /// Built on first use, when the tile's objects and m_IgnoreGray are bound, and then kept for
    /// later calls.
    /// </summary>
    private GrayImages m_ImgsForGray => field ??= new GrayImages(SceneObject, m_IgnoreGray);

    /// <summary>
    /// Fills the tile from the gene but does not touch the selection mark, which only SetSelect
    /// changes.
    /// </summary>
    public void ShowData(Gene gene, bool gray = false, bool pureIcon = false)
    {
        m_Gene = gene;
        // With null only the stored gene changes; the picture stays as it was, so a caller that
        // wants an empty slot has to hide the tile.
        if (gene == null)
            return;

        m_CostTrans.Children.ShowFirst(gene.Csv.slot);
        // The lost mark and the count are optional in the layout and start hidden for each gene; a
        // caller that wants them must show them after this call.
        m_LostObj?.SetActive(false);
        m_CountText?.SetShown(false);
        m_Face.Show(gene, pureIcon);
        m_ProtectedObj.SetActive(gene.IsProtected);
        m_BgSwitch.ShowData(gene);
        // Also called with false, so that a reused tile does not stay gray from its previous gene.
        m_ImgsForGray.SetGray(gray);
    }

    public void SetSelect(bool selected) => m_SelectedObj.SetActive(selected);

    /// <summary>
    /// Changes the material of the plain icon only, so the frame and the marks keep their look.
    /// </summary>
    public void SetAsLostIcon() => m_Face.IconImg.Material = MaterialManager.GetMaterial(MaterialManager.LostItem);

    public void OnGet() => SceneObject.SetActive(true);

    /// <summary>
    /// Drops the click and drag handlers so that a tile handed out again does not report those to
    /// the screen that had it before.
    /// </summary>
    public void OnRelease()
    {
        SceneObject.Name = "released icon";
        Action_OnBeginDrag = Action_OnClickIconBtn = null;
        Action_OnDrag = Action_OnEndDrag = null;
        SceneObject.SetActive(false);
    }

    public void OnBeginDrag(PointerEvent e) => Action_OnBeginDrag?.Invoke(this);

    public void OnDrag(PointerEvent e) => Action_OnDrag?.Invoke(this, e);

    public void OnEndDrag(PointerEvent e) => Action_OnEndDrag?.Invoke(this, e);

    public void OnPointerEnter(PointerEvent e) => Action_OnPointerEnter?.Invoke(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The delegate is read at the time of the click, so one registration at creation serves
        // each handler that is set later.
        m_IconBtn.AddClickOp(() => Action_OnClickIconBtn?.Invoke(this));
        EventHub.I.OnGeneProtectedUpdated += OnGeneProtectedUpdated;
    }

    private void OnGeneProtectedUpdated(Gene gene)
    {
        // The event reaches tiles of other genes as well, hence the comparison. A hidden tile
        // skips it and gets the current state from its next ShowData.
        if (SceneObject.ActiveInHierarchy && gene == m_Gene)
            m_ProtectedObj.SetActive(gene.IsProtected);
    }

    /// <summary>A pool of gene tiles under one parent.</summary>
    public sealed class Pool(SceneObject parent) : PrefabPool<GeneIcon>(parent)
    {
        /// <summary>
        /// The pools differ only in the template they load; taking and returning tiles works the
        /// same for both sizes.
        /// </summary>
        protected override GeneIcon CreateNewOne() => AssetManager.LoadGeneralUnits<GeneIcon>(Template, true, ParentTrans);
    }

    /// <summary>A pool of large gene tiles under one parent.</summary>
    public sealed class PoolBig(SceneObject parent) : PrefabPool<GeneIcon>(parent)
    {
        protected override GeneIcon CreateNewOne() => AssetManager.LoadGeneralUnits<GeneIcon>(BigTemplate, true, ParentTrans);
    }
}
