/*
 * Turns the bytes that arrived on a connection into calls on components and request callbacks.
 * DeliverArrived walks the buffered frames in order; TakeBody cuts out one whole body, and
 * DeliverBody reads its address and goes by the sign of the id, negative for a response, otherwise
 * a message for a named component. The last component message stays on the connection, so that a
 * repeat marker can deliver it again.
 */
namespace Quarn;

// Parsing and delivery. A frame that breaks the rules closes its connection and fails the tick.
public partial class NetCore
{
    /// <summary>
    /// Closes at once but only returns the exception, so that callers write the throw themselves
    /// and the compiler sees that the path ends there.
    /// </summary>
    private static InvalidDataException Refuse(NetConnection nc, string reason)
    {
        nc.Close(reason);
        return new InvalidDataException(reason);
    }

    /// <summary>The body of the next frame, as a reader of its own so that no field can reach into the frame after it.</summary>
    private static RingBuffer TakeBody(NetConnection nc, RingBuffer arrived)
    {
        int length = 0;
        if (!arrived.PeekInt(Frame.LengthOffset, ref length))
            return null;

        if (length < 0 || length > NetConnection.MaxRecieveBufferSize)
            throw Refuse(nc, "invalid message length: " + length);

        // An incomplete frame is left unread for a later tick: a length of 10 needs 15 bytes,
        // header included. Decrypting has to wait as well, because it advances the connection's
        // code offset with every byte, and a second pass would garble what follows.
        if (arrived.Available - Frame.HeaderSize < length)
            return null;

        arrived.Skip(Frame.HeaderSize);
        arrived.TravelReplaceBytes4Read(0, length, nc.Decrypt);
        return Frame.ReaderOver(arrived.ReadBytes(length));
    }

    /// <summary>Reads the id and, unless the frame answers a request, the addressed component; the answer id comes first.</summary>
    private (long Id, string ComponentName) ReadAddress(NetConnection nc, RingBuffer body)
    {
        int length = body.Available;
        try
        {
            long id = body.ReadBool() ? body.ReadLong() : 0;
            if (id < 0)
                return (id, null);

            // Request 7 sets -7 here, before its component runs, so that a Responser made in the
            // handler picks it up; a plain message sets 0.
            helper.ResponseID = -id;
            return (id, body.ReadString() ?? throw Refuse(nc, "componentName try to get is null"));
        }
        catch (Exception exception) when (exception is EndOfStreamException or ArgumentOutOfRangeException)
        {
            throw Refuse(nc, "invalid message length: " + length);
        }
    }

    private void DeliverArrived(NetConnection nc)
    {
        RingBuffer arrived = nc.ReceivedData;
        bool isRepeat = false;
        while (arrived.PeekBool(ref isRepeat))
        {
            if (isRepeat)
            {
                arrived.Skip(1);
                if (!DeliverLastAgain(nc))
                    return;
            }
            else if (TakeBody(nc, arrived) is { } body)
            {
                OnMessageRecieved?.Invoke();
                DeliverBody(nc, body);
            }
            else
            {
                return;
            }
        }
    }

    private bool DeliverLastAgain(NetConnection nc)
    {
        const string NothingToRepeat = "componentName repeated is null";
        if (nc.LastData2Component is string name && nc.LastGetData is byte[] payload)
        {
            DeliverToComponent(nc, name, payload);
            return true;
        }

        LogWarning(NothingToRepeat);
        LogWarning("connected: " + nc.IsConnected + " : " + nc.RemoteAddress);
        nc.Close(NothingToRepeat);
        return false;
    }

    private void DeliverBody(NetConnection nc, RingBuffer body)
    {
        (long id, string name) = ReadAddress(nc, body);
        if (id < 0)
        {
            DeliverResponse(nc, id, body);
            return;
        }

        // Kept as bytes rather than as a reader, so that a repeat starts from the first byte
        // again. They are stored before delivery because a handler that closes the connection
        // clears them.
        byte[] payload = body.ReadBytes(body.Available);
        (nc.LastData2Component, nc.LastGetData) = (name, payload);
        DeliverToComponent(nc, name, payload);
    }

    private void DeliverResponse(NetConnection nc, long id, RingBuffer payload)
    {
        // The numbers are easy to guess, so only the peer that was asked may answer.
        if (callbacks.GetValueOrDefault(id) is not { } request || request.nc != nc)
            throw Refuse(nc, "no request callback for " + id);

        // Removed before the callback runs, so that a second answer with the same id is refused.
        callbacks.Remove(id);
        usrDefinedExpireProcess.Remove(id);
        request.cb?.Invoke(payload);
    }

    private void DeliverToComponent(NetConnection nc, string name, byte[] payload)
    {
        if (GetCom(name) is not NetComponent addressed)
            throw Refuse(nc, "no such a component named: " + name);

        addressed.OnMessage(GetConnectionWrap(nc), Frame.ReaderOver(payload));
    }
}
