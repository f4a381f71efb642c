namespace Orvix;

/// <summary>The root of an organ tree; the whole tree works or rests with it.</summary>
public partial class BrainNode : SkillNode
{
    /// <summary>The row of every brain, the player's and the monsters'.</summary>
    public const int RowId = 1;

    public static new readonly ItemPool<BrainNode> Pool =
        new(() => new BrainNode(), onRelease: brain => brain.OnRelease(), capacity: PoolCapacity);

    public int Key_ID;

    /// <summary>Lent by a gene; it has the capacity of the formal brain that it mirrors.</summary>
    public bool TempBrain;

    /// <summary>0 to 3 for formal brains, 4 and up for temporary ones.</summary>
    public int Index;

    /// <summary>The reason that the player is shown: the latest of <see cref="UnEffectReasons"/>.</summary>
    public BrainUnEffectReason UnEffectReason;

    public readonly List<BrainUnEffectReason> UnEffectReasons = [];
    public int affectedShareHighestAtkSpdAffixCount;

    // The steps of the walks below, made once for each brain: a monster's brain walks its tree at every organ it grows.
    private Action<SkillNode> m_WeighChild;
    private Action<SkillNode> m_SyncChild;

    static BrainNode() => Statics.Join(Pool.Clear);

    public BrainNode() => DeepFormBrain = 0;

    public event Action onAfterTreeChanged;

    public event Action<SkillNode> onSkillNodeConnected;

    public event Action<SkillNode> onSkillNodeDisconnected;

    /// <summary>A monster's or a summon's. These are built and taken apart all through a fight.</summary>
    public bool IsForeign => Player.I != null && GameData.instance?.BrainNodes.Contains(this) == false;

    /// <summary>The index of the formal brain that a temporary brain mirrors.</summary>
    public int TempIndex => Index - GameData.MaxBrainCount;

    public void OnAfterBrainTreeChanged()
    {
        onAfterTreeChanged?.Invoke();
        RefreshHighestAttackSpeedNode();
    }

    public void OnSkillNodeConnected(SkillNode node)
    {
        onSkillNodeConnected?.Invoke(node);
        RefreshHighestAttackSpeedNode();
    }

    public void OnSkillNodeDisconnected(SkillNode node)
    {
        onSkillNodeDisconnected?.Invoke(node);
        RefreshHighestAttackSpeedNode();
        node.ClearSharing();
        EventHub.I.NotifyRefreshAttackSpeedComponent([node]);
    }

    public void AffectShareHighestAtkSpd() => CountSharingAffix(1);

    public void UnaffectShareHighestAtkSpd() => CountSharingAffix(-1);

    public override void OnAtkIntervalChanged() => RefreshHighestAttackSpeedNode();

    public override void RefreshHighestAttackSpeedNode()
    {
        sharedHighestAttackSpeedNode = null;
        if (shareChildHighestAttackSpeedNode)
            this.ForeachToChild(m_WeighChild ??= RefreshHighestAttackSpeedNode, false);
        this.ForeachToChild(m_SyncChild ??= SyncHighestAttackSpeedNode, false);
        this.ForeachToChild(NotifyChildRefreshAttackSpeedComponent, true);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        Key_ID = 0;
        addCapacity = 0;
        geneAddCapacity = 0;
        CurCapacity = 0;
        Index = 0;
        affectedShareHighestAtkSpdAffixCount = 0;
        TempBrain = false;
        UnEffectReason = BrainUnEffectReason.NormalEffect;
        UnEffectReasons.Clear();
        DeepFormBrain = 0;
        onAfterTreeChanged = null;
        onSkillNodeConnected = null;
        onSkillNodeDisconnected = null;
        onCapacityUpdated = null;
        onMaxCapacityUpdated = null;
    }

    public override string ToString() =>
        $"this is brain. index = {Index}, effect ={Effect},,uneffectreson"
        + $" = {UnEffectReasons.Count},curcapacity ={CurCapacity},maxcapacity ={MaxCapacity},tempbrain = {TempBrain}";

    private static void NotifyChildRefreshAttackSpeedComponent(SkillNode skillNode) =>
        EventHub.I.NotifyRefreshAttackSpeedComponent(skillNode.ChildNodes);

    private void CountSharingAffix(int change)
    {
        affectedShareHighestAtkSpdAffixCount += change;
        shareChildHighestAttackSpeedNode = affectedShareHighestAtkSpdAffixCount > 0;
        RefreshHighestAttackSpeedNode();
    }

    private void RefreshHighestAttackSpeedNode(SkillNode skillNode)
    {
        if (!skillNode.TryGetComponent(out AttackSpeedComponent timer))
            return;

        if (sharedHighestAttackSpeedNode == null
            || sharedHighestAttackSpeedNode.GetComponent<AttackSpeedComponent>()?.atkInterval > timer.atkInterval)
        {
            sharedHighestAttackSpeedNode = skillNode;
        }
    }

    private void SyncHighestAttackSpeedNode(SkillNode skillNode)
    {
        if (shareChildHighestAttackSpeedNode)
            skillNode.sharedHighestAttackSpeedNode = sharedHighestAttackSpeedNode;
        else if (skillNode.shareChildHighestAttackSpeedNode)
            skillNode.RefreshHighestAttackSpeedNode();
        else
            skillNode.sharedHighestAttackSpeedNode = null;
    }
}
