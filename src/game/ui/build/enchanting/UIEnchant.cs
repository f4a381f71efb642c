/*
 * Injects the selected potion into one organ and plays the outcome. ShowUI stores the organ and
 * game data and draws the screen; ClickEnchant checks the stack, asks for confirmation if the
 * organ is used in a plan, and passes on to ApplyEnchant. The organ data changes there at once,
 * but the new look waits for the animation's "result" event. Until that animation completes,
 * m_Injecting blocks another injection, the trades, gamepad selection and the affix list. CloseUI
 * hands the current nodes back to UIOrganBuild.
 */
namespace Orvix.UI;

/// <summary>Injects potions into one organ.</summary>
public partial class UIEnchant : UIMain
{
    private const int GuideOrganId = 1600103;
    private const string IconSlot = "OrganIcon";

    [Bind] private SceneObject[] m_NameBgs;
    [Bind] private Label[] m_NameTexts;
    [Bind] private OrganMark m_OrganMark;
    [Bind] private DescInfoPanelOrgan m_OrganInfoPanel;
    [Bind] private OrvdButton m_EnchantBtn;
    [Bind] private OrvdButton m_AffixDictionaryBtn;
    [Bind] private GeneralButtonSet m_RightButtonSet;
    [Bind] private Skeleton m_InjectAni;
    [Bind] private Skeleton m_OrganAni;
    [Bind(Optional = true)] private Material m_OrganIconMaterial;

    /// <summary>
    /// Icon attachments by organ ID, built on first display and reused when the same ID is shown
    /// again.
    /// </summary>
    private readonly Dictionary<int, Attachment> m_AttachmentDic = [];
    private PotionManager PM;
    private GameData m_GameData;
    /// <summary>
    /// The organ is kept under the field for the place it came from and again in m_SkillNode, which
    /// the drawing code reads. Both references have to change together.
    /// </summary>
    private SkillNode m_MapNode;
    private SkillNode m_InventoryNode;
    private SkillNode m_SkillNode;
    private SkeletonSlot m_IconSlot;
    /// <summary>
    /// Set once a potion has been accepted and cleared when the inject animation completes.
    /// </summary>
    private bool m_Injecting;

    protected override void OnCreated()
    {
        base.OnCreated();
        PM = GetCom<PotionManager>();
        m_OrganAni.Initialize();
        m_IconSlot = m_OrganAni.FindSlot(IconSlot);
        m_EnchantBtn.AddClickOp(ClickEnchant, true);
        m_AffixDictionaryBtn.AddClickOp(ShowAffix, true);
        m_RetriveBtn.AddClickOp(ClickRetrivePotionBtn, true);
        m_CreateBtn.AddClickOp(ClickCreatePotionBtn, true);
        EventHub.I.OnPotionPointNumUpdated += ShowPotionPoints;

        RegistBack(CloseUI, m_RightButtonSet);
        RegistHotkey(Key.E, WhileShown(ClickRetrivePotionBtn));
        RegistHotkey(PadButton.West, WhileShown(ClickRetrivePotionBtn));
        RegistHotkey(PadButton.South, WhileShown(ClickEnchant));
        RegistHotkey(PadButton.North, WhileShown(ClickGamepadY));
        RegistHotkey(PadButton.RightShoulder, WhileShown(ClickCreatePotionBtn));
        RegistFourWays();
        var scroller = SceneObject.GetOrAdd<RightStickScrollCtrl>();
        scroller.OnScrollVertical = m_OrganInfoPanel.ManualScroll;
        RegistHotkeyInput(Stick.Right, scroller.OnInput);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ShowWhileOnTop(m_RightButtonSet.SceneObject);
    }

    /// <summary>One of the two organs is given, by where the workshop found it.</summary>
    public void ShowUI(SkillNode mapNode, SkillNode inventoryNode)
    {
        m_GameData = GameData.instance;
        m_MapNode = mapNode;
        m_InventoryNode = inventoryNode;
        m_SkillNode = mapNode ?? inventoryNode;
        // Has to be reset before ShowPotionList, which selects the unit at this index.
        m_SelIndex = 0;
        m_Injecting = false;
        ShowOrgan(withEnchantAni: false);
        m_InjectAni.SetAnimation(0, "normal", true);
        m_OrganAni.SetAnimation(0, "idle", true);
        m_PotionPointObj.SetActive(m_GameData.HiddenPotionUnlocked);
        ShowPotionPoints();
        ShowPotionList();

        if (m_GameData.m_GuideTaskData?.GuideTaskType == GuideTaskType.OrganEnchant && m_SkillNode.ID == GuideOrganId)
            EventHub.I.NotifySpecialEvent("EnterEnchantWith1600103");
    }

    public override void CloseUI()
    {
        base.CloseUI();
        // With this null, ShowPotionPoints ignores point updates while the screen is closed. The
        // nodes passed below may be the ones an injection put in place.
        m_GameData = null;
        UIManager.Instance.GetUIMain<UIOrganBuild>().RefreshAfterEnchant(m_MapNode, m_InventoryNode);
    }

    public override void ClickGamepadY()
    {
        if (!m_Injecting)
            ShowAffix();
    }

    private void ShowOrgan(bool withEnchantAni)
    {
        m_OrganInfoPanel.ShowInfo(m_SkillNode, withEnchantAni, false);
        DressOrganAni();
        // Rarity counts from 1 and the arrays from 0, so rarity 3 shows background 2 and name
        // label 2.
        m_NameBgs.ShowOnly((int)m_SkillNode.Rarity - 1);
        for (int i = 0; i < m_NameTexts.Length; i++)
        {
            m_NameTexts[i].SetShown(i == (int)m_SkillNode.Rarity - 1);
            m_NameTexts[i].Text = SkillNodeEx.Name(m_SkillNode);
        }

        m_OrganMark.Show((int)m_SkillNode.NodeType);
    }

    private void DressOrganAni()
    {
        if (!m_AttachmentDic.TryGetValue(m_SkillNode.ID, out var icon))
        {
            icon =
                m_IconSlot.Attachment.WithSprite(AssetManager.LoadSkillIcon(m_SkillNode.Csv.icon, SceneObject), m_OrganIconMaterial);
            m_AttachmentDic[m_SkillNode.ID] = icon;
        }

        m_IconSlot.Attachment = icon;
        var (frame, background) = m_SkillNode.Csv.node_big_type == SkillBigNodeType.Effector
            ? ("images/EffectorFrame", "images/EffectorBg")
            : ("images/TriggerFrame", "images/TriggerBg");
        // A master replica is tested for first, so it gets its own suffix even if it also counts
        // as a replica. An Effector replica ends up with "images/EffectorFrame_Replica"; an
        // ordinary organ adds nothing.
        string grade = m_SkillNode.IsMasterReplica() ? "_MasterReplica" : m_SkillNode.IsReplica() ? "_Replica" : "";
        m_OrganAni.SetAttachment("OrganFrame", frame + grade);
        m_OrganAni.SetAttachment("OrganBg", background);
    }

    private void ClickEnchant()
    {
        if (m_Injecting)
            return;

        // The pattern rejects both a missing stack and one with a count of zero, and otherwise
        // captures the stack, so the confirmation callback applies the potion chosen at the click.
        if (SelectedStack is not { Count: > 0 } potion)
            UIExt.ShowGeneralTip("没有该药剂", true);
        else if (m_SkillNode.ExistedInPlan(m_GameData, false))
            this.ShowGeneralConfirmReturn(CsvLocalizeExt.Localize("废弃方案提示"), () => ApplyEnchant(potion), null);
        else
            ApplyEnchant(potion);
    }

    private void ApplyEnchant(Potion potion)
    {
        var refusal = PM.ApplyPotionToSkillNode(m_GameData, potion, m_SkillNode, out var result);
        // A refusal leaves the nodes and the animation untouched, and its enum name serves as the
        // tip.
        if (refusal != PotionInvalid.None)
        {
            UIExt.ShowGeneralTip(refusal.ToString(), true);
            return;
        }

        // Set before the animation starts. The looping "normal" animation is queued behind
        // "inject", so it takes over when the injection ends.
        m_Injecting = true;
        var injection = m_InjectAni.SetAnimation(0, "inject", false);
        injection.EventRaised += OnInjectEvent;
        injection.Completed += _ => m_Injecting = false;
        m_InjectAni.AddAnimation(0, "normal", true);

        m_SkillNode = result;
        // The result goes back into the field the organ came from, so that CloseUI reports it from
        // the right place.
        if (m_MapNode != null)
            m_MapNode = result;
        else
            m_InventoryNode = result;
    }

    private void OnInjectEvent(SkeletonTrackEntry entry, SkeletonEvent e)
    {
        // The inject animation may raise other events; the reveal belongs to this one alone.
        if (e.Name != "result")
            return;

        m_OrganAni.SetAnimation(0, "injection", false);
        m_OrganAni.AddAnimation(0, "idle", true);
        // m_SkillNode already holds the result, so this draws the new organ. The list follows
        // because the potion counts may have changed.
        ShowOrgan(withEnchantAni: true);
        ShowPotionList();
    }

    private void ShowAffix()
    {
        // An empty dictionary is the answer too: nothing more can be added to this organ.
        var families = SkillNodeEx.AffixesCanAdd(m_SkillNode, false, false).Select(affix => affix.basic_id).Distinct();
        // Affixes that share a basic_id are listed as one family.
        UIManager.Instance.ShowUI<UIAffixDictionary>().ShowUI(m_SkillNode.Csv.node_type, families);
    }
}
