namespace Orvix.Engine.Tests;

public sealed class ContactPairsTests
{
    [Fact]
    public void EveryPairOfACrowdFindsItsOwnNumberEitherWayRoundThroughRemovalsAndNoneOnceItIsGone()
    {
        // Enough pairs that many share a run of slots, removed in no order, so that the runs close up behind each removal.
        const int crowd = 70;
        var pairs = new ContactPairs();
        var numbers = new Dictionary<(int, int), int>();
        for (int i = 1; i <= crowd; i++)
        {
            for (int j = i + 1; j <= crowd; j++)
                pairs.Add(ContactPairs.KeyOf(j, i), numbers[(i, j)] = numbers.Count);
        }

        var random = new Random(7);
        (int, int)[] gone = [.. numbers.Keys.OrderBy(_ => random.Next()).Take(numbers.Count * 2 / 3)];
        foreach ((int i, int j) in gone)
        {
            pairs.Remove(ContactPairs.KeyOf(i, j));
            numbers.Remove((i, j));
        }

        Assert.Equal(numbers.Count, pairs.Count);
        for (int i = 1; i <= crowd; i++)
        {
            for (int j = i + 1; j <= crowd; j++)
            {
                int expected = numbers.GetValueOrDefault((i, j), -1);
                Assert.Equal(expected, pairs.Find(ContactPairs.KeyOf(i, j)));
                Assert.Equal(expected, pairs.Find(ContactPairs.KeyOf(j, i)));
            }
        }

        // The first of all numbers, under a pair that was gone, and a removal of what is not there changes nothing.
        (int first, int second) = gone[0];
        pairs.Add(ContactPairs.KeyOf(second, first), 0);
        pairs.Remove(ContactPairs.KeyOf(first, crowd + 1));
        Assert.Equal(0, pairs.Find(ContactPairs.KeyOf(first, second)));
        Assert.Equal(numbers.Count + 1, pairs.Count);
        pairs.Clear();
        Assert.Equal(-1, pairs.Find(ContactPairs.KeyOf(first, second)));
    }
}
