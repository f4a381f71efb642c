/*
 * Ties event subscriptions to the life of a task. The methods that take a callback only queue it
 * through Listen, so they must be called before Take, which does the subscribing; completion or
 * cancelling undoes it.
 */
namespace Orvix.GuideTaskManagement;

/// <summary>A guide task while it is current: listens for the event that completes it.</summary>
public class GuideTask(GuideTaskData data)
{
    public event Action OnTake;

    public event Action OnComplete;

    public event Action OnCancel;

    public GuideTaskData Data { get; } = data;

    public bool Taken { get; private set; }

    public bool Cancelled { get; private set; }

    public void Take()
    {
        Taken = true;
        OnTake?.Invoke();
    }

    public void CompleteTask()
    {
        // The manager clears the save's record first, because an OnComplete handler may store and
        // take the next task, which a later clearing would wipe out.
        GameCore.I.Get<GuideTaskManager>().CompleteTask();
        OnComplete?.Invoke();
    }

    public void Cancel()
    {
        Cancelled = true;
        OnCancel?.Invoke();
    }

    public GuideTask OnFacilityLevelUp(Action<FacilityType> cb) =>
        Listen(hub => hub.OnUpgradeFacility += cb, hub => hub.OnUpgradeFacility -= cb);

    public GuideTask OnConnectSuccess(Action<SkillNode, SkillNode> cb) =>
        Listen(hub => hub.OnAfterAddChildNode += cb, hub => hub.OnAfterAddChildNode -= cb);

    public GuideTask OnShowUIMain(Action<string> cb) => Listen(hub => hub.OnShowUI += cb, hub => hub.OnShowUI -= cb);

    public GuideTask OnSpecialEvent(Action<string, object[]> cb) =>
        Listen(hub => hub.OnSpecialEvent += cb, hub => hub.OnSpecialEvent -= cb);

    public GuideTask OnDialogEnd(Action cb) => Listen(hub => hub.OnDialogEnd += cb, hub => hub.OnDialogEnd -= cb);

    private GuideTask Listen(Action<EventHub> subscribe, Action<EventHub> unsubscribe)
    {
        OnTake += () => subscribe(EventHub.I);
        OnComplete += () => unsubscribe(EventHub.I);
        OnCancel += () =>
        {
            // A task cancelled before Take has subscribed nothing, so there is nothing to undo.
            if (Taken)
                unsubscribe(EventHub.I);
        };
        return this;
    }
}
