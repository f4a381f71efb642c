namespace Quarn;

/// <summary>Appends values in the record encoding; an absent string or array is the count -1.</summary>
public interface IWriteableBuffer
{
    /// <summary>Writes shorts, ints and longs (and so every count) big-endian; nothing else is affected.</summary>
    bool WriteToNetOrder { get; set; }

    int Available { get; }

    /// <summary>Appends raw bytes, without a count.</summary>
    void Write(byte[] src, int offset, int cnt);

    /// <summary>Appends raw bytes, without a count.</summary>
    void Write(byte[] src);

    void Write(byte v);
    void Write(bool v);
    void Write(bool[] arr);
    void Write(short v);
    void Write(short[] arr);
    void Write(int v);
    void Write(int[] arr);
    void Write(long v);
    void Write(long[] arr);
    void Write(ulong v);
    void Write(ulong[] arr);
    void Write(float v);
    void Write(float[] arr);
    void Write(double v);
    void Write(double[] arr);
    void Write(char v);
    void Write(char[] arr);
    void Write(string v);
    void Write(string[] arr);
}
