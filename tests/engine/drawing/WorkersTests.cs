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
}
