/*
 * Checks the binary form of records in both directions and how damaged input is refused. A
 * record's Sync names its fields between BeginSync and EndSync and serves both writing and
 * reading, so the order of its calls is the format. Each such pair makes one block with a
 * little-endian length in front. FileOf puts a presence byte before the record, while tests that
 * call Deserialize themselves start at the block length. Plain reading tolerates some lengths and
 * counts that ExactBlocks refuses.
 */
using System.Globalization;

namespace Quarn.Tests;

public class RecordTests
{
    /// <summary>
    /// The block of Small has 1 + 4 = 5 bytes. Derived adds a second block, whose length 1 comes
    /// before Extra.
    /// </summary>
    [Fact]
    public void A_file_is_a_presence_byte_and_one_block_for_each_level_of_the_record()
    {
        Assert.Equal(Hex.Bytes("01 05000000 01 2A000000"), FileOf(new Small { Flag = true, Number = 42 }));
        Assert.Equal(Hex.Bytes("01 05000000 00 07000000 01000000 00"), FileOf(new Derived { Number = 7 }));
    }

    /// <summary>
    /// The length 43 is 67 bytes: 4 for Day, 8 for Date, 13 for Numbers, 14 for Names, 5 for the
    /// empty Bytes, 22 for Grid and 1 for the absent Next. A null record and a null row in Grid
    /// take one 00 byte each.
    /// </summary>
    [Fact]
    public void Collections_have_a_presence_byte_and_a_count()
    {
        var record = new Large
        {
            Day = DayOfWeek.Tuesday,
            Date = new DateTime(5),
            Numbers = [1, 2],
            Names = new() { ["a"] = 3 },
            Bytes = [],
            Grid = [[null, new Small()], null],
        };
        byte[] expected = Hex.Bytes(
            "01 43000000 02000000 0500000000000000 01 02000000 01000000 02000000 01 01000000 0100000061 03000000 01 00000000"
            + "01 02000000 01 02000000 00 01 05000000 0009000000 00 00");

        Assert.Equal(expected, FileOf(record));
        Assert.Equal(expected, FileOf(record.Clone<Large>()));
    }

    /// <summary>
    /// Each block ends after one byte, so Number keeps its default 9. Without the check against the
    /// block's end, Number would swallow the length of the second block.
    /// </summary>
    [Fact]
    public void An_older_shorter_block_leaves_the_later_fields_alone_even_with_more_bytes_behind_it()
    {
        RingBuffer reader = Hex.Reader("01 01000000 01 01000000 01");
        Derived record = reader.Read<Derived>();

        Assert.Equal((true, 9, true, 0), (record.Flag, record.Number, record.Extra, reader.Available));
    }

    /// <summary>
    /// The block length still states the full size, so a cut file cannot pass for an older, shorter
    /// record.
    /// </summary>
    [Fact]
    public void Every_truncation_fails_with_the_overflow_error()
    {
        byte[] file = FileOf(new Large { Names = new() { ["a"] = 3 }, Bytes = [7], Grid = [[new Small()]], Next = new() });
        for (int length = 0; length < file.Length; length++)
            Assert.EndsWith("overflow", Assert.Throws<EndOfStreamException>(new RingBuffer(file[..length]).Read<Large>).Message);
    }

    /// <summary>
    /// The block's 20 (14) bytes end with the Grid count, 10000000 in hexadecimal or about 268
    /// million. Fields past the end of a block read as absent, so the elements would raise no
    /// error; the count itself has to be held against the bytes left.
    /// </summary>
    [Fact]
    public void A_count_beyond_the_file_fails_although_its_elements_would_read_as_absent()
    {
        RingBuffer reader = Hex.Reader("01 14000000 00000000 0000000000000000 00 00 00 01 00000010");

        Assert.Equal("RingBuffer peeking overflow", Assert.Throws<EndOfStreamException>(() => reader.Read<Large>()).Message);
    }

    /// <summary>
    /// Each level is a Large that is empty up to Next, and the 01 of the following level is Next's
    /// presence byte. Reading recurses once per level and has to give up in time, because a real
    /// stack overflow would end the process.
    /// </summary>
    [Fact]
    public void Endless_nesting_fails_with_an_error_that_can_be_caught()
    {
        byte[] level = Hex.Bytes("01 FFFFFF7F 00000000 0000000000000000 00 00 00 00");
        var reader = new RingBuffer([.. Enumerable.Repeat(level, 200_000).SelectMany(bytes => bytes)]);

        Assert.Throws<InsufficientExecutionStackException>(() => reader.Read<Large>());
    }

    /// <summary>
    /// A null list or record is one 00 byte, an empty list is 01 and a count of 0, and a null
    /// string is the length -1 with no presence byte. The enum keeps its low 32 bits:
    /// 18446744069414584325 is FFFFFFFF00000005 in hexadecimal, which leaves 5.
    /// </summary>
    [Theory]
    [InlineData("", "00000000")]
    [InlineData("inner", "01000000 00")]
    [InlineData("inner=1", "09000000 01 04000000 01000000")]
    [InlineData("list", "01000000 00")]
    [InlineData("list=", "05000000 01 00000000")]
    [InlineData("list=1,2", "0D000000 01 02000000 01000000 02000000")]
    [InlineData("text", "04000000 FFFFFFFF")]
    [InlineData("wide=18446744069414584325", "04000000 05000000")]
    public void Absent_empty_and_nested_fields_have_their_own_bytes(string field, string hex)
    {
        var w = new WriteBuffer();
        Probe.Of(field).Serialize(w);

        Assert.Equal(Hex.Bytes(hex), w.Data);
    }

    /// <summary>
    /// Lengths 0 and -1 leave the field as it was and the following bytes unread. With length 8 the
    /// number takes 4 bytes and the surplus stays in the reader. A list is emptied by a count of 0,
    /// kept if the block ends before it, and null if marked absent. The enum is widened with its
    /// sign, so FFFFFFFF becomes the largest ulong.
    /// </summary>
    [Theory]
    [InlineData("number", "00000000 2A000000", "9", 4)]
    [InlineData("number", "FFFFFFFF 2A000000", "9", 4)]
    [InlineData("number", "04000000 2A000000", "42", 0)]
    [InlineData("number", "08000000 2A000000 07000000", "42", 4)]
    [InlineData("list=99", "05000000 01 00000000", "", 0)]
    [InlineData("list=99", "00000000", "99", 0)]
    [InlineData("list=99", "01000000 00", "absent", 0)]
    [InlineData("wide", "04000000 FFFFFFFF", "18446744073709551615", 0)]
    public void A_block_is_read_as_far_as_its_length_goes(string field, string hex, string value, int left)
    {
        Probe probe = Probe.Of(field);
        RingBuffer reader = Hex.Reader(hex);
        probe.Deserialize(reader);

        Assert.Equal((value, left), (probe.Shown, reader.Available));
    }

    /// <summary>
    /// A block may end between two fields, as lengths 1 and 0 do, but not inside one: 4 bytes stop
    /// within Number. Length 6 is refused with or without a sixth byte, since the fields use 5.
    /// </summary>
    [Theory]
    [InlineData("05000000 01 2A000000", "True 42")]
    [InlineData("01000000 01", "True 9")]
    [InlineData("00000000", "False 9")]
    [InlineData("FFFFFFFF 01 2A000000", "damaged")]
    [InlineData("04000000 01 2A000000", "damaged")]
    [InlineData("06000000 01 2A000000 00", "damaged")]
    [InlineData("06000000 01 2A000000", "damaged")]
    [InlineData("FFFFFF7F 01 2A000000", "damaged")]
    public void Exact_blocks_take_a_shorter_older_one_but_no_length_that_its_fields_do_not_use_up(string hex, string read) =>
        Assert.Equal(read, ReadExactly<Small>(hex));

    /// <summary>
    /// Both members are of type Small, so their lengths have to agree: 5 and 5 or 1 and 1, but not
    /// 5 and then 1. The two blocks are read through the same ExactBlocks, which lets the second be
    /// held against the first.
    /// </summary>
    [Theory]
    [InlineData("14000000 01 05000000 01 2A000000 01 05000000 00 07000000", "True 42, False 7")]
    [InlineData("0C000000 01 01000000 01 01 01000000 00", "True 9, False 9")]
    [InlineData("10000000 01 05000000 01 2A000000 01 01000000 00", "damaged")]
    public void Exact_blocks_of_one_kind_in_one_file_hold_the_same_fields(string hex, string read) =>
        Assert.Equal(read, ReadExactly<Pair>(hex));

    /// <summary>
    /// Plain reading takes a count of -1 as no elements but fails on -2. In the fourth row the
    /// block ends right after the count 1, so plain reading gives one absent element, while exact
    /// reading refuses it.
    /// </summary>
    [Theory]
    [InlineData("05000000 01 00000000", "0", "0")]
    [InlineData("0F000000 01 01000000 01 05000000 01 2A000000", "1", "1")]
    [InlineData("05000000 01 FFFFFFFF", "0", "damaged")]
    [InlineData("05000000 01 01000000 00", "1", "damaged")]
    [InlineData("05000000 01 FFFFFF7F", "damaged", "damaged")]
    [InlineData("05000000 01 FEFFFFFF", "damaged", "damaged")]
    public void Exact_blocks_take_no_element_count_that_a_writer_cannot_have_given(string hex, string lenient, string exact)
    {
        var record = new Listed();
        string read;
        try
        {
            record.Deserialize(Hex.Reader(hex));
            read = record.ToString();
        }
        catch (Exception e) when (e is ArgumentException or EndOfStreamException)
        {
            read = "damaged";
        }

        Assert.Equal((lenient, exact), (read, ReadExactly<Listed>(hex)));
    }

    /// <summary>
    /// A block left open and a block opened twice fail with the same message; a field synced
    /// outside a block has its own.
    /// </summary>
    [Fact]
    public void Misused_blocks_are_errors()
    {
        Assert.Equal("state != State.None", Assert.Throws<InvalidOperationException>(() => FileOf(new Unclosed())).Message);
        Assert.Equal("state != State.None", Assert.Throws<InvalidOperationException>(() => FileOf(new Unclosed(twice: true))).Message);
        Assert.Equal("state != State.Syncing", Assert.Throws<InvalidOperationException>(() => FileOf(new Unopened())).Message);
        Assert.Throws<InvalidCastException>(() => new Small().Serialize(new RingBuffer()));
    }

    /// <summary>
    /// Turns the exceptions that bad data raises into one word, so a row can expect either a value
    /// or a failure. Other exceptions still fail the test.
    /// </summary>
    private static string ReadExactly<T>(string hex) where T : SerializableData, new()
    {
        var record = new T();
        try
        {
            record.Deserialize(new RingBuffer(Hex.Bytes(hex)) { Blocks = new ExactBlocks() });
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or EndOfStreamException)
        {
            return "damaged";
        }

        return record.ToString();
    }

    private static byte[] FileOf(SerializableData record)
    {
        var w = new WriteBuffer();
        w.Write(record);
        return w.Data;
    }

    private class Small : SerializableData
    {
        public bool Flag;
        /// <summary>
        /// Not zero, so that a field the reader left alone can be told from one read as 0.
        /// </summary>
        public int Number = 9;

        public override string ToString() => $"{Flag} {Number}";

        protected override void Sync()
        {
            BeginSync();
            SyncBool(ref Flag);
            SyncInt(ref Number);
            EndSync();
        }
    }

    private sealed class Derived : Small
    {
        public bool Extra;

        /// <summary>
        /// The base has to close its block before this one opens, because a second BeginSync inside
        /// an open block is an error.
        /// </summary>
        protected override void Sync()
        {
            base.Sync();
            BeginSync();
            SyncBool(ref Extra);
            EndSync();
        }
    }

    private sealed class Large : SerializableData
    {
        public DayOfWeek Day;
        public DateTime Date;
        public List<int> Numbers = [99];
        public Dictionary<string, int> Names;
        public byte[] Bytes;
        public Small[][] Grid;
        public Large Next;

        protected override void Sync()
        {
            BeginSync();
            SyncEnum(ref Day);
            SyncDateTime(ref Date);
            SyncListInt(ref Numbers);
            SyncDictSI(ref Names);
            SyncArrayByte(ref Bytes);
            SyncArrayArrayObj(ref Grid);
            SyncObj(ref Next);
            EndSync();
        }
    }

    private sealed class Listed : SerializableData
    {
        private List<Small> m_Items = [];

        public override string ToString() => m_Items.Count.ToString(CultureInfo.InvariantCulture);

        protected override void Sync()
        {
            BeginSync();
            SyncListObj(ref m_Items);
            EndSync();
        }
    }

    private sealed class Pair : SerializableData
    {
        private Small m_First;
        private Small m_Second;

        public override string ToString() => $"{m_First}, {m_Second}";

        protected override void Sync()
        {
            BeginSync();
            SyncObj(ref m_First);
            SyncObj(ref m_Second);
            EndSync();
        }
    }

    private sealed class Unclosed(bool twice = false) : SerializableData
    {
        protected override void Sync()
        {
            BeginSync();
            if (twice)
                BeginSync();
        }
    }

    private sealed class Unopened : SerializableData
    {
        private int m_Number;

        protected override void Sync() => SyncInt(ref m_Number);
    }

    /// <summary>A record of one field, named as in the test rows; "name=value" gives it a value, "name" leaves it absent.</summary>
    private sealed class Probe : SerializableData
    {
        /// <summary>
        /// Selects the field that Sync handles. It is not part of the data, so it has to be set
        /// before a probe reads.
        /// </summary>
        private string m_Field = "";
        private int m_Number = 9;
        private string m_Text;
        private List<int> m_List;
        private Probe m_Inner;
        private Wide m_Wide;

        /// <summary>
        /// Needs no named members, since the rows cast numbers to it. Its 64-bit base type makes
        /// the loss of the upper half visible.
        /// </summary>
        private enum Wide : ulong
        {
        }

        public string Shown => m_Field switch
        {
            "list" => m_List == null ? "absent" : string.Join(',', m_List),
            "wide" => $"{(ulong)m_Wide}",
            _ => $"{m_Number}",
        };

        /// <summary>
        /// For "list=" RemoveEmptyEntries drops the empty piece, which int.Parse would reject, and
        /// so gives an empty list.
        /// </summary>
        public static Probe Of(string field)
        {
            string[] parts = field.Split('=');
            var probe = new Probe { m_Field = parts[0] };
            if (parts.Length > 1 && parts[0] == "list")
                probe.m_List = [.. parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

            if (parts.Length > 1 && parts[0] == "wide")
                probe.m_Wide = (Wide)ulong.Parse(parts[1]);

            if (parts.Length > 1 && parts[0] == "inner")
                probe.m_Inner = new Probe { m_Field = "number", m_Number = int.Parse(parts[1]) };

            return probe;
        }

        /// <summary>
        /// A name without a case here syncs nothing and gives a block of length 0.
        /// </summary>
        protected override void Sync()
        {
            BeginSync();
            switch (m_Field)
            {
                case "number":
                    SyncInt(ref m_Number);
                    break;
                case "text":
                    SyncString(ref m_Text);
                    break;
                case "list":
                    SyncListInt(ref m_List);
                    break;
                case "inner":
                    SyncObj(ref m_Inner);
                    break;
                case "wide":
                    SyncEnum(ref m_Wide);
                    break;
            }

            EndSync();
        }
    }
}
