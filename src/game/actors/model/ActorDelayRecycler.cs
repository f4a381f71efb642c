/*
 * Holds removed actors in the order AddActor stamped them, and each frame releases the expired
 * ones at the front. The scan stops at the first entry still waiting, which relies on stamps that
 * do not go backwards.
 */
namespace Orvix;

/// <summary>Returns removed actors to their pool once no bullet, buff or summon is likely to name them any more.</summary>
public sealed class ActorDelayRecycler : Behaviour
{
    public const float DirtyRemainTime = 20f;
    public const int DirtyRemainFrame = 600;

    private readonly List<ActorRecycleData> pendingRecycleActors = [];

    public void AddActor(Actor actor) => pendingRecycleActors.Add(new ActorRecycleData(actor, Time.Now, Time.FrameCount));

    protected override void OnFrame()
    {
        int expired = 0;
        while (expired < pendingRecycleActors.Count && HasExpired(pendingRecycleActors[expired]))
            expired++;

        for (int i = 0; i < expired; i++)
        {
            Actor actor = pendingRecycleActors[i].actor;
            Actor.Pool.Release(actor);
            actor.isDirty = false;
        }

        pendingRecycleActors.RemoveRange(0, expired);
    }

    /// <summary>
    /// Both limits must pass: at 60 frames a second the 20 seconds decide, at 20 a second the 600
    /// frames do, after 30 seconds.
    /// </summary>
    private static bool HasExpired(ActorRecycleData record) =>
        Time.Now - record.markDirtyTime > DirtyRemainTime && Time.FrameCount - record.markDirtyFrame > DirtyRemainFrame;
}
