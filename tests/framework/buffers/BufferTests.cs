/*
 * Pins the byte format and the growth rules that WriteBuffer and RingBuffer share. Values go out
 * through a WriteBuffer or into a ring, and are compared with hex written by hand or read back in
 * the order they were written, since nothing in the bytes marks a type. The remaining tests fix
 * how capacity grows and which exception a short or damaged input raises.
 */
namespace Quarn.Tests;

public class BufferTests
{
    /// <summary>
    /// Both rows hold the same values: 258 is 0x0102, so it is stored as 0201, or as 0102 in
    /// network order. The float, the double and the char keep their bytes in both rows. A string is
    /// a count of UTF-8 bytes and then those bytes, so "é" counts 2, and a null string is the count
    /// -1 with nothing after it.
    /// </summary>
    [Theory]
    [InlineData(false, "0201 01000000 FEFFFFFFFFFFFFFF 0000803F 000000000000F03F 4100 02000000C3A9 FFFFFFFF 01000000 01")]
    [InlineData(true, "0102 00000001 FFFFFFFFFFFFFFFE 0000803F 000000000000F03F 4100 00000002C3A9 FFFFFFFF 00000001 01")]
    public void Network_order_swaps_whole_numbers_and_counts_and_nothing_else(bool netOrder, string hex)
    {
        var w = new WriteBuffer(netOrder);
        w.Write((short)258);
        w.Write(1);
        w.Write(-2L);
        w.Write(1f);
        w.Write(1d);
        w.Write('A');
        w.Write("é");
        w.Write((string)null);
        w.Write([true]);
        var r = new RingBuffer(netOrder, false, Hex.Bytes(hex));

        Assert.Equal(Hex.Bytes(hex), w.Data);
        Assert.Equal((258, 1, -2L, 1f, 1d), (r.ReadShort(), r.ReadInt(), r.ReadLong(), r.ReadFloat(), r.ReadDouble()));
        Assert.Equal(('A', "é", null, true), (r.ReadChar(), r.ReadString(), r.ReadString(), r.ReadBoolArr()[0]));
    }

    [Fact]
    public void Values_survive_the_wrap_at_every_position_and_growing_while_wrapped()
    {
        for (int offset = 0; offset < 16; offset++)
        {
            // A ring built over an array starts full, so all 16 bytes must be skipped before there
            // is room to write.
            var ring = new RingBuffer(new byte[16]);
            ring.Skip(16);
            // Writing and skipping the same number of bytes leaves the ring empty with its start
            // moved to offset. The int and the string then take 4 + 4 + 6 = 14 bytes, so they run
            // past the end of the array from offset 3 on.
            ring.Write(new byte[offset]);
            ring.Skip(offset);
            ring.Write(0x01020304);
            ring.Write("héllo");
            RingBuffer grown = ring.Clone();
            // Eight more bytes make 22, which 16 cannot hold, so the clone has to grow and unroll
            // its wrapped contents.
            grown.Write(long.MinValue);

            int peeked = 0;
            // Four bytes past the read position lies the string's count, 6. Peeking consumes
            // nothing, so ReadInt still returns the first value.
            Assert.True(ring.PeekInt(4, ref peeked));
            Assert.Equal((6, 0x01020304, "héllo", 0), (peeked, ring.ReadInt(), ring.ReadString(), ring.Available));
            Assert.Equal((0x01020304, "héllo", long.MinValue), (grown.ReadInt(), grown.ReadString(), grown.ReadLong()));
        }
    }

    [Fact]
    public void A_writer_starts_exactly_and_then_doubles()
    {
        var w = new WriteBuffer();
        // Writing nothing allocates nothing: DataBuffer stays null while Data is an empty array.
        w.Write([], 0, 0);
        Assert.Equal((null, 0), (w.DataBuffer, w.Data.Length));

        w.Write((byte)1);
        Assert.Equal((1, 1), (w.DataBuffer.Length, w.Available));
        // Five bytes are needed and the capacity of 1 doubles until they fit: 2, 4, 8. In the same
        // way 9 bytes lead to 16, and 109 to 128.
        w.Write(2);
        Assert.Equal((8, 5), (w.DataBuffer.Length, w.Available));
        w.Write(3f);
        Assert.Equal((16, 9), (w.DataBuffer.Length, w.Available));
        w.Write(new byte[100]);
        Assert.Equal((128, 109), (w.DataBuffer.Length, w.Available));
    }

    [Fact]
    public void A_short_buffer_fails_clearly_and_keeps_its_bytes()
    {
        RingBuffer r = Hex.Reader("010203");

        Assert.Equal("RingBuffer peeking overflow", Assert.Throws<EndOfStreamException>(() => r.ReadInt()).Message);
        Assert.Equal("RingBuffer reading overflow", Assert.Throws<EndOfStreamException>(() => r.ReadBytes(4)).Message);
        Assert.Equal("RingBuffer skip overflow", Assert.Throws<EndOfStreamException>(() => r.Skip(4)).Message);
        // None of the three failed calls consumed anything, so a caller may catch the exception
        // and still read the bytes.
        Assert.Equal(3, r.Available);
    }

    [Fact]
    public void A_damaged_count_fails_before_anything_is_allocated_for_it()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Read with the low byte first, the count is 0x10000000, which as longs would take 2 GiB.
        // The limit of 1 MiB below leaves room for the exception but not for such an array.
        Exception tooMany = Assert.Throws<EndOfStreamException>(() => Hex.Reader("00000010 00").ReadLongArr());

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal("RingBuffer peeking overflow", tooMany.Message);
        // The count here is -2. A negative count other than -1 is refused as out of range, not as
        // the end of the data.
        Assert.Throws<ArgumentOutOfRangeException>(() => Hex.Reader("FEFFFFFF").ReadIntArr());
    }
}
