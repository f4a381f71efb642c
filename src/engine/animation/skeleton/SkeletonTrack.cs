/*
 * Plays one entry at a time through a playhead and moves on to waiting ones. Advance moves the
 * time, poses, raises due events, reports completion and only then starts the next entry.
 * Listeners may replace the entry meanwhile, so each later step checks that it is still current.
 */
namespace Orvix.Engine;

/// <summary>One track of a skeleton: the entry that plays and those that wait.</summary>
internal sealed class SkeletonTrack(Skeleton skeleton)
{
    private readonly Playhead m_Playhead = new(skeleton.Rig);
    private readonly Queue<SkeletonTrackEntry> m_Waiting = [];
    private int m_CompletedPasses;

    public SkeletonTrackEntry? Current { get; private set; }

    public void Replace(SkeletonTrackEntry? entry)
    {
        m_Waiting.Clear();
        Start(entry);
    }

    public void Enqueue(SkeletonTrackEntry entry) => m_Waiting.Enqueue(entry);

    public void Pose() => m_Playhead.Pose();

    public void Advance(float seconds)
    {
        if (Current is not SkeletonTrackEntry entry)
            return;

        m_Playhead.Advance(seconds * entry.TimeScale);
        Pose();
        while (seconds != 0f && Current == entry && m_Playhead.TakeDueEvent(out ClipEvent due))
        {
            var raised = new SkeletonEvent(due.Method, due.Argument);
            entry.Raise(raised);
            skeleton.Raise(entry, raised);
        }

        // A looping entry at 2.4 has made 2 passes; several passes within one step still complete
        // only once.
        int passes = m_Playhead.Loops ? (int)m_Playhead.NormalizedTime : m_Playhead.ReachedEnd ? 1 : 0;
        bool completes = Current == entry && passes > m_CompletedPasses;
        if (completes)
        {
            // Stored before listeners run, since one that replaces the entry resets this to 0.
            m_CompletedPasses = passes;
            entry.Complete();
        }

        // An entry queued after a non-looping one has ended starts at the next advance.
        if (Current == entry && (completes || (!m_Playhead.Loops && passes > 0)) && m_Waiting.TryDequeue(out SkeletonTrackEntry? next))
        {
            Start(next);
            Pose();
        }
    }

    private void Start(SkeletonTrackEntry? entry)
    {
        (Current, m_CompletedPasses) = (entry, 0);
        m_Playhead.Start(entry?.Clip, entry?.Loops ?? false);
    }
}
