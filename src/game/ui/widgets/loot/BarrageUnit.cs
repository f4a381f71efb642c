/*
 * Shows one drop with its icon, look and count, and lets animator states drive its lifetime.
 * ShowData fills a fresh row, ShowStackedData adds to a live one, and the state callbacks track
 * birth and death. When the death state ends, OnDeathAniEnd hands the row back to its owner, whose
 * pool calls Retire before the row is used again.
 */
namespace Orvix.UI;

/// <summary>One row of the loot feed; its animation decides how long it stays.</summary>
public sealed class BarrageUnit : Behaviour
{
    public const string BornAniName = "Born";
    public const string IdleAniName = "Idle";
    public const string DeathAniName = "Death";
    public const string CountAniName = "Count";

    [Bind] private Animator[] m_Anis;
    [Bind] private SceneObject[] m_LvObjs;
    [Bind] private Label[] m_CountTexts;
    [Bind] private Image m_PotionIconImg;
    [Bind] private Image m_LabPointIconImg;
    [Bind] private Image m_OrganIconImg;
    [Bind] private Image m_ReplicaOrganIconImg;
    [Bind] private SkillNodeImgAutoTrans m_OrganBgTrans;
    [Bind] private SkillNodeImgAutoTrans m_ReplicaOrganBgTrans;
    [Bind] private GeneIcon m_GeneIcon;
    [Bind] private GeneIcon m_GrandGeneIcon;

    public Action<BarrageUnit> OnDeathAniEnd;

    private List<ItemTypeTag> m_Tags;
    private bool m_Borning = true;
    private bool m_Dying;
    private int m_Count;

    /// <summary>
    /// Stays the first drop after stacking, so its own count can be lower than Count, which holds
    /// the total.
    /// </summary>
    public DropItem DropItem { get; set; }

    public bool Dying => m_Dying;

    public int Count => m_Count;

    /// <summary>
    /// Only resources and potions carry a count; any other drop stands for a single item.
    /// </summary>
    public static int DropItemCount(DropItem dropItem) => dropItem switch
    {
        ResourceDrop resource => resource.Count,
        PotionDrop potion => potion.Count,
        _ => 1,
    };

    /// <summary>
    /// Gives the index of the object in m_LvObjs to show. Organs and genes are matched by class
    /// before ItemType is looked at: a replica organ gives 2, a grand gene 3, and a drop that fits
    /// no arm 0.
    /// </summary>
    public static int DropItemLevelIndex(DropItem dropItem) => dropItem switch
    {
        OrganDrop organ => organ.Item.IsReplica() ? 2 : 1,
        GeneDrop gene => gene.Item.Csv.grand ? 3 : 1,
        { ItemType: ItemType.Potion or ItemType.LabPoint } => 1,
        { ItemType: ItemType.Reactor or ItemType.Ticket } => 3,
        _ => 0,
    };

    public void ShowData(DropItem dropItem)
    {
        DropItem = dropItem;
        m_LvObjs.ShowOnly(DropItemLevelIndex(dropItem));
        SetCount(DropItemCount(dropItem));
        bool replica = dropItem is OrganDrop organ && organ.Item.IsReplica();
        bool grand = dropItem is GeneDrop gene && gene.Item.Csv.grand;
        // All three values must agree, so a replica organ and a plain one light different parts
        // although their ItemType is the same. For drops that are neither organ nor gene both
        // flags are false.
        foreach (ItemTypeTag tag in m_Tags)
            tag.SetShown(tag.ItemType == dropItem.ItemType && tag.Replica == replica && tag.Grand == grand);

        ShowIcon(dropItem, replica, grand);
    }

    public void ShowStackedData(DropItem dropItem)
    {
        // Idle restarts on layer 0 and the count animation plays on layer 1, so neither replaces
        // the other. A row at 3 that receives a drop of 2 shows 5.
        UpdateIdle();
        UpdateCount(DropItemCount(dropItem) + m_Count);
    }

    public void SetCount(int i)
    {
        m_Count = i;
        foreach (Label text in m_CountTexts)
            text.SetNumber(i);
    }

    /// <summary>Restarts the row's time on show.</summary>
    public void UpdateIdle()
    {
        // While the entry animation is still marked as running it is left to finish, not cut short
        // by the idle state.
        if (!m_Borning)
            Play(IdleAniName, 0);
    }

    public void UpdateCount(int i)
    {
        SetCount(i);
        Play(CountAniName, 1);
    }

    /// <summary>Hides the row and empties it for the pool.</summary>
    public void Retire()
    {
        // Clearing m_Dying matters for reuse, since FindStack skips dying rows. With DropItem null
        // the row must also leave the controller's list, because FindStack reads
        // DropItem.ItemType; OnReleaseRow removes it right after this call.
        SceneObject.SetActive(false);
        DropItem = null;
        m_Borning = false;
        m_Dying = false;
        m_Count = 0;
    }

    protected override void OnCreated()
    {
        m_Tags = SceneObject.GetAllInChildren<ItemTypeTag>(true);
        foreach (Animator animator in m_Anis)
        {
            animator.Regist(AnimatorStateBehaviour.StateType.OnStateEnter, OnStateEnter);
            animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnStateExit);
        }
    }

    private void ShowIcon(DropItem dropItem, bool replica, bool grand)
    {
        // A drop without a case here, such as a resource that is not a lab point, relies on the
        // part its tag has switched on.
        switch (dropItem)
        {
            case PotionDrop potion:
                m_PotionIconImg.Sprite = AssetManager.LoadPotionIcon(potion.Item.Csv.icon, SceneObject);
                break;
            case { ItemType: ItemType.LabPoint }:
                // A lab point's ID is looked up in the area table, because its icon is the coin of
                // that area.
                CsvArea area = CsvManager.Instance.GetCsvArea(dropItem.ID);
                m_LabPointIconImg.Sprite = AssetManager.LoadLabPointIcon(area.coin_icon, SceneObject);
                break;
            case OrganDrop organ:
                (replica ? m_ReplicaOrganIconImg : m_OrganIconImg).Sprite = AssetManager.LoadSkillIcon(organ.Item.Csv.icon, SceneObject);
                (replica ? m_ReplicaOrganBgTrans : m_OrganBgTrans).SetType(organ.Item.SkillBigNodeType);
                break;
            case GeneDrop gene:
                (grand ? m_GrandGeneIcon : m_GeneIcon).ShowData(gene.Item, false, false);
                break;
        }
    }

    private void Play(string state, int layer)
    {
        foreach (Animator animator in m_Anis)
        {
            // Animators on inactive objects are skipped. The final 0 starts the state from its
            // beginning even if it is already playing.
            if (animator.SceneObject.ActiveInHierarchy)
                animator.Play(state, layer, 0);
        }
    }

    /// <summary>
    /// Entering a later state does not clear the flag; only Retire does.
    /// </summary>
    private void OnStateEnter(AnimatorStateInfo state, int layer) => m_Dying |= state.IsName(DeathAniName);

    private void OnStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(BornAniName))
            m_Borning = false;
        else if (state.IsName(DeathAniName))
            OnDeathAniEnd?.Invoke(this);
    }
}
