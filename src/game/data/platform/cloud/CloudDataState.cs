/*
 * Holds the current phase of a cloud panel, shows the one object that belongs to it and passes
 * each switch on to listeners.
 */
namespace Orvix.UI;

/// <summary>Shows what a panel of the cloud screen is doing.</summary>
public class CloudDataState : Behaviour
{
    [Bind] private SceneObject NoData;
    [Bind] private SceneObject Uploading;
    [Bind] private SceneObject Downloading;
    [Bind] private SceneObject Checking;

    public event Action<Phase> OnSwitchState;

    /// <summary>A panel's states.</summary>
    public enum Phase
    {
        Pending = 0,
        NoData = 1,
        Uploading = 2,
        Downloading = 3,
        Checking = 4,
    }

    public Phase State { get; private set; }

    public void SwitchState(Phase state)
    {
        State = state;
        NoData.SetActive(state == Phase.NoData);
        Uploading.SetActive(state == Phase.Uploading);
        Downloading.SetActive(state == Phase.Downloading);
        Checking.SetActive(state == Phase.Checking);
        OnSwitchState?.Invoke(state);
    }

    /// <summary>
    /// Applies the stored phase again, which also repeats the event to listeners; before any switch
    /// that is Pending, for which all four objects are hidden.
    /// </summary>
    protected override void OnActivated() => SwitchState(State);
}
