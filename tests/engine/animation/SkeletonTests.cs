/*
 * Checks when skeleton entries and films report their end. The skeleton tests spawn the same lift,
 * start an entry on track 0 and listen to its events while the driver runs; the film test does the
 * same with a video player that is paused on the way.
 */
namespace Orvix.Engine.Tests;

public sealed class SkeletonTests : EngineTest
{
    private const string Lift = """
        Skeleton:
          Animations:
            clips:
              leave: { tracks: { Cabin:y: { 0: 0, 0.5: 8 } }, events: { 0.25: blackout } }
              idle: { length: 1 }
        children: { Cabin: { children: { seat: { position: [1, 0] } } } }
        """;

    [Fact]
    public void AnEntryReportsItsEventsThenCompletesOnceAndHoldsItsPoseUntilTheNextStarts()
    {
        Skeleton lift = Spawn(Lift).Get<Skeleton>();
        List<string> heard = [];
        SkeletonTrackEntry leave = lift.SetAnimation(0, "leave", loop: false);
        leave.EventRaised += (_, raised) => heard.Add(raised.Name);
        leave.Completed += _ => heard.Add("complete");

        Driver.Run(2);
        Assert.Equal(["blackout", "complete"], heard);
        // Leave ends at 0.5 seconds, so the pose has been held for about 1.5. The seat lies at (1,
        // 0) in the cabin, which was raised by 8.
        Assert.Equal((leave, new Vector2(1, 8)), (lift.Current(0), lift.BonePosition("seat")));

        lift.AddAnimation(0, "idle", loop: true);
        Driver.Step();
        // Idle does not drive the cabin, so it drops back to 0.
        Assert.Equal(("idle", new Vector2(1, 0)), (lift.Current(0).Name, lift.BonePosition("seat")));
    }

    [Fact]
    public void AnEntryReplacedInItsOwnEventNeverCompletes()
    {
        Skeleton lift = Spawn(Lift).Get<Skeleton>();
        SkeletonTrackEntry leave = lift.SetAnimation(0, "leave", loop: false);
        // At this speed a frame of 5 milliseconds already covers the whole clip, so the event and
        // the end fall into one step, and the entry is replaced between them.
        leave.TimeScale = 100;
        leave.EventRaised += (_, _) => lift.SetAnimation(0, "idle", loop: true);
        leave.Completed += _ => Log.Error("completed");

        Driver.Run(1);

        Assert.Equal("idle", lift.Current(0).Name);
    }

    [Fact]
    public void AFilmEndsOnceAndNotWhilePaused()
    {
        VideoPlayer film = Spawn("VideoPlayer: { Clip: { length: 0.5 } }").Get<VideoPlayer>();
        int endings = 0;
        film.Ended += _ => endings++;

        film.Play();
        Driver.Run(0.4f);
        film.Pause();
        Driver.Run(1);
        Assert.Equal(0, endings);

        film.Play();
        // Goes on from 0.4 and passes 0.5; had Play begun again, 0.2 seconds would not reach the
        // end.
        Driver.Run(0.2f);
        Assert.Equal(1, endings);
    }
}
