namespace Orvix;

/// <summary>The terminal in a start room at which the trial's story can be read.</summary>
public class PlotBoxObj : Behaviour
{
    public Action OnEnter;
    public Action OnExit;

    [Bind] private TriggerArea m_TriggerArea;

    protected override void OnCreated()
    {
        m_TriggerArea.Action_OnEnter = () => OnEnter?.Invoke();
        m_TriggerArea.Action_OnExit = () => OnExit?.Invoke();
    }
}
