namespace Quarn;

/// <summary>A component that hands each message to the handler of the operation named at its start.</summary>
public class Port : NetComponent
{
    private readonly Dictionary<string, Action<Connection, IReadableBuffer>> noResponseMap = [];
    private readonly Dictionary<string, Action<Connection, IReadableBuffer, IWriteableBuffer, Action>> responseMap = [];
    private readonly Dictionary<string, Action<Connection, IReadableBuffer, IWriteableBuffer>> responseMapImmediately = [];

    /// <summary>Registers a handler that gives no answer.</summary>
    public void OnMessage(string op, Action<Connection, IReadableBuffer> handler)
    {
        MakeSureNoDuplicate(op);
        noResponseMap[op] = handler;
    }

    /// <summary>Registers a handler whose answer is sent when it calls the action that it is handed.</summary>
    public void OnRequest(string op, Action<Connection, IReadableBuffer, IWriteableBuffer, Action> handler)
    {
        MakeSureNoDuplicate(op);
        responseMap[op] = handler;
    }

    /// <summary>Registers a handler whose answer is sent as soon as it returns; a later handler may replace it.</summary>
    public void OnRequest(string op, Action<Connection, IReadableBuffer, IWriteableBuffer> handler)
    {
        MakeSureNoDuplicate(op);
        responseMapImmediately[op] = handler;
    }

    public void MakeSureNoDuplicate(string op)
    {
        if (noResponseMap.ContainsKey(op) || responseMap.ContainsKey(op))
            throw new InvalidOperationException("message: " + op + " has already register");
    }

    public override void OnMessage(Connection conn, IReadableBuffer data)
    {
        string op = ReadOperation(conn, data);
        if (noResponseMap.TryGetValue(op, out var handle))
        {
            handle(conn, data);
        }
        else if (responseMap.TryGetValue(op, out var answerLater))
        {
            IWriteableBuffer answer = CreateResponser(conn).BeginResponse();
            answerLater(conn, data, answer, () => conn.End(answer));
        }
        else if (responseMapImmediately.TryGetValue(op, out var answerNow))
        {
            IWriteableBuffer answer = CreateResponser(conn).BeginResponse();
            answerNow(conn, data, answer);
            conn.End(answer);
        }
        else
        {
            throw Refuse(conn, "unhandled message '" + op + "' in " + Name);
        }
    }

    private static InvalidDataException Refuse(Connection conn, string reason)
    {
        conn.Close(reason);
        return new InvalidDataException(reason);
    }

    // A name that runs past its message leaves nothing to dispatch by, so its sender is cut off as for an unknown one.
    private string ReadOperation(Connection conn, IReadableBuffer data)
    {
        try
        {
            return data.ReadString() ?? "";
        }
        catch (Exception exception) when (exception is EndOfStreamException or ArgumentOutOfRangeException)
        {
            throw Refuse(conn, "unreadable message in " + Name);
        }
    }
}
