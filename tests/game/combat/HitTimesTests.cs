namespace Orvix.Tests;

/// <summary>A bullet's map of whom it touched and when, kept with every other bullet's in one table.</summary>
public class HitTimesTests
{
    [Fact]
    public void A_map_forgets_every_actor_that_it_touched_and_no_other_maps_touches()
    {
        int already = HitTimes.AllCount;
        SceneObject[] crowd = Crowd(20);
        (HitTimes through, HitTimes beside) = (new HitTimes(), new HitTimes());
        foreach (SceneObject actor in crowd)
            through[actor] = 1;
        through[crowd[3]] = 2;
        beside[crowd[3]] = 5;

        Assert.Equal((true, 2f), (through.TryGetValue(crowd[3], out float again), again));
        Assert.Equal((true, 5f), (beside.TryGetValue(crowd[3], out float other), other));
        Assert.False(beside.TryGetValue(crowd[4], out _));

        through.Clear();

        Assert.All(crowd, actor => Assert.False(through.TryGetValue(actor, out _)));
        Assert.Equal((true, 5f, already + 1), (beside.TryGetValue(crowd[3], out float kept), kept, HitTimes.AllCount));
        beside.Clear();
        Assert.Equal(already, HitTimes.AllCount);

        // An emptied map notes again from nothing.
        through[crowd[0]] = 7;
        Assert.Equal((true, 7f, already + 1), (through.TryGetValue(crowd[0], out float anew), anew, HitTimes.AllCount));
        through.Clear();
    }

    [Fact]
    public void Once_grown_the_table_takes_the_next_bullet_through_a_crowd_without_allocating()
    {
        // The bullet through the crowd goes first and the one that met a single actor last: with a map of its own for
        // each bullet, the next one through the crowd would have been handed the small map, to grow it again.
        int already = HitTimes.AllCount;
        SceneObject[] crowd = Crowd(200);
        (HitTimes first, HitTimes single, HitTimes next) = (new HitTimes(), new HitTimes(), new HitTimes());
        foreach (SceneObject actor in crowd)
            first[actor] = 1;
        single[crowd[0]] = 1;
        first.Clear();
        single.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (SceneObject actor in crowd)
            next[actor] = 2;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        next.Clear();
        Assert.Equal((0, already), (allocated, HitTimes.AllCount));
    }

    [Theory]
    [InlineData(1.25f, true)]
    [InlineData(1.5f, false)]
    [InlineData(1.75f, false)]
    public void A_map_says_none_waited_only_while_its_earliest_touch_is_more_recent_than_the_wait(float now, bool none)
    {
        SceneObject[] crowd = Crowd(3);
        var times = new HitTimes();
        Assert.True(times.NoneWaited(now, 0.5f));

        // The earliest is neither the first noted nor the latest.
        times[crowd[0]] = 1.25f;
        times[crowd[1]] = 1f;
        times[crowd[2]] = 1.5f;
        times[crowd[0]] = 1.75f;

        Assert.Equal(none, times.NoneWaited(now, 0.5f));
        times.Clear();
        Assert.True(times.NoneWaited(now, 0.5f));
    }

    private static SceneObject[] Crowd(int count) => [.. Enumerable.Range(0, count).Select(i => new SceneObject($"body {i}"))];
}
