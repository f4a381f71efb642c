namespace Orvix;

/// <summary>Holds the cached shape queries, and gives their lists back once the frame or physics step has moved on.</summary>
public sealed class MapExUpdater : Behaviour
{
    public const int DiscardFrames = 1;

    public readonly List<MapCheckResult> checkResultList = [];

    public static int FixedFrameCount { get; set; }

    static MapExUpdater() => Statics.Join(() => FixedFrameCount = 0);

    public static bool IsCurrent(in MapCheckResult entry) =>
        Time.FrameCount - entry.frameCount < DiscardFrames && FixedFrameCount - entry.fixedFrameCount < DiscardFrames;

    protected override void OnFixedStep()
    {
        FixedFrameCount++;
        DiscardStale();
    }

    protected override void OnLateFrame() => DiscardStale();

    // Entries are stored in order of time, so the stale ones lead.
    private void DiscardStale()
    {
        int stale = 0;
        while (stale < checkResultList.Count && !IsCurrent(checkResultList[stale]))
            MapEx.PutBackActorObjList(checkResultList[stale++].actorObjsResult);
        checkResultList.RemoveRange(0, stale);
    }
}
