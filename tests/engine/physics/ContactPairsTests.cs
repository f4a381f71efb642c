namespace Orvix.Engine.Tests;

public sealed class ContactPairsTests : EngineTest
{
    [Fact]
    public void EveryPairOfACrowdFindsItsOwnContactEitherWayRoundThroughRemovalsAndNoneOnceItIsGone()
    {
        // Enough pairs that many share a run of slots, removed in no order, so that the runs close up behind each removal.
        Collider[] crowd = [.. Enumerable.Range(0, 70).Select(i => Spawn("{ CircleCollider: {} }", $"C{i}").Get<Collider>())];
        var pairs = new ContactPairs();
        var contacts = new Dictionary<(int, int), Contact>();
        for (int i = 0; i < crowd.Length; i++)
        {
            for (int j = i + 1; j < crowd.Length; j++)
                pairs.Add(contacts[(i, j)] = Opened(crowd[i], crowd[j]));
        }

        var random = new Random(7);
        (int, int)[] gone = [.. contacts.Keys.OrderBy(_ => random.Next()).Take(contacts.Count * 2 / 3)];
        foreach ((int, int) pair in gone)
        {
            pairs.Remove(contacts[pair]);
            contacts.Remove(pair);
        }

        Assert.Equal(contacts.Count, pairs.Count);
        for (int i = 0; i < crowd.Length; i++)
        {
            for (int j = i + 1; j < crowd.Length; j++)
            {
                Contact? expected = contacts.GetValueOrDefault((i, j));
                Assert.Same(expected, pairs.Find(crowd[i], crowd[j]));
                Assert.Same(expected, pairs.Find(crowd[j], crowd[i]));
            }
        }

        (int first, int second) = gone[0];
        Contact again = Opened(crowd[second], crowd[first]);
        pairs.Add(again);
        Assert.Same(again, pairs.Find(crowd[first], crowd[second]));
        pairs.Clear();
        Assert.Null(pairs.Find(crowd[first], crowd[second]));
    }

    private static Contact Opened(Collider first, Collider second)
    {
        var contact = new Contact();
        contact.Open(first, second);
        return contact;
    }
}
