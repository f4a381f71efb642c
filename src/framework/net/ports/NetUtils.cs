namespace Quarn;

/// <summary>
/// Sends and requests operations; the payload is the operation's name and then whatever the caller's function writes.
/// </summary>
public static class NetUtils
{
    static NetUtils() => Statics.Join(() => OnRequestExpired = null);

    /// <summary>Raised, with false, for a request without a handler of its own that cannot be sent.</summary>
    public static event Action<bool> OnRequestExpired;

    /// <summary>Sends the same bytes over every connection but one.</summary>
    public static void Broadcast(
        string op,
        string toComponent,
        Action<IWriteableBuffer> fun,
        IEnumerable<Connection> toConnection,
        Connection excludeConn = null)
    {
        var data = new WriteBuffer(writeToNetOrder: true);
        fun?.Invoke(data);
        foreach (Connection connection in toConnection.Where(connection => connection != excludeConn))
            Broadcast(op, toComponent, message => message.Write(data.DataBuffer, 0, data.Available), connection);
    }

    public static void Broadcast(string op, string toComponent, Action<IWriteableBuffer> fun, Connection c)
    {
        if (c != null)
            Finish(c, c.BeginSend(toComponent), op, fun);
    }

    public static void Send(string op, string toComponent, Action<IWriteableBuffer> fun, params Connection[] connections) =>
        Broadcast(op, toComponent, fun, connections);

    public static void Request(
        string op, string toComponent, Action<IWriteableBuffer> fun, Action<IReadableBuffer> callback, Connection c)
    {
        if (c is { IsConnected: true })
            Request(op, toComponent, fun, callback, null, c);
        else
            OnRequestExpired?.Invoke(false);
    }

    public static void Request(
        string op,
        string toComponent,
        Action<IWriteableBuffer> fun,
        Action<IReadableBuffer> callback,
        Action<bool> onExpired,
        Connection c)
    {
        if (c is { IsConnected: true })
            Finish(c, c.BeginRequest(toComponent, callback, onExpired), op, fun);
        else
            onExpired?.Invoke(false);
    }

    private static void Finish(Connection connection, IWriteableBuffer message, string op, Action<IWriteableBuffer> fun)
    {
        message.Write(op);
        fun?.Invoke(message);
        connection.End(message);
    }
}
