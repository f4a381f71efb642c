/*
 * Checks how QuietStart holds the garbage collector off between Begin and End, by the runtime's
 * latency mode and collection count. Both calls answer with a bool, which is false where a hold
 * was not taken or did not last.
 */
using System.Runtime;

namespace Orvix.Engine.Tests;

public class QuietStartTests
{
    [Fact]
    public void The_collector_held_off_collects_nothing_until_it_is_let_go()
    {
        Assert.True(QuietStart.Begin());
        int collections = GC.CollectionCount(0);
        var kept = new List<byte[]>();
        for (int i = 0; i < 32; i++)
            kept.Add(new byte[1 << 20]);

        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.True(QuietStart.End());
        Assert.Equal(collections, GC.CollectionCount(0));
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.Equal(32, kept.Count);
    }

    [Fact]
    public void A_start_that_outgrows_its_budget_collects_and_is_let_go_without_fault()
    {
        // The loop allocates 64 times 256 KB, 16 MB against a budget of 4 MB, so the runtime
        // leaves the no-collection mode by itself before End is called.
        Assert.True(QuietStart.Begin(budget: 4 << 20));
        for (int i = 0; i < 64; i++)
            GC.KeepAlive(new byte[256 << 10]);

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.False(QuietStart.End());
    }

    [Fact]
    public void A_hold_is_not_taken_twice_nor_let_go_when_not_taken()
    {
        Assert.False(QuietStart.End());
        Assert.True(QuietStart.Begin());
        // The hold applies to the whole process, so it is let go even when an assertion fails.
        try
        {
            Assert.False(QuietStart.Begin());
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }
        finally
        {
            Assert.True(QuietStart.End());
        }
    }

    [Fact]
    public void A_budget_that_the_runtime_cannot_set_aside_leaves_the_collector_as_it_was()
    {
        Assert.False(QuietStart.Begin(budget: long.MaxValue));
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
