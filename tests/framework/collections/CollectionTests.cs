/*
 * Pins the behaviour of the ordered dictionary, the object cache and the FC helpers, much of which
 * lies in order and edge cases that callers could come to depend on. Visiting helpers are turned
 * into strings of points, so a changed order fails just as a missing point does.
 */
namespace Quarn.Tests;

public class CollectionTests
{
    [Fact]
    public void The_stable_dictionary_keeps_first_insertion_order_and_never_writes_into_a_snapshot()
    {
        var table = new StableDictionary<string, int> { ["a"] = 1, ["b"] = 1, ["c"] = 3 };
        int[] snapshot = table.ValueArray;
        // The array is kept between reads. A later change must lead to a new one, because the
        // snapshot is compared with its old contents below.
        Assert.Same(snapshot, table.ValueArray);

        table["a"] = 5;
        table.Remove("b");
        // A key that was removed and added again goes to the end, whereas overwriting "a" leaves
        // it in its place.
        table["b"] = 2;

        Assert.Equal(["a", "c", "b"], table.KeyArray);
        Assert.Equal([5, 3, 2], table.ValueArray);
        Assert.Equal([1, 1, 3], snapshot);
        Assert.Equal((0, 0), (table["absent"], table[null]));
    }

    [Fact]
    public void Caches_hand_back_the_oldest_object_of_a_category_first()
    {
        var cache = new ClassifiedCache<int, string>(category => "new " + category);
        cache.Put(1, "x");
        cache.Put(1, "y");

        // Category 2 has nothing stored and so makes a new object. Category 1 gives back its two
        // in the order they were put, and makes one only when it has run out.
        Assert.Equal(["new 2", "x", "y", "new 1"], [cache.Get(2), cache.Get(1), cache.Get(1), cache.Get(1)]);
    }

    /// <summary>
    /// The sort is not stable: exchanging 2a with 1c carries it past 2b, though the two have equal
    /// keys.
    /// </summary>
    [Theory]
    [InlineData("2a 2b 1c", "1c 2b 2a")]
    [InlineData("1c 2a 2b", "1c 2a 2b")]
    [InlineData("3a 1b 2c", "1b 2c 3a")]
    public void The_sort_leaves_equal_keys_in_the_order_of_its_exchanges(string before, string after) =>
        Assert.Equal(after, string.Join(' ', before.Split(' ').ToList().QuarnSort(item => item[0] - '0')));

    /// <summary>
    /// After a partial match the search must resume inside it. In "12123" the attempt at 0 fails on
    /// its third character, yet the match begins at 2.
    /// </summary>
    [Theory]
    [InlineData("12123", "123", 2)]
    [InlineData("aabaabaaa", "aabaaa", 3)]
    [InlineData("12", "123", -1)]
    public void Runs_are_found_after_partial_matches(string text, string pattern, int expected) =>
        Assert.Equal(expected, text.ToCharArray().IndexOfSub(pattern.ToCharArray()));

    [Fact]
    public void Rings_are_walked_in_their_orders_until_the_condition_fails()
    {
        Assert.Equal("-1,-1 1,-1 -1,0 1,0 -1,1 1,1 0,-1 0,1", Walk(f => FC.SquareFor(0, 0, 1, f)));
        Assert.Equal(
            "0,0 -1,0 1,0 0,1 0,-1 -1,-1 1,-1 -1,1 1,1",
            Walk(f => FC.SquareFor2(0, 0, -1, 2, f, SquareForSeq.PerpendicularFirst)));
        Assert.Equal("-2,0 2,0 0,2 0,-2 -1,1 -1,-1 1,1 1,-1", Walk(f => FC.ObliqueSquareFor(0, 0, 2, f)));
        Assert.Equal("2,0 2,1 1,0 1,1", Walk(f => FC.ForFromTo2(2, 0, 0, 2, f)));
        // The condition changes its own state: it holds three times, three points are visited, and
        // the next refusal ends the walk.
        int budget = 3;
        Assert.Equal("0,0 2,0 0,1", Walk(f => FC.RectFor(0, 2, 0, 1, f, () => budget-- > 0)));

        static string Walk(Action<Action<int, int>> walk)
        {
            var points = new List<string>();
            walk((x, y) => points.Add($"{x},{y}"));
            return string.Join(' ', points);
        }
    }

    [Fact]
    public void Searches_and_conversions_keep_their_oddities()
    {
        // A start index beyond the end does not prevent the element from being found.
        Assert.Equal(2, FC.IndexOf([7, 8, 9], 9, startindex: 5));
        Assert.Equal([12, -3], FC.SplitToIntArray("12& -3", '&'));
        Assert.Throws<FormatException>(() => FC.SplitToIntArray("1&&2", '&'));
        // Without the flag a null still takes its place between separators, with it the empty
        // string is dropped, and an empty list combines to null.
        Assert.Equal(
            ("a,,b", "a,b", null),
            (FC.Combine(["a", null, "b"], ','), FC.Combine(["a", "", "b"], ',', true), FC.Combine([], ',')));
        // Calling skip leaves the element out, so the 1 returned for "b" is ignored.
        Assert.Equal([0, 2], FC.ToArray("abc", (index, letter, skip) =>
        {
            if (letter == 'b')
                skip();
            return index;
        }));
    }

    /// <summary>
    /// Case is ignored, and so is a slash at the end. "/a/bc" merely begins with the same letters
    /// as "/a/b", so the path has to go up first.
    /// </summary>
    [Theory]
    [InlineData("/a/b", "/a/B/c/d.txt", @"c\d.txt")]
    [InlineData("/a/b/", "/a/bc/d", @"..\bc\d")]
    [InlineData("/a/b", "/a/b", @".\")]
    public void Relative_paths_compare_whole_segments(string from, string to, string expected) =>
        Assert.Equal(expected, FC.GetRelativePath(from, to));
}
