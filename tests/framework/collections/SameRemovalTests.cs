/*
 * Checks that RemoveSame goes by reference and not by equality, on lists spelled out as letters
 * that stand for four prepared entries.
 */
namespace Quarn.Tests;

public class SameRemovalTests
{
    // Entries a to d, where c is a second copy equal to a but not a itself.
    private sealed record Entry(string Name);

    /// <summary>
    /// Columns are the list, the entry to remove, what is left, and whether it was found. In "c b"
    /// the equal copy c must not be taken for a, and in "a b a d" only the first a goes.
    /// </summary>
    public static TheoryData<string, string, string, bool> Removals => new()
    {
        { "a b d", "b", "a d", true },
        { "a b d", "a", "b d", true },
        { "a b d", "d", "a b", true },
        { "a b a d", "a", "b a d", true },
        { "d", "d", "", true },
        { "a b", "d", "a b", false },
        { "", "a", "", false },
        { "c b", "a", "c b", false },
        { "c a", "a", "c", true },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_removal_takes_the_first_entry_that_is_the_object_itself_and_keeps_the_order_of_the_rest(
        string entries, string removed, string left, bool found)
    {
        // Records compare by value, so a equals c, and List.Remove would take whichever came
        // first.
        Entry a = new("a"), b = new("b"), c = new("a"), d = new("d");
        Dictionary<string, Entry> byName = new() { ["a"] = a, ["b"] = b, ["c"] = c, ["d"] = d };
        List<Entry> list = [.. entries.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => byName[name])];
        List<Entry> expected = [.. left.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => byName[name])];

        Assert.Equal(found, list.RemoveSame(byName[removed]));
        // Zip stops at the shorter list, so the counts have to be compared first. Assert.Same is
        // needed because Assert.Equal would accept c in place of a.
        Assert.Equal(expected.Count, list.Count);
        Assert.All(expected.Zip(list), pair => Assert.Same(pair.First, pair.Second));
    }
}
