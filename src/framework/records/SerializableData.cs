using System.Runtime.CompilerServices;
using Quarn.Math;

namespace Quarn;

/// <summary>A stored record, whose one <see cref="Sync"/> method lists its fields for both writing and reading.</summary>
/// <remarks>
/// Fields sit in a block framed by its length and are only ever appended: an older, shorter block leaves the later
/// fields as they were. The unread rest of a longer block is not skipped.
/// </remarks>
public abstract partial class SerializableData : ISerializable
{
    private bool isWrite = true;
    private IWriteableBuffer w;
    private int wLenPos;
    private int wAvailable1;
    private IReadableBuffer r;
    private int rLength;
    private int rAvaliable1;
    private int rBlock;
    private int rFields;
    private State state;

    private enum State
    {
        None,
        Syncing,
    }

    public bool IsWrite => isWrite;

    public IWriteableBuffer W => w;

    public IReadableBuffer R => r;

    /// <summary>Whether the record is being read from a file whose blocks are held exact, which a record may check further.</summary>
    protected bool IsReadExactly => !isWrite && r?.Blocks != null;

    public virtual void Serialize(IWriteableBuffer w)
    {
        isWrite = true;
        this.w = w;
        RunSync();
        this.w = null;
    }

    public virtual void Deserialize(IReadableBuffer r)
    {
        // Records nest, and a stack overflow on a crafted file could not be caught.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        isWrite = false;
        this.r = r;
        rBlock = 0;
        RunSync();
        this.r = null;
    }

    /// <summary>A deep copy, made by writing the record and reading it back.</summary>
    public virtual T Clone<T>() where T : ISerializable, new()
    {
        var bytes = new WriteBuffer();
        Serialize(bytes);
        var copy = new T();
        copy.Deserialize(new RingBuffer(bytes.DataBuffer));
        return copy;
    }

    /// <summary>Whether the block being read has been used up.</summary>
    public bool IsEnd() => rAvaliable1 - r.Available >= rLength;

    public void SyncBool(ref bool v) => SyncValue(ref v, Bools);

    public void SyncInt(ref int v) => SyncValue(ref v, Ints);

    public void SyncUlong(ref ulong v) => SyncValue(ref v, Ulongs);

    public void SyncFloat(ref float v) => SyncValue(ref v, Floats);

    public void SyncDouble(ref double v) => SyncValue(ref v, Doubles);

    protected abstract void Sync();

    protected void BeginSync()
    {
        MakeSureNotSyncing();
        state = State.Syncing;
        if (isWrite)
        {
            wLenPos = ((WriteBuffer)w).ReserveInt();
            wAvailable1 = w.Available;
        }
        else
        {
            rLength = r.ReadInt();
            rAvaliable1 = r.Available;
            rFields = 0;
            r.Blocks?.Opened(rLength, rAvaliable1);
        }
    }

    protected void EndSync()
    {
        MakeSureSyncing();
        state = State.None;
        if (isWrite)
            ((WriteBuffer)w).UnreserveInt(wLenPos, w.Available - wAvailable1);
        else
            r.Blocks?.Closed(new ExactBlocks.Block(GetType(), rBlock++, rLength, rAvaliable1 - r.Available, rFields));
    }

    protected void SyncLong(ref long v) => SyncValue(ref v, Longs);

    protected void SyncULong(ref ulong v) => SyncUlong(ref v);

    protected void SyncFix64(ref Fix64 v) => SyncValue(ref v, FixedPoints);

    protected void SyncString(ref string v) => SyncValue(ref v, Strings);

    protected void SyncDateTime(ref DateTime v) => SyncValue(ref v, Dates);

    protected void SyncEnum<T>(ref T v) where T : struct, Enum => SyncValue(ref v, Enums<T>());

    protected void SyncKeyPairII(ref KeyValuePair<int, int> v) => SyncValue(ref v, IntPairs);

    protected void SyncObj<T>(ref T v) where T : ISerializable, new() => SyncValue(ref v, Records<T>());

    private void SyncValue<T>(ref T v, Codec<T> codec)
    {
        MakeSureSyncing();
        if (isWrite)
        {
            codec.Write(w, v);
            return;
        }

        if (!IsEnd())
        {
            v = codec.Read(r);
            rFields++;
        }
    }

    private void RunSync()
    {
        MakeSureNotSyncing();
        Sync();
        MakeSureNotSyncing();
    }

    private void MakeSureSyncing()
    {
        if (state != State.Syncing)
            throw new InvalidOperationException("state != State.Syncing");
    }

    private void MakeSureNotSyncing()
    {
        if (state != State.None)
            throw new InvalidOperationException("state != State.None");
    }
}
