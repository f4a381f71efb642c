namespace Orvix.Engine.Tests;

public sealed class KeySortTests
{
    // Long lists go past the insertion sort of short ones into partitioning and, at depth, heap sort; a key that is not a
    // number sorts ahead of all the others, as the comparer puts it.
    [Theory]
    [InlineData(5, 3, false)]
    [InlineData(40, 4, false)]
    [InlineData(700, 9, false)]
    [InlineData(3000, 2, false)]
    [InlineData(40, 4, true)]
    [InlineData(700, 9, true)]
    public void EqualKeysEndInTheOrderThatSortingTheItemsThemselvesGives(int count, int distinctKeys, bool someNotNumbers)
    {
        var random = new Random(count);
        List<(float Key, string Name)> items =
            [.. Enumerable.Range(0, count).Select(i => (random.Next(distinctKeys) is int key && (key > 0 || !someNotNumbers) ? key : float.NaN, "item" + i))];
        List<(float Key, string Name)> expected = [.. items];
        expected.Sort(static (a, b) => a.Key.CompareTo(b.Key));

        new KeySort<(float Key, string Name)>().Sort(items, static item => item.Key);

        Assert.Equal(expected, items);
    }
}
