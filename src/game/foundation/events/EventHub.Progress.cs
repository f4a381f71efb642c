/*
 * Relays progress news about tasks, facilities, difficulty and screens from the code that causes
 * it to whoever subscribed. Each method raises one event with its arguments unchanged and does
 * nothing when nobody listens. No state is kept, so a subscriber that joins late does not hear
 * earlier news. A handler that throws stops the ones after it, and the exception reaches the
 * caller.
 */
namespace Orvix;

// Tasks, facilities, difficulty and screens.
public partial class EventHub
{
    public event Action OnEnterGameWithData;
    public event Action OnDialogEnd;
    public event Action OnTakeTask;
    public event Action OnShowTaskLate;
    public event Action OnShowTaskOnEnterGame;
    public event Action OnManualCompleteTask;
    public event Action OnCompleteTask;
    public event Action<FacilityType> OnUpgradeFacility;
    public event Action OnDynamicDifficultyUpdated;
    public event Action OnChallengeDifficultyUpdated;
    public event Action<AreaData, int> OnAreaDifficultyUpdate;
    public event Action OnLevelUpShop;
    public event Action<string> OnShowUI;
    /// <summary>
    /// All special events share this one, so a handler must compare the string to find its own,
    /// such as ShowUIOrgan, and must accept a null array.
    /// </summary>
    public event Action<string, object[]> OnSpecialEvent;

    public void NotifyEnterGameWithData() => OnEnterGameWithData?.Invoke();

    public void NotifyDialogEnd() => OnDialogEnd?.Invoke();

    /// <summary>
    /// Raises OnTakeTask; the method and the event go by different names, so search for both when
    /// tracing a task.
    /// </summary>
    public void NotifyAddTask() => OnTakeTask?.Invoke();

    public void NotifyShowTaskLate() => OnShowTaskLate?.Invoke();

    public void NotifyShowTaskOnEnterGame() => OnShowTaskOnEnterGame?.Invoke();

    public void NotifyManualCompleteTask() => OnManualCompleteTask?.Invoke();

    public void NotifyCompleteTask() => OnCompleteTask?.Invoke();

    public void NotifyUpgradeFacility(FacilityType facility) => OnUpgradeFacility?.Invoke(facility);

    public void NotifyDynamicDifficultyUpdated() => OnDynamicDifficultyUpdated?.Invoke();

    public void NotifyChallengeDifficultyUpdated() => OnChallengeDifficultyUpdated?.Invoke();

    public void NotifyAreaDifficultyUpdate(AreaData areaData, int did) => OnAreaDifficultyUpdate?.Invoke(areaData, did);

    public void NotifyLevelUpShop() => OnLevelUpShop?.Invoke();

    public void NotifyShowUI(string id) => OnShowUI?.Invoke(id);

    /// <summary>A special event that carries no values: its handlers get a null array.</summary>
    public void NotifySpecialEvent(string s) => OnSpecialEvent?.Invoke(s, null);

    /// <summary>
    /// Handlers all receive the same array, so one that writes to it changes what the later ones
    /// see.
    /// </summary>
    public void NotifySpecialEvent(string s, object[] ps) => OnSpecialEvent?.Invoke(s, ps);
}
