namespace Orvix.Engine.Tests;

public sealed class KeySortTests
{
    // Long lists go past the insertion sort of short ones into partitioning and, at depth, heap sort.
    [Theory]
    [InlineData(5, 3)]
    [InlineData(40, 4)]
    [InlineData(700, 9)]
    [InlineData(3000, 2)]
    public void EqualKeysEndInTheOrderThatSortingTheItemsThemselvesGives(int count, int distinctKeys)
    {
        var random = new Random(count);
        List<(float Key, string Name)> items = [.. Enumerable.Range(0, count).Select(i => ((float)random.Next(distinctKeys), "item" + i))];
        List<(float Key, string Name)> expected = [.. items];
        expected.Sort(static (a, b) => a.Key.CompareTo(b.Key));

        new KeySort<(float Key, string Name)>().Sort(items, static item => item.Key);

        Assert.Equal(expected, items);
    }
}
