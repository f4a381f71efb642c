/*
 * Keeps calls in a list with the time each is due, and makes the due ones when Run is called.
 * Entries are blanked in place and swept out at the end of Run, so indices hold while called
 * methods add or cancel.
 */
namespace Orvix.Engine;

/// <summary>Methods that behaviours asked to have called by name after a while.</summary>
internal static class DelayedCalls
{
    private static readonly List<(Behaviour? Target, string Method, float Due)> s_Calls = [];

    public static void Reset() => s_Calls.Clear();

    public static void Add(Behaviour target, string method, float seconds)
    {
        // An unknown name fails here, at the request, which lets Run rely on finding the method.
        if (target.Traits.FindMessage(method, withArgument: false) == null)
            throw new MissingMethodException(target.GetType().Name, method);
        s_Calls.Add((target, method, Time.Now + seconds));
    }

    public static void Cancel(Behaviour target, string method)
    {
        for (int i = 0; i < s_Calls.Count; i++)
        {
            if (s_Calls[i].Target == target && s_Calls[i].Method == method)
                s_Calls[i] = default;
        }
    }

    public static void Run()
    {
        // The count is taken once: a call added during this pass waits for the next, even with
        // zero seconds.
        for (int i = 0, count = s_Calls.Count; i < count; i++)
        {
            (Behaviour? target, string method, float due) = s_Calls[i];
            if (due > Time.Now)
                continue;

            s_Calls[i] = default;
            if (target.Exists())
                target.Traits.FindMessage(method, withArgument: false)!.Call(target, null);
        }

        s_Calls.RemoveAll(static call => call.Target == null);
    }
}
