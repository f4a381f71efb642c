using System.Globalization;
using Quarn.Math;

namespace Quarn;

// How each kind of value is written and read.
public abstract partial class SerializableData
{
    private static readonly Codec<bool> Bools = new((w, v) => w.Write(v), r => r.ReadBool());
    private static readonly Codec<int> Ints = new((w, v) => w.Write(v), r => r.ReadInt());
    private static readonly Codec<long> Longs = new((w, v) => w.Write(v), r => r.ReadLong());
    private static readonly Codec<ulong> Ulongs = new((w, v) => w.Write(v), r => r.ReadULong());
    private static readonly Codec<float> Floats = new((w, v) => w.Write(v), r => r.ReadFloat());
    private static readonly Codec<double> Doubles = new((w, v) => w.Write(v), r => r.ReadDouble());
    private static readonly Codec<string> Strings = new((w, v) => w.Write(v), r => r.ReadString());
    private static readonly Codec<int[]> PlainIntArrays = new((w, v) => w.Write(v), r => r.ReadIntArr());
    private static readonly Codec<Fix64> FixedPoints = new((w, v) => w.Write(v), r => r.ReadFix64());
    private static readonly Codec<DateTime> Dates = new((w, v) => w.Write(v.Ticks), r => new DateTime(r.ReadLong()));

    private static readonly Codec<KeyValuePair<int, int>> IntPairs = Pairs(Ints, Ints);

    private static readonly Codec<byte[]> ByteArrays = Optional(new Codec<byte[]>(
        (w, bytes) =>
        {
            w.Write(bytes.Length);
            w.Write(bytes);
        },
        r => r.ReadBytes(r.ReadInt())));

    private static Codec<T> Enums<T>() where T : struct, Enum =>
        new((w, v) => w.Write(LowBits(v)), r => (T)Enum.ToObject(typeof(T), r.ReadInt()));

    // An enumeration is stored in 32 bits whatever its width; a wider value keeps its low bits.
    private static int LowBits<T>(T v) where T : struct, Enum
    {
        ulong bits = Type.GetTypeCode(typeof(T)) is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64
            ? Convert.ToUInt64(v, CultureInfo.InvariantCulture)
            : unchecked((ulong)Convert.ToInt64(v, CultureInfo.InvariantCulture));
        return unchecked((int)bits);
    }

    private static Codec<T> Records<T>() where T : ISerializable, new() =>
        new((w, v) => BufferExtension.Write(w, v), r => r.Read<T>());

    private static Codec<KeyValuePair<K, V>> Pairs<K, V>(Codec<K> keys, Codec<V> values) => new(
        (w, pair) =>
        {
            keys.Write(w, pair.Key);
            values.Write(w, pair.Value);
        },
        r => KeyValuePair.Create(keys.Read(r), values.Read(r)));

    private static Codec<T> Optional<T>(Codec<T> content) where T : class => new(
        (w, v) =>
        {
            w.Write(v != null);
            if (v != null)
                content.Write(w, v);
        },
        r => r.ReadBool() ? content.Read(r) : null);

    private static Codec<T[]> Arrays<T>(Codec<T> elements) =>
        Optional(new Codec<T[]>((w, v) => WriteElements(w, v, elements), r => r.ReadElements(r.ReadPresentCount(), () => elements.Read(r))));

    /// <summary>Lists, sets and dictionaries; reading refills <paramref name="existing"/> when there is one.</summary>
    private static Codec<C> Collections<C, T>(Codec<T> elements, C existing = null) where C : class, ICollection<T>, new() =>
        Optional(new Codec<C>((w, v) => WriteElements(w, v, elements), r => Refill(r, existing ?? new C(), elements)));

    private static void WriteElements<T>(IWriteableBuffer w, ICollection<T> collection, Codec<T> elements)
    {
        w.Write(collection.Count);
        foreach (T element in collection)
            elements.Write(w, element);
    }

    private static C Refill<C, T>(IReadableBuffer r, C collection, Codec<T> elements) where C : ICollection<T>
    {
        int count = r.ReadPresentCount();
        collection.Clear();
        for (int i = 0; i < count; i++)
            collection.Add(elements.Read(r));

        return collection;
    }

    /// <summary>Makes an element read as its default once the block has ended, as a field would.</summary>
    /// <remarks>
    /// A writer puts every element of a collection inside its block, so under exact reading one past the end is damage: a
    /// count raised on the last collection of a block would otherwise read as that many empty elements and pass every length.
    /// </remarks>
    private Codec<T> EndTested<T>(Codec<T> codec) => codec with { Read = reader => !IsEnd() ? codec.Read(reader) : PastTheEnd<T>() };

    private T PastTheEnd<T>() => IsReadExactly
        ? throw new InvalidDataException($"an element of {GetType().Name} lies past the end of its block")
        : default;

    private readonly record struct Codec<T>(Action<IWriteableBuffer, T> Write, Func<IReadableBuffer, T> Read);
}
