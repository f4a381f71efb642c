namespace Orvix.Tests;

/// <summary>The one table of whom each bullet out has touched, and when.</summary>
public class HitTimesTests
{
    [Fact]
    public void A_bullet_forgets_every_actor_that_it_touched_and_no_other_bullets_touch()
    {
        int already = HitTimes.Count;
        ActorObj[] crowd = Crowd(20);
        (BulletObj through, BulletObj beside) = (new BulletObj(), new BulletObj());
        (ActorObj latestThrough, ActorObj latestBeside) = (null, null);
        foreach (ActorObj actor in crowd)
            HitTimes.Note(through, actor, 1, ref latestThrough);
        HitTimes.Note(through, crowd[3], 2, ref latestThrough);
        HitTimes.Note(beside, crowd[3], 5, ref latestBeside);

        Assert.Equal((true, 2f), (HitTimes.TryGet(through, crowd[3], out float again), again));
        Assert.Equal((true, 5f), (HitTimes.TryGet(beside, crowd[3], out float other), other));
        Assert.False(HitTimes.TryGet(beside, crowd[4], out _));

        HitTimes.Forget(through, ref latestThrough);

        Assert.Null(latestThrough);
        Assert.All(crowd, actor => Assert.False(HitTimes.TryGet(through, actor, out _)));
        Assert.Equal((true, 5f, already + 1), (HitTimes.TryGet(beside, crowd[3], out float kept), kept, HitTimes.Count));
        HitTimes.Forget(beside, ref latestBeside);
        Assert.Equal(already, HitTimes.Count);
    }

    [Fact]
    public void Once_grown_the_table_takes_the_next_bullet_through_a_crowd_without_allocating()
    {
        // The bullet through the crowd goes first and the one that met a single actor last: with a map for each bullet,
        // the next one through the crowd would have been handed the small map, to grow it again.
        int already = HitTimes.Count;
        ActorObj[] crowd = Crowd(200);
        (BulletObj first, BulletObj single, BulletObj next) = (new BulletObj(), new BulletObj(), new BulletObj());
        (ActorObj latestFirst, ActorObj latestSingle, ActorObj latestNext) = (null, null, null);
        foreach (ActorObj actor in crowd)
            HitTimes.Note(first, actor, 1, ref latestFirst);
        HitTimes.Note(single, crowd[0], 1, ref latestSingle);
        HitTimes.Forget(first, ref latestFirst);
        HitTimes.Forget(single, ref latestSingle);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (ActorObj actor in crowd)
            HitTimes.Note(next, actor, 2, ref latestNext);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        HitTimes.Forget(next, ref latestNext);
        Assert.Equal((0, already), (allocated, HitTimes.Count));
    }

    private static ActorObj[] Crowd(int count) => [.. Enumerable.Range(0, count).Select(_ => new ActorObj())];
}
