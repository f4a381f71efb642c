/*
 * Pins the random generator to known numbers, to the draws each operation takes and to its stored
 * form. Generators are compared through their serialized bytes, which Positions and Entry read at
 * fixed offsets. Draws counts calls of Sample and so shows whether an operation moved the sequence
 * on. RandomUtils works on a shared static generator, hence the collection.
 */
namespace Quarn.Tests;

[Collection(SharedStatics.Name)]
public class SRandomTests
{
    /// <summary>
    /// The sign of a seed has no effect, so 1 and -1 agree. int.MinValue has no positive
    /// counterpart and shares the sequence of int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 787814235, 446536433, 2047446447, 542114668, 1948695961 })]
    [InlineData(-1, new[] { 787814235, 446536433, 2047446447, 542114668, 1948695961 })]
    [InlineData(int.MaxValue, new[] { 1976681210, 551155468, 2145952471, 324791282, 261666074 })]
    [InlineData(int.MinValue, new[] { 1976681210, 551155468, 2145952471, 324791282, 261666074 })]
    public void A_seed_gives_its_known_sequence(int seed, int[] expected) =>
        Assert.Equal(expected, Draw(new SRandom(seed), 5, r => r.Next()));

    /// <summary>
    /// Seventy draws go past the end of the 55 entries in use, so both the table and the positions
    /// have changed before Reseed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(int.MinValue)]
    public void A_used_generator_seeded_again_draws_and_stores_as_a_new_one(int seed)
    {
        var used = new SRandom(77);
        Draw(used, 70, r => r.Next());

        Assert.Same(used, used.Reseed(seed));
        Assert.Equal(seed, used.Seed);
        Assert.Equal(StateOf(new SRandom(seed)), StateOf(used));
        Assert.Equal(Draw(new SRandom(seed), 100, r => r.Next()), Draw(used, 100, r => r.Next()));
    }

    [Fact]
    public void Ranges_and_fractions_give_their_known_values()
    {
        Assert.Equal([92, 25, 99, 15, 12, 62, 78, 69, 81, 76], Draw(new SRandom(0), 10, r => r.Next100()));
        Assert.Equal([0.3668545910002918, 0.20793473031741322, 0.9534165486476461], Draw(new SRandom(1), 3, r => r.NextDouble()));
    }

    /// <summary>Seed 0 draws 9204, 2566, 9992, 1512, 1218, 6212, 7834, 6915, 8147, 7637 out of 10000 (92, 25, 99, 15 ... out of 100).</summary>
    [Theory]
    [InlineData(10000, 2500, new[] { 0, 0, 0, 1, 1, 0, 0, 0, 0, 0 })]
    [InlineData(10000, 15000, new[] { 1, 2, 1, 2, 2, 1, 1, 1, 1, 1 })]
    [InlineData(100, 250, new[] { 2, 3, 2, 3, 3, 2, 2, 2, 2, 2 })]
    public void A_roll_adds_one_with_the_chance_of_its_fraction(int scale, int chance, int[] counts) =>
        Assert.Equal(counts, Draw(new SRandom(0), 10, r => scale == 100 ? r.NextRoll100(chance) : r.NextRoll10000(chance)));

    /// <summary>
    /// The two-bound Next settles a single candidate without a draw, while Next(0) and Next(1) take
    /// one each. The rolls draw too: 300 gives 3, and -150 gives -1, to which its negative fraction
    /// adds nothing.
    /// </summary>
    [Fact]
    public void Only_a_choice_between_two_or_more_draws_unless_the_operation_always_does()
    {
        Assert.Equal(0, Draws.TakenBy(r => Assert.Equal((5, 5, true), (r.Next(5, 5), r.Next(5, 6), r.NextProbability(1, 1)))));
        Assert.Equal(2, Draws.TakenBy(r => Assert.Equal((0, 0), (r.Next(0), r.Next(1)))));
        Assert.Equal(2, Draws.TakenBy(r => Assert.Equal((3, -1), (r.NextRoll100(300), r.NextRoll100(-150)))));
        Assert.Equal(0, Draws.TakenBy(r => Assert.Throws<ArgumentOutOfRangeException>(() => r.Next(1, 0))));
    }

    /// <summary>
    /// The seed 77 (4D), two positions and the table length 56 (38) come first, so the size is 4 *
    /// 4 + 56 * 4 = 240. The positions start at 0 and 31 and wrap after 55, so 70 draws leave them
    /// at 70 - 55 = 15 (0F) and 31 + 70 - 55 = 46 (2E).
    /// </summary>
    [Fact]
    public void A_stored_generator_takes_240_bytes_and_draws_on_where_it_was()
    {
        var original = new SRandom(77);
        Draw(original, 70, r => r.Next());
        var bytes = new WriteBuffer();
        original.Serialize(bytes);
        SRandom restored = original.Clone<SRandom>();

        Assert.Equal(240, bytes.Available);
        Assert.Equal(Hex.Bytes("4D000000 0F000000 2E000000 38000000"), bytes.Data[..16]);
        Assert.Equal(Draw(original, 100, r => r.Next()), Draw(restored, 100, r => r.Next()));
    }

    /// <summary>
    /// The first draw subtracts entry 32 from entry 1. int.MaxValue - 0 is just beyond the valid
    /// results and has to pick 9, not 10. -1 - int.MaxValue is int.MinValue; adding int.MaxValue
    /// leaves -1, which picks 0. The result goes back into entry 1, at byte 16 + 4 = 20.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 0, int.MaxValue, 9)]
    [InlineData(-1, int.MaxValue, -1, 0)]
    public void An_entry_out_of_range_still_picks_within_range_and_stays_in_the_table(int entry, int partner, int kept, int pick)
    {
        int[] table = new int[56];
        (table[1], table[32]) = (entry, partner);
        var state = new WriteBuffer();
        Array.ForEach([0, 0, 31], state.Write);
        state.Write(table);
        var generator = new SRandom();
        generator.Deserialize(new RingBuffer(state.Data));

        Assert.Equal(pick, generator.Next(0, 10));
        state.Clear();
        generator.Serialize(state);
        Assert.Equal(kept, BitConverter.ToInt32(state.Data, 20));
    }

    [Fact]
    public void The_set_up_leaves_the_positions_at_0_and_31_and_a_draw_replaces_the_entry_at_the_first()
    {
        var generator = new SRandom(1);
        Assert.Equal((0, 31), Positions(generator));

        double drawn = generator.NextDouble();
        Assert.Equal((1, 32), Positions(generator));
        Assert.Equal(drawn, Entry(generator, 1) * (1.0 / int.MaxValue));
    }

    /// <summary>
    /// The sources are replaced before the reset, so the shared generator is made again from seed 7
    /// and twin can follow it. The first two rates take no draw, while the rate 20000 and RandomOne
    /// take one each; a draw more or less would upset the last comparison.
    /// </summary>
    [Fact]
    public void The_shared_helpers_take_the_draws_they_promise()
    {
        Sources.Use(() => default, () => 7, Guid.NewGuid);
        Statics.Reset();
        var twin = new SRandom(7);
        try
        {
            Assert.Equal((true, false), (RandomUtils.Hit100Rate(100), RandomUtils.Hit10000Rate(0)));
            Assert.True(RandomUtils.Hit10000Rate(20000));
            twin.Next();
            Assert.Equal(2, RandomUtils.RandomOne([0, 0, 5]));
            twin.Next();
            Assert.Equal(twin.Next(), RandomUtils.RandomNext());
        }
        finally
        {
            // The sources go back first, and the reset then drops the generator seeded with 7.
            Sources.UseSystem();
            Statics.Reset();
        }
    }

    [Fact]
    public void A_probability_out_of_nothing_or_one_draws_nothing_and_a_negative_one_fails()
    {
        Assert.Equal(0, Draws.TakenBy(r => Assert.Equal((true, false), (r.NextProbability(1, 0), r.NextProbability(0, 1)))));
        Assert.Equal(
            "Min value is greater than max value.",
            Assert.Throws<ArgumentOutOfRangeException>(() => new SRandom(1).NextProbability(1, -1)).Message);
        Assert.Equal(
            "Max value is less than min value.", Assert.Throws<ArgumentOutOfRangeException>(() => new SRandom(1).Next(-1)).Message);
    }

    /// <summary>
    /// The seed is not fixed here, so each expectation has to hold for any draw, and sorting
    /// removes the order of picking. The upper bound 7 is exclusive, which leaves just four values
    /// to take. The name is cut although it has three characters, so the limit 4 does not count
    /// characters.
    /// </summary>
    [Fact]
    public void The_shared_helpers_never_pick_a_weight_of_zero_or_a_value_twice()
    {
        Assert.Equal([1, 3], RandomUtils.RandomMulti([0, 5, 0, 1], 2, canRepeat: false).Order());
        Assert.Equal([3, 4, 5, 6], RandomUtils.RandomNextN(3, 7, 4).Order());
        Assert.Equal("Shouldn't reach here", Assert.Throws<Exception>(() => RandomUtils.RandomOne([0, 0])).Message);
        Assert.Equal("a器", RandomUtils.NameLengthCut("a器官", 4));
    }

    private static (int Inext, int Inextp) Positions(SRandom generator)
    {
        byte[] state = StateOf(generator);
        return (BitConverter.ToInt32(state, 4), BitConverter.ToInt32(state, 8));
    }

    private static int Entry(SRandom generator, int index) => BitConverter.ToInt32(StateOf(generator), 16 + (4 * index));

    private static byte[] StateOf(SRandom generator)
    {
        var w = new WriteBuffer();
        generator.Serialize(w);
        return w.Data;
    }

    private static T[] Draw<T>(SRandom generator, int count, Func<SRandom, T> draw) =>
        [.. Enumerable.Range(0, count).Select(_ => draw(generator))];
}
