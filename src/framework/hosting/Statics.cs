namespace Quarn;

/// <summary>Puts all mutable static state back to its starting values, so that one process can boot many times.</summary>
public static class Statics
{
    private static readonly List<Action> s_Resets = [];

    /// <summary>Enrols a type's reset; call it from the type's static constructor.</summary>
    public static void Join(Action reset)
    {
        lock (s_Resets)
            s_Resets.Add(reset);
    }

    public static void Reset()
    {
        // A reset may touch a type for the first time, which then joins the list.
        for (int i = 0; i < s_Resets.Count; i++)
            s_Resets[i]();
    }
}
