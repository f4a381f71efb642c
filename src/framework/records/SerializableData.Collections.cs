/*
 * Gives a record's Sync method one call for each shape of collection field. Each call composes a
 * codec from the codecs of its elements and passes it to SyncValue, which writes or reads by the
 * record's current direction. A call therefore needs an open block, between BeginSync and EndSync,
 * and the order of calls is the stored layout.
 */
namespace Quarn;

// Collections are optional: a presence byte, a count, the elements. Arrays are replaced by a read, the others refilled.
public abstract partial class SerializableData
{
    protected void SyncArrayInt(ref int[] v) => SyncValue(ref v, Arrays(Ints));

    /// <summary>
    /// The end test runs before each element: with a count of 3 in a block that ends after 2, the
    /// third reads as zero, or throws under exact reading.
    /// </summary>
    protected void SyncArrayEnum<T>(ref T[] v) where T : struct, Enum => SyncValue(ref v, Arrays(EndTested(Enums<T>())));

    /// <summary>
    /// Inner arrays take the buffer's own int[] format, without the presence byte that Arrays would
    /// put before each.
    /// </summary>
    protected void SyncArrayArrayInt(ref int[][] v) => SyncValue(ref v, Arrays(PlainIntArrays));

    /// <summary>
    /// An inner array that would start past the end reads as null; one cut short is filled up with
    /// zeros.
    /// </summary>
    protected void SyncArrayArrayEnum<T>(ref T[][] v) where T : struct, Enum =>
        SyncValue(ref v, Arrays(EndTested(Arrays(EndTested(Enums<T>())))));

    protected void SyncArrayByte(ref byte[] v) => SyncValue(ref v, ByteArrays);

    protected void SyncArrayString(ref string[] v) => SyncValue(ref v, Arrays(Strings));

    protected void SyncArrayObj<T>(ref T[] v) where T : ISerializable, new() =>
        SyncValue(ref v, Arrays(EndTested(Records<T>())));

    protected void SyncArrayArrayObj<T>(ref T[][] v) where T : ISerializable, new() =>
        SyncValue(ref v, Arrays(EndTested(Arrays(EndTested(Records<T>())))));

    protected void SyncListInt(ref List<int> v) => SyncCollection(ref v, Ints);

    protected void SyncListUlong(ref List<ulong> v) => SyncCollection(ref v, Ulongs);

    protected void SyncListString(ref List<string> v) => SyncCollection(ref v, Strings);

    /// <summary>
    /// The test covers the whole pair, so a missing one reads as (0, 0), which a list can hold
    /// repeatedly.
    /// </summary>
    protected void SyncListKeyPairII(ref List<KeyValuePair<int, int>> v) => SyncCollection(ref v, EndTested(IntPairs));

    protected void SyncListObj<T>(ref List<T> v) where T : ISerializable, new() =>
        SyncCollection(ref v, EndTested(Records<T>()));

    protected void SyncHashSetInt(ref HashSet<int> v) => SyncCollection(ref v, Ints);

    /// <summary>
    /// Pairs go in through Add, so a key stored twice throws instead of overwriting.
    /// </summary>
    protected void SyncDictII(ref Dictionary<int, int> v) => SyncCollection(ref v, IntPairs);

    protected void SyncDictIS(ref Dictionary<int, string> v) => SyncCollection(ref v, Pairs(Ints, Strings));

    protected void SyncDictIB(ref Dictionary<int, bool> v) => SyncCollection(ref v, Pairs(Ints, Bools));

    protected void SyncDictSI(ref Dictionary<string, int> v) => SyncCollection(ref v, Pairs(Strings, Ints));

    protected void SyncDictSU(ref Dictionary<string, ulong> v) => SyncCollection(ref v, Pairs(Strings, Ulongs));

    protected void SyncDictSS(ref Dictionary<string, string> v) => SyncCollection(ref v, Pairs(Strings, Strings));

    protected void SyncDictSB(ref Dictionary<string, bool> v) => SyncCollection(ref v, Pairs(Strings, Bools));

    protected void SyncDictSLS(ref Dictionary<string, List<string>> v) =>
        SyncCollection(ref v, Pairs(Strings, EndTested(Collections<List<string>, string>(Strings))));

    protected void SyncDicSArrBytes(ref Dictionary<string, byte[]> v) =>
        SyncCollection(ref v, Pairs(Strings, EndTested(ByteArrays)));

    /// <summary>
    /// The test sits between key and value: a block that ends after a key gives it 0.
    /// </summary>
    protected void SyncDictEI<E>(ref Dictionary<E, int> v) where E : struct, Enum =>
        SyncCollection(ref v, Pairs(Enums<E>(), EndTested(Ints)));

    protected void SyncDictES<E>(ref Dictionary<E, string> v) where E : struct, Enum =>
        SyncCollection(ref v, Pairs(Enums<E>(), EndTested(Strings)));

    protected void SyncDictEObj<E, T>(ref Dictionary<E, T> v) where E : struct, Enum where T : ISerializable, new() =>
        SyncCollection(ref v, Pairs(Enums<E>(), EndTested(Records<T>())));

    protected void SyncDictIObj<T>(ref Dictionary<int, T> v) where T : ISerializable, new() =>
        SyncCollection(ref v, Pairs(Ints, EndTested(Records<T>())));

    protected void SyncDictILObj<T>(ref Dictionary<int, List<T>> v) where T : ISerializable, new() =>
        SyncCollection(ref v, Pairs(Ints, EndTested(Collections<List<T>, T>(EndTested(Records<T>())))));

    protected void SyncDictSObj<T>(ref Dictionary<string, T> v) where T : ISerializable, new() =>
        SyncCollection(ref v, Pairs(Strings, EndTested(Records<T>())));

    /// <summary>
    /// Passing v lets a read clear and refill the same instance, so other holders see the new
    /// content; a stored null sets v to null instead.
    /// </summary>
    private void SyncCollection<C, T>(ref C v, Codec<T> elements) where C : class, ICollection<T>, new() =>
        SyncValue(ref v, Collections(elements, v));
}
