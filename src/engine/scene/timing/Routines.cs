/*
 * Start runs a routine up to its first wait and lists it only if it has not ended. Run then
 * resumes the listed ones and drops those that are done.
 */
namespace Orvix.Engine;

/// <summary>All waiting routines, resumed in the order in which they first waited.</summary>
internal static class Routines
{
    private static readonly List<Routine> s_Waiting = [];

    public static void Reset()
    {
        foreach (Routine routine in s_Waiting)
            routine.IsWaiting = false;
        s_Waiting.Clear();
    }

    public static void Start(Routine routine)
    {
        routine.Resume(endOfFrame: false);
        if (routine.IsDone)
            return;

        routine.IsWaiting = true;
        s_Waiting.Add(routine);
    }

    public static void Run(bool endOfFrame)
    {
        // Routines started during the pass have already had their first run, so the fixed count
        // leaves them out.
        for (int i = 0, count = s_Waiting.Count; i < count; i++)
            s_Waiting[i].Resume(endOfFrame);
        s_Waiting.RemoveAll(static routine => routine.LetGoIfDone());
    }
}
