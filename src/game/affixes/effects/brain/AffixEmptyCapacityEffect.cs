/*
 * Ties a bonus to the connected brain's free capacity. Connecting stores the brain, subscribes
 * Refresh to its capacity changes and runs it once; disconnecting unsubscribes, forgets the brain
 * and calls TakeBack. Subclasses decide what is given and undone.
 */
namespace Orvix;

/// <summary>An effect that grows with the free capacity of the brain that its organ is connected to.</summary>
public abstract class AffixEmptyCapacityEffect : AffixEffectAtOnce
{
    /// <summary>
    /// The brain whose event holds Refresh, kept so that the unsubscribe reaches the same brain
    /// that was subscribed to.
    /// </summary>
    private BrainNode m_Brain;

    protected int FreeCapacity => SkillNode.connectedBrainNode is { } brain ? brain.MaxCapacity - brain.CurCapacity : 0;

    public sealed override void SetEffect(bool effect, Actor target)
    {
        base.SetEffect(effect, target);
        SkillNode.onAfterConnectedToBrain -= OnConnected;
        SkillNode.onBeforeDisconnectFromBrain -= OnDisconnecting;
        SkillNode.onAfterChildAdded -= OnChildAdded;
        SkillNode.onAfterChildRemoved -= OnChildRemoved;
        if (!effect)
            return;

        SkillNode.onAfterConnectedToBrain += OnConnected;
        SkillNode.onBeforeDisconnectFromBrain += OnDisconnecting;
        SkillNode.onAfterChildAdded += OnChildAdded;
        SkillNode.onAfterChildRemoved += OnChildRemoved;
    }

    public sealed override void OnDetch(SkillAffix skillAffix)
    {
        // A disconnect may already have run, so TakeBack must cope with having nothing left to
        // undo.
        OnDisconnecting();
        base.OnDetch(skillAffix);
    }

    protected abstract void Refresh();

    protected abstract void TakeBack();

    protected abstract void OnChildAdded(SkillNode child);

    protected abstract void OnChildRemoved(SkillNode child);

    private void OnConnected()
    {
        m_Brain?.onCapacityUpdated -= Refresh;
        m_Brain = SkillNode.connectedBrainNode;
        m_Brain.onCapacityUpdated += Refresh;
        Refresh();
    }

    private void OnDisconnecting()
    {
        m_Brain?.onCapacityUpdated -= Refresh;
        m_Brain = null;
        TakeBack();
    }
}
