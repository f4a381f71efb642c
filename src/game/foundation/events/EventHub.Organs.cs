/*
 * Announces changes to organ trees and to the brains they feed. A caller makes the change and
 * calls the matching Notify method, which raises the hub's event. Many of these methods then also
 * call the brain or node concerned directly, and there the subscribers run first and the object's
 * own reaction comes last. Everything runs inside the caller's call, so the change has been fully
 * handled when Notify returns. None of these methods edits the tree itself.
 */
namespace Orvix;

// Organ trees and brains.
public partial class EventHub
{
    public event Action<SkillNode> OnConnectToBrain;
    public event Action<BrainNode> OnBrainMaxCapacityChange;
    public event Action<BrainNode> OnBrainCapacityUpdated;
    public event Action<BrainNode> OnBrainCapacityRefresh;
    /// <summary>
    /// Carries the actor, not a brain, so it fires once per refresh however many brains the actor
    /// has.
    /// </summary>
    public event Action<Actor> OnBrainRefreshNodeCapacity;
    public event Action<BrainNode> OnBrainReEffect;
    public event Action<BrainNode, BrainUnEffectReason> OnBrainUnEffect;
    public event Action<BrainNode> OnAddBrain;
    public event Action<BrainNode> OnRemoveBrain;
    public event Action<BrainNode> OnAddNewBrain;
    public event Action<BrainNode> OnAfterBrainStartWork;
    public event Action<SkillNode, SkillNode, int> OnConnectSuccess;
    /// <summary>
    /// Handlers get only the child; the parent passed to the raising method is not handed on.
    /// </summary>
    public event Action<SkillNode> OnBeforeDisConnectFormParentNode;
    public event Action<SkillNode, SkillNode> OnAfterRemoveChildNode;
    public event Action<SkillNode, SkillNode> OnAfterAddChildNode;
    public event Action<BrainNode> OnAfterBrainTreeChanged;
    public event Action<SkillNode> OnMaxChildChange;
    public event Action<SkillNode> OnSkillNodeProtectedUpdated;

    /// <summary>
    /// The handlers come from a roster, so there is no event to test for null. The brain hears last
    /// and must not be null, though handlers have already run by the time a null would throw.
    /// </summary>
    public void NotifyOnDisconnectFormBrain(SkillNode node, BrainNode brain)
    {
        foreach (var handler in m_DisconnectFromBrain)
            handler(node, brain);
        brain.OnSkillNodeDisconnected(node);
    }

    /// <summary>
    /// Subscribers learn only which node was connected; the brain is used just for its own callback
    /// and must not be null.
    /// </summary>
    public void NotifyOnConnectToBrain(SkillNode node, BrainNode brain)
    {
        OnConnectToBrain?.Invoke(node);
        brain.OnSkillNodeConnected(node);
    }

    /// <summary>
    /// A null brain is tolerated: subscribers are still called, with null, and only the brain's own
    /// update is skipped. Handlers must therefore be ready for null.
    /// </summary>
    public void NotifyBrainMaxCapacityChange(BrainNode brain)
    {
        OnBrainMaxCapacityChange?.Invoke(brain);
        brain?.NotifyMaxCapacityUpdated();
    }

    public void NotifyBrainCapacityUpdated(BrainNode brain)
    {
        OnBrainCapacityUpdated?.Invoke(brain);
        brain?.NotifyCapacityUpdated();
    }

    /// <summary>
    /// Needs a real brain, unlike the two capacity notices above, because the last call has no null
    /// check.
    /// </summary>
    public void NotifyBrainCapacityRefresh(BrainNode brain)
    {
        OnBrainCapacityRefresh?.Invoke(brain);
        brain.OnBrainCapacityChange();
    }

    /// <summary>
    /// Runs in three stages: the roster's handlers, then the event, then each brain of the actor.
    /// For an actor with two brains, a handler in either of the first two stages runs once, and the
    /// brain method runs twice. With no brains the first two stages still run.
    /// </summary>
    public void NotifyRefreshNodeCapacity(Actor actor)
    {
        foreach (var handler in m_RefreshNodeCapacity)
            handler(actor);
        OnBrainRefreshNodeCapacity?.Invoke(actor);
        foreach (BrainNode brain in actor.Brains)
            brain.OnBrainRefreshNodeCapacity();
    }

    public void NotifyBrainReEffect(BrainNode brain) => OnBrainReEffect?.Invoke(brain);

    public void NotifyBrainUnEffect(BrainNode brain, BrainUnEffectReason reason) => OnBrainUnEffect?.Invoke(brain, reason);

    public void NotifyAddBrain(BrainNode brain) => OnAddBrain?.Invoke(brain);

    public void NotifyRemoveBrain(BrainNode brain) => OnRemoveBrain?.Invoke(brain);

    public void NotifyAddNewBrain(BrainNode brain) => OnAddNewBrain?.Invoke(brain);

    public void NotifyAfterBrainStartWork(BrainNode brain) => OnAfterBrainStartWork?.Invoke(brain);

    public void NotifyConnectSuccess(SkillNode parent, SkillNode child, int index) =>
        OnConnectSuccess?.Invoke(parent, child, index);

    /// <summary>
    /// Goes from the outside in: subscribers, then the parent, then the child. Nothing here
    /// detaches the child, so the caller must call this while the link still stands if listeners
    /// are to see it. Either node may be null, and its own callback is then skipped.
    /// </summary>
    public void NotifyOnBeforeDisConnectFormParentNode(SkillNode parent, SkillNode child)
    {
        OnBeforeDisConnectFormParentNode?.Invoke(child);
        parent?.NotifyBeforeChildRemove(child);
        child?.NotifyBeforeRemove();
    }

    /// <summary>
    /// The child is handed its former parent as an argument, so its callback need not rely on a
    /// link that may already be gone.
    /// </summary>
    public void NotifyAfterRemoveChildNode(SkillNode parent, SkillNode child)
    {
        OnAfterRemoveChildNode?.Invoke(parent, child);
        parent?.NotifyAfterChildRemoved(child);
        child?.NotifyAfterRemoved(parent);
    }

    /// <summary>
    /// The child's callback gets no parent here, in contrast to removal, so it has to read the new
    /// one from its own state; the link must be in place before this is called.
    /// </summary>
    public void NotifyAfterAddChildNode(SkillNode parent, SkillNode child)
    {
        OnAfterAddChildNode?.Invoke(parent, child);
        parent?.NotifyAfterChildAdded(child);
        child?.NotifyAfterAdded();
    }

    public void NotifyAfterBrainTreeChanged(BrainNode brainNode)
    {
        OnAfterBrainTreeChanged?.Invoke(brainNode);
        brainNode?.OnAfterBrainTreeChanged();
    }

    public void NotifyMaxChildChange(SkillNode node)
    {
        OnMaxChildChange?.Invoke(node);
        node?.NotifyOnMaxChildChanged();
    }

    public void NotifySkillNodeProtectedUpdated(SkillNode node) => OnSkillNodeProtectedUpdated?.Invoke(node);
}
