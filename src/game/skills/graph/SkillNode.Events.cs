/*
 * Holds the organ's own listeners for changes to its parent, children, brain link, damage effect
 * and slot count. Other classes raise most of them through the Notify methods, since an event can
 * be invoked only inside its class; the three about the brain are raised directly by JoinBrain and
 * LeaveBrain.
 */
namespace Orvix;

// What affixes, components and screens can hear of one organ. The hub's raisers run these after their own events.
public partial class SkillNode
{
    public event Action onAfterAdded;

    public event Action onBeforeRemove;

    /// <summary>Carries the former parent.</summary>
    public event Action<SkillNode> onAfterRemoved;

    public event Action<SkillNode> onAfterChildAdded;

    public event Action<SkillNode> onBeforeChildRemove;

    public event Action<SkillNode> onAfterChildRemoved;

    public event Action onAfterConnectedToBrain;

    /// <summary>
    /// Raised while ConnectedBrainNode still names the brain, though the depth is already reset and
    /// the capacity recounted.
    /// </summary>
    public event Action onBeforeDisconnectFromBrain;

    /// <summary>
    /// Carries the brain because the link is already null.
    /// </summary>
    public event Action<BrainNode> onAfterDisconnectedFromBrain;

    public event Action onAfterDamageEffectComponentRefresh;

    public event Action onMaxChildChanged;

    public void NotifyAfterAdded() => onAfterAdded?.Invoke();

    public void NotifyBeforeRemove() => onBeforeRemove?.Invoke();

    public void NotifyAfterRemoved(SkillNode parent) => onAfterRemoved?.Invoke(parent);

    public void NotifyAfterChildAdded(SkillNode child) => onAfterChildAdded?.Invoke(child);

    public void NotifyBeforeChildRemove(SkillNode child) => onBeforeChildRemove?.Invoke(child);

    public void NotifyAfterChildRemoved(SkillNode child) => onAfterChildRemoved?.Invoke(child);

    public void NotifyOnAfterDamageEffectComponentRefresh() => onAfterDamageEffectComponentRefresh?.Invoke();

    public void NotifyOnMaxChildChanged() => onMaxChildChanged?.Invoke();

    /// <summary>
    /// Without this, listeners from an organ's last use would hear it after it leaves the pool
    /// again; a new event needs a line here too.
    /// </summary>
    private void DropSubscribers()
    {
        onAfterAdded = null;
        onBeforeRemove = null;
        onAfterRemoved = null;
        onAfterChildAdded = null;
        onBeforeChildRemove = null;
        onAfterChildRemoved = null;
        onAfterConnectedToBrain = null;
        onBeforeDisconnectFromBrain = null;
        onAfterDisconnectedFromBrain = null;
        onAfterDamageEffectComponentRefresh = null;
        onMaxChildChanged = null;
    }
}
