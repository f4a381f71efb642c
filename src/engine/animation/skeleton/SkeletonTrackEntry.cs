namespace Orvix.Engine;

/// <summary>One playing of an animation on a skeleton's track.</summary>
public sealed class SkeletonTrackEntry
{
    internal SkeletonTrackEntry(string name, AnimationClip clip, bool loops) => (Name, Clip, Loops) = (name, clip, loops);

    /// <summary>At its end; a looping entry completes with every pass.</summary>
    public event Action<SkeletonTrackEntry>? Completed;

    public event Action<SkeletonTrackEntry, SkeletonEvent>? EventRaised;

    public string Name { get; }
    public bool Loops { get; }
    public float Duration => Clip.Length;
    public float TimeScale { get; set; } = 1f;

    internal AnimationClip Clip { get; }

    internal void Complete() => Completed?.Invoke(this);

    internal void Raise(SkeletonEvent raised) => EventRaised?.Invoke(this, raised);
}
