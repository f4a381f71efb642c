using System.Text.RegularExpressions;
using Orvix.Tools;

namespace Orvix.Tests;

public class CollectionReasonsTests
{
    [Fact]
    public void A_full_collection_that_marks_beside_the_program_is_told_apart_from_one_that_holds_it_up()
    {
        using var reasons = new CollectionReasons { IsOn = true };

        // The runtime's events reach a listener a little after they happen, and none before it has begun to listen.
        bool Seen()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            Thread.Sleep(100);
            string told = reasons.ToString();
            return Regex.IsMatch(told, @"[:,] induced \d") && Regex.IsMatch(told, @"[:,] induced, not forced \(in the background\) \d");
        }

        Assert.True(SpinWait.SpinUntil(Seen, TimeSpan.FromSeconds(20)), reasons.ToString());
    }

    [Fact]
    public void The_full_collections_counted_between_two_numbers_are_named_and_one_counted_without_running_is_told_as_such()
    {
        using var reasons = new CollectionReasons { IsOn = true };
        string[] named = [];

        // A hold on the collector begun with the room at hand counts a full collection that never runs.
        bool Seen()
        {
            // The one just before the first number is not among them, and the one at the last is.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            (long before, int full) = (GC.CollectionCount(0), GC.CollectionCount(2));
            if (GC.TryStartNoGCRegion(1 << 20, disallowFullBlockingGC: true))
                GC.EndNoGCRegion();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            (long last, int counted) = (GC.CollectionCount(0), GC.CollectionCount(2) - full);
            Thread.Sleep(100);
            named = [.. reasons.NameFull(before, last, counted)];
            return named.SequenceEqual(["induced", "counted, not run"]);
        }

        Assert.True(SpinWait.SpinUntil(Seen, TimeSpan.FromSeconds(20)), string.Join(", ", named));
    }

    // The runtime packs the generations two bits each (asked, settled, over budget, tuned) and the conditions a bit each.
    [Theory]
    [InlineData(0b0101u, 0u, "asked 1, settled 1, over budget 0, tuned 0")]
    [InlineData(0b10_10_01u, (1u << 5) | (1u << 11), "asked 1, settled 2, over budget 2, tuned 0, cards inefficient, middle generation at its limit")]
    [InlineData(0u, 1u << 30, "asked 0, settled 0, over budget 0, tuned 0, condition 30")]
    public void What_the_runtime_weighed_in_going_deep_is_read_from_its_two_words(uint generations, uint conditions, string told) =>
        Assert.Equal(told, CollectionReasons.Weighed(generations, conditions));

    [Fact]
    public void A_full_collection_asked_for_is_told_with_what_was_weighed_and_its_pause()
    {
        using var reasons = new CollectionReasons { IsOn = true };
        string[] told = [];

        bool Seen()
        {
            long before = GC.CollectionCount(0);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            Thread.Sleep(100);
            told = [.. reasons.Explain(before, GC.CollectionCount(0))];
            return told is [string one] && one.StartsWith($"#{before + 1} (asked 2, settled 2, ", StringComparison.Ordinal)
                && one.Contains(", induced)", StringComparison.Ordinal) && Regex.IsMatch(one, @"paused \d+ ms in 1 ");
        }

        Assert.True(SpinWait.SpinUntil(Seen, TimeSpan.FromSeconds(20)), string.Join("; ", told));
    }
}
