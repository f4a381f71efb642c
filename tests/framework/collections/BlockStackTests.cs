namespace Quarn.Tests;

public class BlockStackTests
{
    private const int Block = 512;

    [Theory]
    [InlineData(1)]
    [InlineData(Block)]
    [InlineData(Block + 1)]
    [InlineData(3 * Block + 7)]
    public void Items_come_back_last_first_across_the_ends_of_blocks(int count)
    {
        var stack = new BlockStack<string>();
        for (int i = 0; i < count; i++)
            stack.Push($"{i}");

        List<string> popped = [];
        while (stack.TryPop(out string item))
            popped.Add(item);

        Assert.Equal(Enumerable.Range(0, count).Reverse().Select(i => $"{i}"), popped);
        Assert.Equal(0, stack.Count);
        Assert.False(stack.TryPop(out string none));
        Assert.Null(none);
    }

    [Fact]
    public void A_cleared_stack_is_empty_and_fills_again_from_its_kept_blocks()
    {
        var stack = new BlockStack<object>();
        for (int i = 0; i < 2 * Block; i++)
            stack.Push(new object());
        stack.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2 * Block; i++)
            stack.Push(stack);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, 2 * Block), (allocated, stack.Count));
        Assert.True(stack.TryPop(out object top));
        Assert.Same(stack, top);
    }

    // A plain stack of 8 blocks' items would copy all of them into a new array of twice the room at the next push; this one
    // makes the next block and, now and then, a longer list of blocks.
    [Fact]
    public void Growing_past_a_block_makes_only_the_next_block()
    {
        var stack = new BlockStack<object>();
        for (int i = 0; i < 8 * Block; i++)
            stack.Push(stack);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stack.Push(stack);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(allocated, Block * IntPtr.Size, Block * IntPtr.Size + 256);
    }
}
