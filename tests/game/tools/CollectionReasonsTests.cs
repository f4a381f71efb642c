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
}
