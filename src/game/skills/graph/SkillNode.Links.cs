namespace Orvix;

// The links upwards, and everything that follows from changing them.
public partial class SkillNode
{
    /// <summary>0 for a brain, 1 for an organ in a brain's slot, and so on.</summary>
    public int DeepFormBrain = NoBrainDepth;

    internal SkillNode parentNode;
    internal BrainNode connectedBrainNode;

    public SkillNode ParentNode
    {
        get => parentNode;
        set
        {
            if (value == parentNode)
                return;

            SkillNode previous = parentNode;
            parentNode = value;
            CountUnder(previous, value);
            if (value != null)
            {
                // Its own timers look above again; its children's have a new grandparent, so all look again.
                BorrowsNoIntervalAt = IntervalLinks.Never;
                if (OrgansUnder > 0)
                    IntervalLinks.Changed();
            }
            EventHub.I?.NotifyOrganReparented(this);
            LinkTreeTo(value as BrainNode ?? value?.connectedBrainNode);

            (value ?? previous).GetComponent<DamageEffectComponent>()?.OnDamageEffectComponentRefresh(true);
            GetComponent<DamageEffectComponent>()?.OnDamageEffectComponentRefresh(true);
            if (parentNode == null)
                GetComponent<DamageComponent>()?.OnDamageComponentRefresh();
        }
    }

    /// <summary>The brain at the root of the tree; null for a detached organ and for a brain itself.</summary>
    public BrainNode ConnectedBrainNode
    {
        get => connectedBrainNode;
        set
        {
            if (value == connectedBrainNode)
                return;

            if (value != null)
                JoinBrain(value);
            else
                LeaveBrain();
        }
    }

    // The organs whose parent link names this one; a free slot has no timer and no slots, and is not counted. The count
    // goes with the organ through its pool, since an organ let go before its children is still named by them. At its
    // top it stays there, and the organ counts as a parent for good.
    private int OrgansUnder => m_PoolAndUnder >> 1;

    private const int MostOrgansUnder = byte.MaxValue >> 1;

    private void CountUnder(SkillNode previous, SkillNode parent)
    {
        if (this is EmptyNode)
            return;

        if (previous is { OrgansUnder: > 0 and < MostOrgansUnder })
            previous.m_PoolAndUnder -= 2;
        if (parent is { OrgansUnder: < MostOrgansUnder })
            parent.m_PoolAndUnder += 2;
    }

    public virtual void AttachParentNode(SkillNode parent)
    {
        ParentNode = parent;
        CalAbnormalReason();
    }

    public virtual void DetachFromParentNode(SkillNode parent) => ParentNode = null;

    private void LinkTreeTo(BrainNode brain)
    {
        ConnectedBrainNode = brain;
        for (int i = 0; i < ChildNodes.Count; i++)
        {
            if (!ChildNodes[i].IsEmpty())
                ChildNodes[i].LinkTreeTo(brain);
        }
    }

    private void JoinBrain(BrainNode brain)
    {
        connectedBrainNode = brain;
        DeepFormBrain = parentNode.DeepFormBrain + 1;
        brain.ConnectChildNode(this);
        CalAbnormalReason();
        EventHub.I.NotifyOnConnectToBrain(this, brain);
        onAfterConnectedToBrain?.Invoke();
    }

    private void LeaveBrain()
    {
        // Listeners still need the link, so it is cut last.
        BrainNode brain = connectedBrainNode;
        DeepFormBrain = NoBrainDepth;
        brain.DisConnectChildNode(this);
        AbnormalEffectReason.Clear();
        EventHub.I.NotifyOnDisconnectFormBrain(this, brain);
        onBeforeDisconnectFromBrain?.Invoke();
        connectedBrainNode = null;

        // The listeners above may have recomputed the markers while the link still stood; an organ
        // outside a brain shows none.
        AbnormalEffectReason.Clear();
        onAfterDisconnectedFromBrain?.Invoke(brain);
    }
}
