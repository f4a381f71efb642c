namespace Orvix.Engine.Tests;

public class WorkersTests
{
    [Fact]
    public void While_the_art_asked_in_advance_is_held_only_what_is_asked_urgently_is_painted_and_the_rest_once_the_hold_ends()
    {
        // The workers are started first, and wait for a value of either kind as the hold begins.
        var first = new Lazy<int>(() => 0);
        Workers.Start(first, urgent: true);
        Assert.True(SpinWait.SpinUntil(() => first.IsValueCreated, TimeSpan.FromSeconds(10)));

        // More than there are workers, so that every one of them would take one of them if it could.
        Lazy<int>[] ahead = [.. Enumerable.Range(0, 8).Select(i => new Lazy<int>(() => i))];
        var urgent = new Lazy<int>(() => -1);
        Art.AheadHeld = true;
        try
        {
            Array.ForEach(ahead, value => Workers.Start(value, urgent: false));
            Workers.Start(urgent, urgent: true);
            Assert.True(SpinWait.SpinUntil(() => urgent.IsValueCreated, TimeSpan.FromSeconds(10)));
            Thread.Sleep(3 * Workers.HeldWaitMilliseconds);
            Assert.DoesNotContain(ahead, value => value.IsValueCreated);
        }
        finally
        {
            Art.AheadHeld = false;
        }

        Assert.True(SpinWait.SpinUntil(() => ahead.All(value => value.IsValueCreated), TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void While_held_the_workers_begin_nothing_a_reader_computes_its_own_and_once_released_the_rest_are_computed()
    {
        // The workers are started first, and wait for a value as the hold begins.
        var first = new Lazy<int>(() => 0);
        Workers.Start(first, urgent: true);
        Assert.True(SpinWait.SpinUntil(() => first.IsValueCreated, TimeSpan.FromSeconds(10)));

        // Of both kinds, and more than there are workers, so that every one of them would take one if it could.
        Lazy<int>[] waiting = [.. Enumerable.Range(0, 8).Select(i => new Lazy<int>(() => i))];
        var read = new Lazy<int>(() => -1);
        Workers.Hold();
        try
        {
            for (int i = 0; i < waiting.Length; i++)
                Workers.Start(waiting[i], urgent: i % 2 == 0);
            Workers.Start(read, urgent: true);
            Thread.Sleep(Workers.LongestHoldMilliseconds / 4);
            Assert.DoesNotContain(waiting, value => value.IsValueCreated);
            Assert.Equal(-1, read.Value);
        }
        finally
        {
            Workers.Release();
        }

        Assert.True(SpinWait.SpinUntil(() => waiting.All(value => value.IsValueCreated), TimeSpan.FromSeconds(10)));
    }
}
