/*
 * Draws one dropped item of any kind and reports clicks on it. ShowData switches on the object for
 * the item's kind, fills in its picture and count, and greys the whole icon if the item was lost.
 * Icons are pooled, so ShowData has to set again whatever an earlier item may have changed.
 * SortComparer gives the order in which a grid lists its icons.
 */
namespace Orvix.UI;

/// <summary>One item of a run's loot, of any kind; a lost item is greyed.</summary>
public class LootResultIcon : UIContent
{
    /// <summary>
    /// The comparer holds no state, so one instance serves all sorting.
    /// </summary>
    public static readonly SortComparer Comparer = new();

    [Bind] public OrvdButton IconBtn;
    [Bind] public SceneObject GeneObj;
    [Bind] public SceneObject PotionObj;
    [Bind] public SceneObject OrganObj;
    [Bind] public SceneObject CellObj;
    [Bind] public SceneObject LabPointObj;
    [Bind] public SceneObject GeneFragmentObj;
    [Bind] public SceneObject BatteryObj;
    [Bind] public SceneObject ReactorObj;
    [Bind] public SceneObject TicketObj;
    [Bind] public SceneObject GeneCostTrans;
    [Bind] public SceneObject OrganPortTrans;
    [Bind] public SkillNodeImgAutoTrans[] NodeBgs;
    [Bind] public SceneObject SelectedObj;
    [Bind] public SceneObject LostObj;
    [Bind] public Label CountText;
    [Bind] public Image OrganIconImg;
    [Bind] public Image GeneIconImg;
    [Bind] public Image PotionIconImg;
    [Bind] public Image LabPointIconImg;
    [Bind] public GeneOfLoveBird GeneOfLoveBird;
    [Bind] public OrganIconMark OrganIconMark;
    [Bind] public Image[] NotGrayImgs;
    [Bind] private GeneBgSwitch m_GeneBgSwitch;

    public Action<LootResultIcon> OnClickIcon;

    private DropItem m_DropItem;
    private GrayImages m_ImgsForLost;

    public DropItem DropItem => m_DropItem;

    protected override void OnCreated()
    {
        base.OnCreated();
        // OnClickIcon is read at the moment of the click, so it can be assigned after the icon has
        // been created, and a click without a handler does nothing.
        IconBtn.AddClickOp(() => OnClickIcon?.Invoke(this), true);
    }

    public void ShowData(DropItem drop, bool lost)
    {
        m_DropItem = drop;
        ShowKind(drop.ItemType);
        // A reactor is a resource but shows no count. A caller that wants no count at all must
        // hide it after this method, as JackpotItemIcon does.
        SetCountText(drop is ResourceDrop or PotionDrop && drop.ItemType != ItemType.Reactor);
        switch (drop)
        {
            case ResourceDrop resource:
                ShowResource(resource);
                break;
            case OrganDrop organ:
                ShowOrgan(organ.Item);
                break;
            case GeneDrop gene:
                ShowGene(gene.Item);
                break;
            case PotionDrop potion:
                PotionIconImg.Sprite = AssetManager.LoadPotionIcon(CsvManager.Instance.GetCsvPotion(potion.ID).icon, SceneObject);
                CountText.SetNumber(potion.Count);
                break;
        }

        LostObj.SetActive(lost);
        // Built on the first use and then kept. SetGray also runs for items that are not lost, to
        // take the grey off a reused icon.
        m_ImgsForLost ??= new GrayImages(SceneObject, NotGrayImgs);
        m_ImgsForLost.SetGray(lost);
    }

    public void SetSelected(bool b) => SelectedObj.SetActive(b);

    public void SetCountText(bool b) => CountText.SetShown(b);

    /// <summary>
    /// Turns every other kind off as well as the right one on, since the icon may have shown a
    /// different kind before.
    /// </summary>
    private void ShowKind(ItemType type)
    {
        GeneObj.SetActive(type == ItemType.Gene);
        PotionObj.SetActive(type == ItemType.Potion);
        OrganObj.SetActive(type == ItemType.Organ);
        CellObj.SetActive(type == ItemType.Cell);
        LabPointObj.SetActive(type == ItemType.LabPoint);
        GeneFragmentObj.SetActive(type == ItemType.GeneFragment);
        BatteryObj.SetActive(type == ItemType.Battery);
        ReactorObj.SetActive(type == ItemType.Reactor);
        TicketObj.SetActive(type == ItemType.Ticket);
    }

    private void ShowResource(ResourceDrop drop)
    {
        CountText.SetNumber(drop.Count);
        // For lab points the drop's ID is the id of an area, whose row names the icon to load.
        if (drop.ItemType == ItemType.LabPoint)
            LabPointIconImg.Sprite = AssetManager.LoadLabPointIcon(CsvManager.Instance.GetCsvArea(drop.ID).point_icon, SceneObject);
    }

    private void ShowOrgan(SkillNode organ)
    {
        OrganIconImg.Sprite = AssetManager.LoadSkillIcon(organ.Csv.icon, SceneObject);
        OrganPortTrans.Children.ShowFirst(organ.MaxChildNodeCount);
        for (int i = 0; i < NodeBgs.Length; i++)
        {
            // Rarity counts from 1 and the array from 0, so a rarity of 3 shows NodeBgs[2]. A
            // rarity outside 1 to the array's length shows no background.
            NodeBgs[i].SetShown(i + 1 == (int)organ.Rarity);
            NodeBgs[i].SetType(organ.SkillBigNodeType);
        }
    }

    private void ShowGene(Gene gene)
    {
        var function = (GeneFuncType)gene.GeneFuncID;
        // Genes with these two functions are drawn by GeneOfLoveBird in place of the plain icon,
        // so exactly one of the two is shown.
        bool loveBird = function is GeneFuncType.TriggerUpEffectDamage or GeneFuncType.EffectUpTriggerDamage;
        // The name of the gene parameter that holds the organ to mark, or null for a gene that
        // needs no mark.
        string markedOrgan = function switch
        {
            GeneFuncType.TriggerEfficiencyIncreasedByEmptyGeneSlot => "trigger",
            GeneFuncType.EffectorDamageIncreasedByMoveSpeed => "effect",
            _ => null,
        };

        GeneCostTrans.Children.ShowFirst(gene.Csv.slot);
        GeneIconImg.SetShown(!loveBird);
        GeneOfLoveBird.SetShown(loveBird);
        OrganIconMark.SetShown(markedOrgan != null);
        if (loveBird)
            GeneOfLoveBird.SetData(gene, false);
        else
            GeneIconImg.Sprite = AssetManager.LoadGeneIcon(gene.Csv.icon, SceneObject);

        if (markedOrgan != null)
            OrganIconMark.SetData(gene.GetParam(markedOrgan));

        m_GeneBgSwitch.ShowData(gene);
    }

    /// <summary>Orders loot by kind: the rare resources first, then potions, organs and genes.</summary>
    public sealed class SortComparer : IComparer<LootResultIcon>
    {
        /// <summary>
        /// The lowest number comes first. Replica organs come before other organs and grand genes
        /// before other genes. The casts need an item's type to agree with its class, and an item
        /// type missing here makes the sort fail, so a new kind needs a number.
        /// </summary>
        public static int Priority(LootResultIcon icon) => icon.DropItem.ItemType switch
        {
            ItemType.Reactor => -2,
            ItemType.Ticket => -1,
            ItemType.Cell => 0,
            ItemType.GeneFragment => 1,
            ItemType.LabPoint => 2,
            ItemType.Battery => 3,
            ItemType.Potion => 4,
            ItemType.Organ => ((OrganDrop)icon.DropItem).Item.IsReplica() ? 5 : 6,
            ItemType.Gene => ((GeneDrop)icon.DropItem).Item.Csv.grand ? 7 : 8,
            _ => throw new ArgumentOutOfRangeException(nameof(icon)),
        };

        /// <summary>
        /// The numbers run from -2 to 8, so the subtraction cannot overflow: a reactor against an
        /// ordinary gene gives -10 and comes first.
        /// </summary>
        public int Compare(LootResultIcon x, LootResultIcon y) => Priority(x) - Priority(y);
    }
}
