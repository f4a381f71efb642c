/*
 * Shows one organ and remembers it together with the gallery flag, so that Refresh and changed
 * interface settings can redraw it. ShowData fills icon, title and type background, passes the
 * details to DescInfoPanelOrgan and ends with ShowInterface, which lays out the connection badges
 * beside the icon. The fold state is separate: SetSwitchEnable and SetShowInfo only change flags
 * and leave the result to RefreshSwitch.
 */
namespace Orvix.UI;

/// <summary>Describes an organ: its name and picture between the types it connects to, then the details.</summary>
public class OrganInfoPanel : UIContent
{
    private const string m_OrganMarkFront = "OrganMark_LeftSide";
    private const string m_OrganMarkBack = "OrganMark_RightSide";

    [Bind] public SceneObject InfoObj;
    [Bind] public Image IconImg;
    [Bind] public SceneObject[] TitleBgs;
    [Bind] public Label[] TitleText;
    [Bind] public SceneObject TriggerTypeBg;
    [Bind] public SceneObject EffectTypeBg;
    [Bind] public DescInfoPanelOrgan DescInfoPanelOrgan;
    [Bind] public InfoPanelSwitch SwitchOn;
    [Bind] public InfoPanelSwitch SwitchOff;
    [Bind] private ScrollView m_ScrollRect;
    [Bind] private ScrollView m_TopScroll;
    [Bind] private LayoutElement m_TopViewLayout;
    [Bind] private UIRect m_TopContentRect;
    [Bind] private UIRect m_FrontInterfaceRect;
    [Bind] private UIRect m_BackInterfaceRect;
    [Bind] private UIRect m_IconRect;
    [Bind(Optional = true)] private float m_BigIconScale = 1;
    [Bind(Optional = true)] private float m_SmallIconScale = 0.5f;

    private readonly List<OrganMark> m_FrontOrganMarks = [];
    private readonly List<OrganMark> m_BackOrganMarks = [];
    private SkillNode m_SkillNode;
    private bool m_ShowInfo = true;
    private bool m_SwitchEnable;
    private bool m_IsGallery;

    public SkillNode SkillNode => m_SkillNode;

    public bool SwitchEnable => m_SwitchEnable;

    public bool ShowInfo => m_ShowInfo;

    /// <summary>Which of the four rarity looks an organ wears.</summary>
    public static int RarityIndex(SkillNode node) => node.Csv.master_replica ? 3 : node.Csv.Rarity - 1;

    /// <summary>
    /// Subclasses can override this form to add to the panel, as ShopOrganInfoPanel does.
    /// </summary>
    public virtual void ShowData(SkillNode node) => ShowData(node, false);

    public virtual void ShowData(SkillNode node, bool isGallery)
    {
        // Stored before the null check: a null node clears the selection but leaves the last
        // organ's pictures as they are. ShowInterface reads both fields, so they must be set
        // before it runs.
        m_SkillNode = node;
        m_IsGallery = isGallery;
        if (node == null)
            return;

        IconImg.Sprite = AssetManager.LoadSkillIcon(node.Csv.icon, SceneObject);
        ShowTitle(node);
        // An organ that is neither trigger nor effector shows neither background.
        TriggerTypeBg.SetActive(node.SkillBigNodeType == SkillBigNodeType.Trigger);
        EffectTypeBg.SetActive(node.SkillBigNodeType == SkillBigNodeType.Effector);
        // The gallery flag goes in as the range argument, so affixes are described with range on
        // there and off elsewhere.
        DescInfoPanelOrgan.ShowInfo(node, false, isGallery);
        ShowInterface();
    }

    /// <summary>
    /// Goes through the one-argument form, so a subclass's override applies to drops too.
    /// </summary>
    public void ShowData(OrganDrop drop) => ShowData(drop.Item);

    /// <summary>
    /// Keeps the gallery mode of the last call, and does nothing visible when no organ is set.
    /// </summary>
    public void Refresh() => ShowData(m_SkillNode, m_IsGallery);

    public void SetSwitchEnable(bool b)
    {
        m_SwitchEnable = b;
        RefreshSwitch();
    }

    public void SetShowInfo(bool b)
    {
        m_ShowInfo = b;
        RefreshSwitch();
    }

    public void ManualScrollVertical(float v) => m_ScrollRect.ManualScrollVertical(v);

    public void ManualScrollHorizontal(float v) => m_TopScroll.ManualScrollHorizontal(v);

    public void ShowInterface()
    {
        // The gallery hides both sides whatever the settings say.
        bool front = GameSetting.instance.FrontInterface && !m_IsGallery;
        bool back = GameSetting.instance.BackInterface && !m_IsGallery;
        // A brain follows no organ, so its front side stays hidden even when the setting is on.
        m_FrontInterfaceRect.SetShown(front && m_SkillNode is not BrainNode);
        m_BackInterfaceRect.SetShown(back);
        // Reads m_SkillNode directly, so with a side switched on an organ must have been set
        // before.
        if (front)
            OrganMark.ShowAll(m_FrontOrganMarks, m_SkillNode.FrontConnectTypes, m_OrganMarkFront, m_FrontInterfaceRect.SceneObject);

        if (back)
            OrganMark.ShowAll(m_BackOrganMarks, m_SkillNode.BackConnectTypes, m_OrganMarkBack, m_BackInterfaceRect.SceneObject);

        // Badges on either side take room from the icon, so it gets the small scale, by default
        // 0.5 instead of 1.
        m_IconRect.SceneObject.LocalScale = new Vector2(front || back ? m_SmallIconScale : m_BigIconScale);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SwitchOn.OnClickBtn = () => SetShowInfo(true);
        SwitchOff.OnClickBtn = () => SetShowInfo(false);
        EventHub.I.OnFrontInterfaceUpdated += OnInterfaceSettingChanged;
        EventHub.I.OnBackInterfaceUpdated += OnInterfaceSettingChanged;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Copied every frame because the content's height can change with the badges and icon.
        m_TopViewLayout.MinHeight = m_TopContentRect.Height;
    }

    private void ShowTitle(SkillNode node)
    {
        int rarity = RarityIndex(node);
        TitleBgs.ShowOnly(rarity);
        // There is one label per rarity, and only the shown one gets the name. Rarity 1 uses index
        // 0 and a master replica index 3; an index outside TitleText would throw below.
        for (int i = 0; i < TitleText.Length; i++)
            TitleText[i].SetShown(i == rarity);

        TitleText[rarity].Text = node.Name();
    }

    private void RefreshSwitch()
    {
        // The details follow m_ShowInfo even while switching is disabled. When it is enabled
        // exactly one button shows: the one that leads to the other state.
        InfoObj.SetActive(m_ShowInfo);
        SwitchOn.SetShown(m_SwitchEnable && !m_ShowInfo);
        SwitchOff.SetShown(m_SwitchEnable && m_ShowInfo);
    }

    private void OnInterfaceSettingChanged()
    {
        // The null test is needed because ShowInterface reads the organ's connection types.
        if (SceneObject.ActiveInHierarchy && m_SkillNode != null)
            ShowInterface();
    }
}
