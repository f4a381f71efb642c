/*
 * Ties one Peer, its connections and the outstanding requests together, driven by OnTimeElapsed.
 * Init has to run before a disconnect can be passed on, and Close ends what is still open. The
 * helper enters requests in the two id tables that it shares with this class, and delivery and the
 * timeout check look them up there. Users are handed a Connection wrapper in place of the
 * NetConnection.
 */
using System.Net.Sockets;

namespace Quarn;

/// <summary>
/// The hub of the messaging layer: each tick sends what is queued and delivers what arrived to its sibling components.
/// </summary>
public partial class NetCore : Component, IFrameDrived
{
    private static readonly Queue<WriteBuffer> WriteBufferPool = new();

    private readonly Peer p = new();
    private readonly Dictionary<NetConnection, Connection> netConn2Conn = [];

    // Both by the id that the response will carry.
    private readonly Dictionary<long, CallbackNode> callbacks = [];
    private readonly Dictionary<long, Action<bool>> usrDefinedExpireProcess = [];

    private readonly Queue<KeyValuePair<long, CallbackNode>> checkTimeoutLst = new();
    private readonly NetHelper4NetCore helper;
    /// <summary>
    /// Starts at 1 because 0 marks a plain message and requests are keyed by the negated number.
    /// </summary>
    private long seqNo = 1;

    static NetCore() => Statics.Join(WriteBufferPool.Clear);

    public NetCore() => helper = new NetHelper4NetCore(GenNextSeqNo, callbacks, usrDefinedExpireProcess);

    /// <summary>Raised for an overdue request that has no handler of its own, with whether its connection still stands.</summary>
    public event Action<bool> OnRequestExpired;

    public event Action OnMessageRecieved;

    public event Action<Connection, string> OnDisconnected;

    public event Action<string> OnNetDisconnected;

    /// <summary>The whole seconds after which a request is overdue; a late response still reaches it.</summary>
    public long RequestExpireTime { get; set; } = 5;

    public INetHelper NetHelper => helper;

    public static WriteBuffer AllocWriteBuffer()
    {
        if (!WriteBufferPool.TryDequeue(out WriteBuffer buffer))
            return new WriteBuffer(writeToNetOrder: true);

        buffer.Clear();
        buffer.IsUsing = true;
        return buffer;
    }

    /// <summary>
    /// A writer must come back once per use; queued twice, it would be handed to two messages at
    /// the same time.
    /// </summary>
    public static void Dealloc(WriteBuffer buff) => WriteBufferPool.Enqueue(buff);

    public override void Init() => p.OnDisconnected += (nc, reason) =>
    {
        // Listeners run before the removal, so they get the wrapper that users already hold, with
        // its Tag.
        OnDisconnected?.Invoke(GetConnectionWrap(nc), reason);
        OnNetDisconnected?.Invoke(reason);
        netConn2Conn.Remove(nc);
    };

    public override void Close()
    {
        p.Stop();
        // Copied first, since closing can reach the handler from Init, which removes entries from
        // this table.
        foreach (Connection connection in netConn2Conn.Values.Where(connection => connection.IsConnected).ToArray())
            connection.Close("NetCore closing");

        foreach ((long key, Action<bool> expire) in usrDefinedExpireProcess.ToArray())
            expire(callbacks.GetValueOrDefault(key)?.IsConnected ?? false);

        usrDefinedExpireProcess.Clear();
        callbacks.Clear();
        netConn2Conn.Clear();
        checkTimeoutLst.Clear();
    }

    public virtual void OnTimeElapsed(int te)
    {
        p.ProcessDoSend();
        p.ProcessPendingConnecting();
        // A refused frame throws out of this loop, so the connections after it and the timeout
        // check wait for a later tick.
        foreach (NetConnection connection in p.AllConnections)
            DeliverArrived(connection);

        CheckNextCallbackTimeout();
    }

    /// <inheritdoc cref="Peer.StartListen"/>
    public int StartListening(string localAddr, int port) => p.StartListen(localAddr, port);

    public Connection Connect2Peer(string addr, int port) => GetConnectionWrap(p.Connect2Peer(addr, port));

    public void Connect2Peer(string addr, int port, Action<Connection, string> callback, AddressFamily addrFamily) =>
        p.Connect2Peer(addr, port, Wrapped(callback), addrFamily);

    public void Connect2Peer(string addr, int port, AddressFamily addrFamily, Action<Connection, string> callback) =>
        p.Connect2Peer(addr, port, addrFamily, Wrapped(callback));

    /// <summary>
    /// Hands back the same wrapper for a connection until it is dropped, so that its Tag survives
    /// and wrappers can be compared by reference.
    /// </summary>
    public Connection GetConnectionWrap(NetConnection nc)
    {
        if (!netConn2Conn.TryGetValue(nc, out Connection connection))
            netConn2Conn[nc] = connection = new Connection(nc, helper);

        return connection;
    }

    public long GenNextSeqNo() => seqNo++;

    public void OnMessage(long id, IReadableBuffer data, Socket s) =>
        throw new InvalidOperationException("Any message to Net component is invalid");

    private Action<NetConnection, string> Wrapped(Action<Connection, string> callback) =>
        (nc, reason) => callback(nc == null ? null : GetConnectionWrap(nc), reason);

    // One tick takes a snapshot of the pending requests, and each of the next looks at one of them.
    private void CheckNextCallbackTimeout()
    {
        if (!checkTimeoutLst.TryDequeue(out KeyValuePair<long, CallbackNode> next))
        {
            // With 3 pending requests a round takes 4 ticks, one to copy and 3 to check, so an
            // overdue request can be noticed late.
            FC.Travel(callbacks, checkTimeoutLst.Enqueue);
            return;
        }

        (long key, CallbackNode request) = next;
        // The request may have been answered since the snapshot. With a limit of 5, a difference
        // of 5 seconds still passes and 6 is overdue.
        if (request.expired || !callbacks.ContainsKey(key) || TimeUtils.NowSecond - request.time <= RequestExpireTime)
            return;

        // The callback stays in its table for a late response; the flag and the removal of the
        // handler keep the expiry from being reported twice.
        request.expired = true;
        (usrDefinedExpireProcess.Remove(key, out Action<bool> expire) ? expire : OnRequestExpired)?.Invoke(request.IsConnected);
    }
}
