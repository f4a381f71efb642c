namespace Orvix.Engine;

public sealed partial class SceneObject
{
    /// <summary>Calls the method of that name on each behaviour of this object that has one. A hidden object hears nothing.</summary>
    /// <param name="required">Log an error when nothing has it.</param>
    public void Send(string method, object? argument = null, bool required = false) =>
        CheckHeard(Deliver(method, argument), required, method);

    /// <summary>Sends to this object and then to each ancestor.</summary>
    public void SendUp(string method, object? argument = null, bool required = false)
    {
        bool heard = false;
        for (SceneObject? node = this; node != null; node = node.Parent)
            heard |= node.Deliver(method, argument);
        CheckHeard(heard, required, method);
    }

    // A flag sent to every part of an object goes as one of these two, not boxed anew at each message.
    private static readonly object s_True = true, s_False = false;

    /// <summary>Sends to this object and then to its descendants.</summary>
    public void Broadcast(string method, object? argument = null, bool required = false) =>
        CheckHeard(DeliverDown(method, argument), required, method);

    /// <summary>Sends a flag to this object and then to its descendants.</summary>
    public void Broadcast(string method, bool argument, bool required = false) =>
        Broadcast(method, argument ? s_True : s_False, required);

    /// <summary>Runs the activation hook of the scripts in this tree once more, for an object that is reused without being hidden.</summary>
    public void BroadcastActivated()
    {
        using var behaviours = ScratchList<Behaviour>.Rent();
        GetAllInChildren(behaviours.Items);
        foreach (Behaviour behaviour in behaviours.Items)
        {
            if (behaviour.IsRunning && !behaviour.Traits.IsEnginePart)
                behaviour.Call(Hook.Activated);
        }
    }

    private bool Deliver(string method, object? argument)
    {
        if (!ActiveInHierarchy)
            return false;

        bool heard = false;
        List<Behaviour> behaviours = BehaviourList;
        for (int i = 0; i < behaviours.Count; i++)
        {
            Behaviour behaviour = behaviours[i];
            if (!behaviour.Traits.IsEnginePart && behaviour.Traits.FindMessage(method, argument != null) is MessageMethod target)
            {
                target.Call(behaviour, argument);
                heard = true;
            }
        }

        return heard;
    }

    private bool DeliverDown(string method, object? argument)
    {
        bool heard = Deliver(method, argument);
        List<SceneObject> children = ChildList;
        for (int i = 0; i < children.Count; i++)
            heard |= children[i].DeliverDown(method, argument);
        return heard;
    }

    private void CheckHeard(bool heard, bool required, string method)
    {
        if (required && !heard && ActiveInHierarchy)
            Log.Error($"message {method} from {Path} has no receiver");
    }
}
