/*
 * Fills every section of an organ's details from one SkillNode, with ShowInfo as the single entry
 * point. Port objects, property lines, the warning and the connection badges are created when
 * first needed and then kept, so later organs reuse or hide them. Affix lines are those already
 * present under EnchantUnitsParent. OnFrame separately keeps the two badge rows as wide as the
 * panel allows.
 */
namespace Orvix.UI;

/// <summary>The details of an organ: description, slots, properties, warning, affixes and connections.</summary>
public sealed class DescInfoPanelOrgan : UIContent
{
    private const string PropertyTemplate = "StateUnit_Infopanel_Organ";
    private const string WarningTemplate = "InfoPanel_WarningUnit";

    [Bind] public Label DescText;
    [Bind] public OrganMark OrganMark;
    [Bind] public SceneObject PortParent;
    [Bind] public SceneObject ObjPortModel;
    [Bind] public SceneObject NoneProtTip;
    [Bind] public SceneObject PropertyParent;
    [Bind] public SceneObject StateLine;
    [Bind] public SceneObject ReminderParents;
    [Bind] public SceneObject EnchantObj;
    [Bind] public SceneObject EnchantUnitsParent;
    [Bind] public EnchantUnit InvisibleEnchantUnit;
    [Bind] public SceneObject EnchantBottomLine;
    [Bind] public Label LimitText;
    [Bind] public Label RefreshLimit;
    [Bind] public Label RefreshText;
    [Bind] public SceneObject BackOrganMarkRoot;
    [Bind] public OrganMarkSet RightOrganMarkSet;
    [Bind] public OrganMarkSet LeftOrganMarkSet;
    [Bind] public ScrollView ScrollRect;

    private readonly List<SceneObject> PortObjs = [];
    private readonly List<OrganPropertyUnit> PropertyUnits = [];
    private Color ZeroDurability = Color.White;
    /// <summary>
    /// Holds the content's horizontal padding, read once in OnCreated and subtracted from the panel
    /// width each frame.
    /// </summary>
    private float MarkSetSpacing;

    /// <summary>The warning line, or null until an organ has needed one.</summary>
    public InfoPanelOrganWarningUnit WarningUnit { get; private set; }

    /// <summary>
    /// Looked up on first use and then kept. No lines are added later, so their number limits how
    /// many affixes can be listed.
    /// </summary>
    private List<EnchantUnit> EnchantUnits => field ??= EnchantUnitsParent.GetAllInChildren<EnchantUnit>(true);

    /// <summary>
    /// The node must not be null. withEnchantAni lets changed affix lines flash, and range is
    /// passed on to the affix descriptions.
    /// </summary>
    public void ShowInfo(SkillNode node, bool withEnchantAni = false, bool range = false)
    {
        OrganMark.Show((int)node.NodeType);
        DescText.Text = node.Csv.Desc;
        ShowPorts(node.MaxChildNodeCount);
        ShowProperties([.. node.ShowProperties]);
        ShowWarning(node);
        // A brain shows no affix section, and its durability and affixes are not read at all.
        EnchantObj.SetActive(node is not BrainNode);
        EnchantBottomLine.SetActive(node is not BrainNode);
        if (node is not BrainNode)
        {
            ShowDurability(node.Durability);
            ShowAffixes(node, withEnchantAni, range);
        }

        ShowConnections(node);
    }

    public void ManualScroll(float v) => ScrollRect.ManualScrollVertical(v);

    protected override void OnCreated()
    {
        base.OnCreated();
        // If the colour cannot be parsed, ZeroDurability stays white and a durability of zero
        // looks like any other.
        if (Color.TryParse("#FF2D2D", out Color red))
            ZeroDurability = red;
        else
            Log.Info("error eror");

        MarkSetSpacing = ScrollRect.Content.SceneObject.Get<LayoutGroup>().Padding.Horizontal;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // With a panel 500 wide and a padding of 40, both rows become 460 wide.
        float width = SceneObject.Rect.Width - MarkSetSpacing;
        RightOrganMarkSet.SceneObject.Rect.Width = width;
        LeftOrganMarkSet.SceneObject.Rect.Width = width;
    }

    private void ShowPorts(int count)
    {
        // Clones are made only for the shortfall and are not destroyed: going from 2 ports to 4
        // adds two, and going back to 1 hides three.
        while (PortObjs.Count < count)
            PortObjs.Add(ObjPortModel.Clone(PortParent));

        PortObjs.ShowFirst(count);
        NoneProtTip.SetActive(count == 0);
    }

    private void ShowProperties(List<SkillProperty> properties)
    {
        StateLine.SetActive(properties.Count > 0);
        PropertyParent.SetActive(properties.Count > 0);
        PropertyUnits.ShowEach(
            properties,
            () => AssetManager.LoadGeneralUnits<OrganPropertyUnit>(PropertyTemplate, true, PropertyParent),
            (line, property) => line.ShowProperty(property, false));
    }

    private void ShowWarning(SkillNode node)
    {
        if (node.AbnormalEffectReason.Count == 0)
        {
            WarningUnit?.SetShown(false);
            return;
        }

        // Until an organ needs a warning nothing is loaded, which is why the branch above allows
        // for null.
        WarningUnit ??= AssetManager.LoadGeneralUnits<InfoPanelOrganWarningUnit>(WarningTemplate, true, ReminderParents);
        WarningUnit.SetShown(true);
        // An organ can have several reasons but the line shows one. Min picks the lowest enum
        // value, so the order of the enum's values sets the priority.
        WarningUnit.ShowInfo(node.AbnormalEffectReason.Min());
    }

    private void ShowDurability(int durability)
    {
        RefreshLimit.SetNumber(durability);
        // Number and caption share one colour, and white is set explicitly so that the colour of a
        // previous organ at zero does not linger.
        RefreshLimit.Color = RefreshText.Color = durability == 0 ? ZeroDurability : Color.White;
    }

    private void ShowAffixes(SkillNode node, bool withEnchantAni, bool range)
    {
        // Special affixes come first, so index i is a normal affix once it reaches
        // specials.Length. With 1 special and 3 normal entries of which 2 are counted as filled,
        // LimitText reads "3/4".
        SkillAffix[] specials = [.. node.SkillAffixSpecials];
        SkillAffix[] all = [.. specials, .. node.SkillAffixes];
        int filled = node.CurSkillAffixsCount + specials.Length;
        LimitText.Text = $"{filled}/{all.Length}";
        EnchantUnitsParent.SetActive(filled > 0);
        // Lines beyond the last affix receive null and are hidden. With nothing filled the parent
        // is hidden, so the lines need no update. Special affixes are kept from flashing.
        for (int i = 0; i < EnchantUnits.Count && filled > 0; i++)
            ShowAffix(EnchantUnits[i], all.ElementAtOrDefault(i), withEnchantAni && i >= specials.Length, range);

        // The invisible affix is not part of the array above, so it has its own line and may be
        // null.
        ShowAffix(InvisibleEnchantUnit, node.InvisibleAffix, withEnchantAni, range);
    }

    private static void ShowAffix(EnchantUnit line, SkillAffix affix, bool withEnchantAni, bool range)
    {
        // Hiding a line also makes it forget its last affix, through EnchantUnit.OnDeactivated.
        line.SetShown(affix != null);
        if (affix != null)
            line.ShowDesc(affix, withEnchantAni, range);
    }

    private void ShowConnections(SkillNode node)
    {
        bool connectsOn = node.BackConnectTypes.Any();
        // The right-hand badges show the back connections and are filled only when there are some;
        // otherwise their whole root is hidden.
        BackOrganMarkRoot.SetActive(connectsOn);
        if (connectsOn)
            RightOrganMarkSet.ShowData(node.BackConnectTypes);

        // A brain follows nothing: its heading would stand over an empty row.
        LeftOrganMarkSet.ShowData(node.FrontConnectTypes);
        LeftOrganMarkSet.SceneObject.Parent!.SetActive(node.FrontConnectTypes.Count > 0);
    }
}
