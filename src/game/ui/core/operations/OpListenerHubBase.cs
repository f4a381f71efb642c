/*
 * Keeps actions in lists by operation name, in the order they were added; subclasses call RunAll
 * to run one list with their own arguments.
 */
namespace Orvix.OpManagement;

/// <summary>The actions of one routed event, listed by operation name.</summary>
public abstract class OpListenerHubBase<TAction> where TAction : Delegate
{
    public readonly Dictionary<string, List<TAction>> Listeners = [];

    public void AddListner(string name, TAction action)
    {
        if (!Listeners.TryGetValue(name, out List<TAction> actions))
            Listeners.Add(name, actions = []);

        actions.Add(action);
    }

    public void RemoveListener(string name, TAction action)
    {
        if (Listeners.TryGetValue(name, out List<TAction> actions))
            actions.Remove(action);
    }

    protected void RunAll(string name, Action<TAction> run)
    {
        if (!Listeners.TryGetValue(name, out List<TAction> actions))
            return;

        // Count is read again on each pass, so an action may add listeners while the list runs,
        // where a foreach would throw.
        for (int i = 0; i < actions.Count; i++)
        {
            if (actions[i] != null)
                run(actions[i]);
        }
    }
}
