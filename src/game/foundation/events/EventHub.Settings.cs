/*
 * Tells the rest of the game that a setting has changed, with one event and one Notify method per
 * setting. Except for the language, the new value is not passed, so a setting must be stored
 * before its method is called, or handlers will read the old one. Two events keep their handlers
 * in a BlockRoster, and their methods loop over it instead of invoking a delegate.
 */
namespace Orvix;

// One event for each setting that changes.
public partial class EventHub
{
    // Every pooled object of its kind joins these.
    private readonly BlockRoster<Action> m_ShowMonsterHPBarUpdated = new();
    private readonly BlockRoster<Action> m_EffectAlphaUpdated = new();

    public event Action OnScreenResolutionChanged;
    public event Action OnBGMVolumeUpdated;
    public event Action OnSEVolumeUpdated;
    public event Action OnLabelPreposeUpdated;
    public event Action OnFrontInterfaceUpdated;
    public event Action OnBackInterfaceUpdated;
    public event Action OnBladderCounterUpdated;
    public event Action OnShowDamageUpdated;
    /// <summary>
    /// With its own accessors the event has no delegate behind it, so even inside this class it
    /// cannot be invoked; the roster is the only way to raise it.
    /// </summary>
    public event Action OnShowMonsterHPBarUpdated
    {
        add => m_ShowMonsterHPBarUpdated.Add(value);
        remove => m_ShowMonsterHPBarUpdated.Remove(value);
    }

    public event Action OnDetailInfoUpdated;
    /// <summary>
    /// Hands over the new language, so a handler need not depend on the stored setting being up to
    /// date.
    /// </summary>
    public event Action<GameLanguage> OnSetLanguage;

    public event Action OnEffectAlphaUpdated
    {
        add => m_EffectAlphaUpdated.Add(value);
        remove => m_EffectAlphaUpdated.Remove(value);
    }

    public void NotifyScreenResolutionChanged() => OnScreenResolutionChanged?.Invoke();

    public void NotifyBGMVolumeUpdated() => OnBGMVolumeUpdated?.Invoke();

    public void NotifySEVolumeUpdated() => OnSEVolumeUpdated?.Invoke();

    /// <summary>
    /// Needs no null check: the roster is created with the hub and never replaced, and with no
    /// handlers the loop simply does not run.
    /// </summary>
    public void NotifyEffectAlphaUpdated()
    {
        foreach (Action handler in m_EffectAlphaUpdated)
            handler();
    }

    public void NotifyLabelPreposeUpdated() => OnLabelPreposeUpdated?.Invoke();

    public void NotifyFrontInterfaceUpdated() => OnFrontInterfaceUpdated?.Invoke();

    public void NotifyBackInterfaceUpdated() => OnBackInterfaceUpdated?.Invoke();

    public void NotifyBladderCounterUpdated() => OnBladderCounterUpdated?.Invoke();

    public void NotifyShowDamageUpdated() => OnShowDamageUpdated?.Invoke();

    public void NotifyShowMonsterHPBarUpdated()
    {
        foreach (Action handler in m_ShowMonsterHPBarUpdated)
            handler();
    }

    public void NotifyDetailInfoUpdated() => OnDetailInfoUpdated?.Invoke();

    public void NotifySetLanguage(GameLanguage language) => OnSetLanguage?.Invoke(language);
}
