/*
 * Writes a message in two steps around the caller's payload. A Begin method takes a pooled writer,
 * leaves room for the header and writes the kind and address; End fills in the length, scrambles
 * the body and queues it on the connection. The writer then stays with that connection until its
 * next send returns it to the pool.
 */
namespace Quarn;

/// <summary>Builds the messages of a <see cref="NetCore"/>, and enters its requests in that core's tables.</summary>
internal sealed class NetHelper4NetCore(
    SequenceNumberProvider p,
    Dictionary<long, CallbackNode> callbacks,
    Dictionary<long, Action<bool>> usrDefinedExpireProcess) : INetHelper
{
    // The kinds of message, written as they stand.
    private static readonly byte[] TrueBytes = [1];
    private static readonly byte[] FalseByte = [0];

    public long ResponseID { get; set; }

    public IWriteableBuffer BeginSend(string componentName)
    {
        WriteBuffer message = Begin(FalseByte);
        message.Write(componentName);
        return message;
    }

    public IWriteableBuffer BeginRequest(string componentName, Action<IReadableBuffer> cb, Action<bool> expiredProcess)
    {
        long number = p();
        WriteBuffer message = Begin(TrueBytes);
        message.Write(number);
        message.Write(componentName);
        // Request 7 is filed under -7, the id that its response will carry. Its connection is
        // unknown until End, yet its waiting time counts from here.
        callbacks[-number] = new CallbackNode(cb);
        if (expiredProcess != null)
            usrDefinedExpireProcess[-number] = expiredProcess;

        return message;
    }

    public IWriteableBuffer BeginResponse(long responseID)
    {
        WriteBuffer message = Begin(TrueBytes);
        message.Write(responseID);
        return message;
    }

    public void End(NetConnection nc, IWriteableBuffer buff)
    {
        var message = (WriteBuffer)buff;
        if (!message.IsUsing)
            throw new InvalidOperationException("call end more than once");

        byte[] bytes = message.DataBuffer;
        message.UnreserveInt(Frame.LengthOffset, message.Available - Frame.HeaderSize);
        // Must be read before the body is scrambled. For request 7 the negation finds key -7; a
        // response with id -7 looks up 7, which no request uses.
        bool hasId = bytes[Frame.HeaderSize] != Frame.Plain;
        if (hasId && callbacks.TryGetValue(-message.PeekLong(Frame.IdOffset), out CallbackNode request))
            request.nc = nc;

        // Goes in order, as the code offset advances with each byte; the header stays plain so
        // that the receiver can read the length.
        for (int i = Frame.HeaderSize; i < message.Available; i++)
            bytes[i] = nc.Encrypt(bytes[i]);

        nc.SendData(bytes, 0, message.Available);
        if (nc.LastSent is { } previous)
            NetCore.Dealloc(previous);

        nc.LastSent = message;
        message.IsUsing = false;
    }

    private static WriteBuffer Begin(byte[] kind)
    {
        WriteBuffer message = NetCore.AllocWriteBuffer();
        message.Reserve(Frame.HeaderSize);
        message.Write(kind);
        return message;
    }
}
