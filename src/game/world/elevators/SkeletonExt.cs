namespace Orvix;

/// <summary>Shorthands for waiting on a skeleton's main track.</summary>
public static class SkeletonExt
{
    /// <summary>A routine that plays the animation once and ends with it.</summary>
    public static IEnumerator PlayToEnd(this Skeleton skeleton, string animation)
    {
        bool completed = false;
        skeleton.SetAnimation(0, animation, false).Completed += _ => completed = true;
        while (!completed)
            yield return null;
    }

    /// <summary>Runs the action, when there is one, as the entry completes.</summary>
    public static SkeletonTrackEntry Then(this SkeletonTrackEntry entry, Action action)
    {
        if (action != null)
            entry.Completed += _ => action();
        return entry;
    }

    /// <summary>Runs the action at the entry's event of that name.</summary>
    public static SkeletonTrackEntry At(this SkeletonTrackEntry entry, string eventName, Action action)
    {
        entry.EventRaised += (_, e) =>
        {
            if (e.Name == eventName)
                action?.Invoke();
        };
        return entry;
    }
}
