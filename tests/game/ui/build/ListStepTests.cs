namespace Orvix.Tests.UI;

public class ListStepTests
{
    /// <summary>Rows of five, where a step past the end counts rows by the list's length, not its last index.</summary>
    [Theory]
    [InlineData(10, 7, 5, 9)]
    [InlineData(8, 6, 5, -1)]
    [InlineData(8, 2, 5, 7)]
    [InlineData(10, 9, 1, 9)]
    [InlineData(5, 0, -1, -1)]
    [InlineData(5, 4, -5, -1)]
    [InlineData(10, -1, 1, 0)]
    [InlineData(0, -1, 1, -1)]
    public void A_step_in_rows_of_five_lands_on_the_last_item_only_from_a_row_above(int count, int from, int step, int expected)
    {
        List<string> items = [.. Enumerable.Range(0, count).Select(i => i.ToString())];
        string current = from < 0 ? null : items[from];

        string next = items.NeighbourInFives(current, step);

        Assert.Equal(expected < 0 ? null : items[expected], next);
    }
}
