/*
 * Draws an organ as a clickable tile from the node given to ShowData. OnCreated collects the
 * type-dependent images and prepares the greying, so it has to run before ShowData.
 */
namespace Orvix.UI;

/// <summary>An organ's tile in the gallery and on the gain screen.</summary>
public sealed class GeneralSkillNodeUnit : UIContent
{
    [Bind] public SceneObject m_ContentObj;
    [Bind] private Image m_IconImg;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private OrvdButton m_IconBtn;
    [Bind] private SceneObject m_PortTrans;
    [Bind] private SceneObject[] m_RarityImgs;
    [Bind] private Image[] m_IgnoreGray;

    public Action<GeneralSkillNodeUnit> Action_OnClickUnit;

    private int? m_SkillNodeID;
    private SkillNode m_SkillNode;
    private List<SkillNodeImgAutoTrans> m_ImgAutoTranses;
    private GrayImages m_ImgsForGray;

    public SkillNode SkillNode => m_SkillNode;

    public int? SkillNodeID => m_SkillNodeID;

    public void ShowData(SkillNode skillNode, bool locked)
    {
        m_SkillNode = skillNode;
        m_SkillNodeID = null;
        m_IconImg.Sprite = AssetManager.LoadSkillIcon(skillNode.Csv.icon, SceneObject);
        m_PortTrans.SetActive(true);
        // Uses the port objects already under m_PortTrans and adds none, so their number is the
        // most that can be shown.
        m_PortTrans.Children.ShowFirst(skillNode.MaxChildNodeCount);
        // Shares RarityIndex with the info panel so that both give an organ the same rarity look.
        m_RarityImgs.ShowOnly(OrganInfoPanel.RarityIndex(skillNode));
        foreach (SkillNodeImgAutoTrans image in m_ImgAutoTranses)
            image.SetType(skillNode.Csv.node_big_type);

        m_ImgsForGray.SetGray(locked);
    }

    public void SetSel(bool sel) => m_SelectedObj.SetActive(sel);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ImgAutoTranses = SceneObject.GetAllInChildren<SkillNodeImgAutoTrans>(true);
        m_ImgsForGray = new GrayImages(SceneObject, m_IgnoreGray);
        // The delegate is read at click time, so an owner may assign it after creation; with none
        // assigned a click does nothing.
        m_IconBtn.AddClickOp(() => Action_OnClickUnit?.Invoke(this));
    }
}
