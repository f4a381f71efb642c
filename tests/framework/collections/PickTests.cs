/*
 * Fixes both the results of the random helpers and how many draws each takes from the generator.
 * The count matters because one draw more or less would shift the results of whatever uses the
 * same generator next. Draws.TakenBy hands a generator to the check and returns the number of
 * draws.
 */
namespace Quarn.Tests;

public class PickTests
{
    [Fact]
    public void Uniform_picks_agree_between_lists_and_other_sequences()
    {
        Assert.Equal(5, Draws.TakenBy(r => Assert.Equal("psrsr", Five(() => FC.GetRandomOne("pqrs".ToList(), r)))));
        Assert.Equal(
            5,
            Draws.TakenBy(r => Assert.Equal("psrsr", Five(() => FC.GetRamdomElemWithFilter("p-qr-s", char.IsLetter, r)))));
        // With one element or none there is nothing to choose, so no draw is taken. An empty
        // source gives the default char.
        Assert.Equal(0, Draws.TakenBy(r => Assert.Equal(('p', '\0'), (FC.GetRandomOne("p", r), FC.GetRandomOne("", r)))));

        static string Five(Func<char> pick) => string.Concat(Enumerable.Range(0, 5).Select(_ => pick()));
    }

    /// <summary>
    /// Taking 3 of 3 needs only two draws, as the last element is forced. Asking for more than
    /// there are returns the source in its own order without drawing.
    /// </summary>
    [Theory]
    [InlineData("pqrs", 2, "ps", 2)]
    [InlineData("pqr", 3, "prq", 2)]
    [InlineData("pqr", 4, "pqr", 0)]
    [InlineData("", 1, "", 0)]
    public void Several_distinct_elements(string from, int count, string expected, int draws) =>
        Assert.Equal(draws, Draws.TakenBy(r => Assert.Equal(expected, string.Concat(FC.GetRandom(from, count, r)))));

    /// <summary>
    /// An entry of weight 0 is never picked, even when the count asks for more. A total weight of 1
    /// costs no draw, while a single entry of weight 2 still costs one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 0, 3, 2 }, 3, "adc", 3)]
    [InlineData(new[] { 5, 0, 3, 2 }, 9, "adc", 3)]
    [InlineData(new[] { 0, 1 }, 1, "b", 0)]
    [InlineData(new[] { 2 }, 1, "a", 1)]
    [InlineData(new[] { 0, 0 }, 1, "", 0)]
    public void Weighted_picks_without_replacement(int[] weights, int count, string expected, int draws)
    {
        Dictionary<char, int> table = weights.Index().ToDictionary(entry => (char)('a' + entry.Index), entry => entry.Item);

        Assert.Equal(draws, Draws.TakenBy(r => Assert.Equal(expected, string.Concat(FC.GetRandomWithWeight(table, count, r)))));
    }

    private enum Signed
    {
        Zero,
        High,
        /// <summary>
        /// Declared last but lowest in value. Enum.GetValues sorts by unsigned magnitude and would
        /// put it at the end.
        /// </summary>
        Low = -1,
    }

    [Fact]
    public void Enumerations_are_taken_by_ascending_value_with_their_negative_members_first()
    {
        var listed = new List<Signed>();
        FC.ForEach<Signed>((_, value) => listed.Add(value));

        Assert.Equal([Signed.Low, Signed.Zero, Signed.High], listed);
        // Two generators with the same seed show that the pick is a single draw used as an index
        // into this order.
        Assert.Equal(listed[new SRandom(7).Next(0, 3)], FC.GetRandomEnum<Signed>(new SRandom(7)));
    }

    [Fact]
    public void A_shuffle_draws_for_every_position_but_the_last() =>
        Assert.Equal(3, Draws.TakenBy(r => Assert.Equal("psqr", string.Concat("pqrs".ToList().QuarnRandomSort(r)))));
}
