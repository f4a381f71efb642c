namespace Orvix;

/// <summary>Owns every operation on organ trees, and switches brains on and off with the level.</summary>
public partial class SkillNodeManager : Component
{
    public static SkillNodeManager I;

    private GameDataManager GDM;
    private CsvManager CM;

    static SkillNodeManager() => Statics.Join(() => I = null);

    public override void Init()
    {
        base.Init();
        I = this;
        GDM = GetCom<GameDataManager>();
        CM = GetCom<CsvManager>();
        EventHub.I.OnStartLevel += OnBattleStart;
        EventHub.I.OnLevelEndLogic += OnLevelEndLogic;
        EventHub.I.OnConnectToBrain += OnConnectToBrain;
        EventHub.I.OnDisconnectFromBrain += OnDisconnectFromBrain;
    }

    /// <summary>Puts an organ into a free slot without testing any connection rule.</summary>
    public void AddNodePair(SkillNode parent, SkillNode child, int index)
    {
        if (index >= parent.MaxChildNodeCount)
        {
            Log.Error($"error index index = {index}, p:{parent.ID}, c:{child.ID}");
            return;
        }

        if (!parent.ChildNodes[index].IsEmpty())
        {
            Log.Error($"error index index = {index},exit node at index");
            return;
        }

        parent.SetChildNode(child, index);
        child.AttachParentNode(parent);
        EventHub.I.NotifyAfterAddChildNode(parent, child);
    }

    public void DataSideConnectSkillNode(SkillNode parent, SkillNode child, int index) => AddNodePair(parent, child, index);

    /// <summary>Takes an organ, with its children, out of its slot; it is then in no inventory.</summary>
    public void DataSideDisconnectWithParent(SkillNode node)
    {
        if (node.ParentNode is not { } parent)
            return;

        int index = node.SlotIndex;
        EventHub.I.NotifyOnBeforeDisConnectFormParentNode(parent, node);
        parent.SetChildNode(EmptyNode.Pool.Get().Initialize(parent, node.SkillBigNodeType, index), index);
        node.DetachFromParentNode(parent);
        EventHub.I.NotifyAfterRemoveChildNode(parent, node);
    }

    public void DataSideDisconnectWithChildren(SkillNode node) => node.ChildOrgans().ForEach(DataSideDisconnectWithParent);

    /// <summary>Switches a tree on and gives the actor's object the timers and charges of the organs next to the brain.</summary>
    public void SkillNodeWork(ActorObj actorObj, BrainNode brain)
    {
        if (brain.UnEffectReasons.Count == 0 && !brain.Effect)
            brain.ForeachToChild(static organ => organ.SetEffect(true), true);

        foreach (SkillNode trigger in brain.ChildNodes)
        {
            foreach (PropertyComponent component in trigger.Components)
            {
                if (component is IPropertyToEntity traveller and not (DurationComponent or CalEffectIntervalComponent))
                    actorObj.SetPropertyComponent(traveller.Clone());
            }
        }

        EventHub.I.NotifyAfterBrainStartWork(brain);
    }

    public void BrainUneffect(BrainNode brain)
    {
        if (brain.Effect)
            brain.ForeachToChild(static organ => organ.SetEffect(false), true);
    }

    /// <summary>Stops a brain and keeps it from working until the reason is withdrawn.</summary>
    public void BrainUneffect(BrainNode brain, BrainUnEffectReason reason, bool notify = true)
    {
        if (brain.UnEffectReasons.Contains(reason))
            return;

        BrainUneffect(brain);
        brain.UnEffectReason = reason;
        brain.UnEffectReasons.Add(reason);
        if (notify)
            EventHub.I.NotifyBrainUnEffect(brain, reason);
    }

    /// <summary>Withdraws a reason. Even without any left, the brain rests until the next level starts.</summary>
    public void BrainReEffect(BrainNode brain, BrainUnEffectReason reason, bool notify = true)
    {
        if (!brain.UnEffectReasons.Remove(reason))
            return;

        brain.UnEffectReason = brain.UnEffectReasons.LastOrDefault(BrainUnEffectReason.NormalEffect);
        if (brain.UnEffectReasons.Count > 0)
            EventHub.I.NotifyBrainUnEffect(brain, brain.UnEffectReason);
        else if (notify)
            EventHub.I.NotifyBrainReEffect(brain);
    }

    private static void OnConnectToBrain(SkillNode node) => (node.Owner as Player)?.AddReMouldSkillNode(node);

    private static void OnDisconnectFromBrain(SkillNode node, BrainNode brain) =>
        (node.Owner as Player)?.RemoveRemouldSkillNode(node);

    private void OnBattleStart()
    {
        if (Player.I is not { } player)
        {
            Log.Error("null player at battle start");
            return;
        }

        ActorObj playerObject = ActorEx.GetActorObj(player.ActorData);
        for (int i = 0; i < player.Brains.Count; i++)
        {
            if (player.Brains[i].UnEffectReasons.Count == 0)
                SkillNodeWork(playerObject, player.Brains[i]);
        }

        player.UpdateAlphaData();
    }

    private void OnLevelEndLogic(bool win)
    {
        if (MapSceneManager.CurMap is not { } map)
            return;

        // Stopping one actor can remove others, so walk a copy.
        foreach (ActorObj obj in map.ActorObjs.ToArray())
        {
            if (!map.ActorObjs.Contains(obj))
                continue;

            foreach (BrainNode brain in obj.Actor.Brains.ToArray())
                BrainUneffect(brain);
            obj.RemoveSkillComponent();
        }
    }
}
