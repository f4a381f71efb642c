namespace Quarn;

/// <summary>Sends operations to a remote <see cref="Port"/>.</summary>
public class PortAgent : NetComponentAgent
{
    private readonly HashSet<string> pending = [];

    public void Reset(Connection conn) => Setup(conn);

    public void Send(string op, Action<IWriteableBuffer> fun = null) => NetUtils.Send(op, compName, fun, conn);

    public void Request(string op, Action<IWriteableBuffer> fun, Action<IReadableBuffer> callback) =>
        NetUtils.Request(op, compName, fun, callback, conn);

    public void Request(string op, Action<IWriteableBuffer> fun, Action<IReadableBuffer> callback, Action<bool> onExpired) =>
        NetUtils.Request(op, compName, fun, callback, onExpired, conn);

    /// <summary>Like a request, but dropped while an earlier one of the same operation is neither answered nor overdue.</summary>
    public void RequestNoRepeat(string op, Action<IWriteableBuffer> fun, Action<IReadableBuffer> callback)
    {
        if (pending.Add(op))
            Request(op, fun, Answered, _ => pending.Remove(op));

        void Answered(IReadableBuffer answer)
        {
            pending.Remove(op);
            callback?.Invoke(answer);
        }
    }
}
