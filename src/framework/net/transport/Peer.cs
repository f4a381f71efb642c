using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quarn;

/// <summary>Owns listeners and connections, and hands what the platform's threads find out to the main thread.</summary>
public class Peer
{
    private readonly List<TcpListener> ls = [];
    private readonly List<NetConnection> connections = [];
    private readonly ConcurrentQueue<AsyncConnectArgs> connecting = new();
    private readonly OrderedDictionary<NetConnection, string> disconnectedNetConnections = [];
    private volatile bool running;

    /// <summary>Raised by <see cref="ProcessPendingConnecting"/>, once for each connection, with its last reason.</summary>
    public event Action<NetConnection, string> OnDisconnected;

    public NetConnection[] AllConnections
    {
        get
        {
            lock (connections)
                return [.. connections];
        }
    }

    /// <summary>Listens on a numeric address and returns the port, which the system chooses when it is given as 0.</summary>
    public int StartListen(string localAddr, int port)
    {
        running = true;
        var listener = new TcpListener(IPAddress.Parse(localAddr), port);
        listener.Start();
        ls.Add(listener);
        _ = Accept(listener.Server);
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Connects over IPv4 and waits for it.</summary>
    public NetConnection Connect2Peer(string addr, int port)
    {
        running = true;
        Socket socket = NewSocket(AddressFamily.InterNetwork);
        try
        {
            socket.Connect(addr, port);
            return Adopt(socket);
        }
        catch
        {
            socket.Close();
            throw;
        }
    }

    /// <summary>
    /// Connects to the first address of the name; a later tick calls back with the connection or why there is none.
    /// </summary>
    /// <remarks>The name is looked up at once, and a failed look-up is thrown here as well as called back.</remarks>
    public void Connect2Peer(string addr, int port, Action<NetConnection, string> callback, AddressFamily addrFamily)
    {
        running = true;
        IPAddress[] found;
        try
        {
            found = Dns.GetHostAddresses(addr, addrFamily);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            connecting.Enqueue(new AsyncConnectArgs(callback, null, failure.Message));
            throw;
        }

        _ = Connect(addrFamily, callback, socket => found.Length > 0
            ? socket.ConnectAsync(found[0], port)
            : throw new SocketException((int)SocketError.HostNotFound));
    }

    /// <summary>The same, but the platform resolves the name in the background.</summary>
    public void Connect2Peer(string addr, int port, AddressFamily addrFamily, Action<NetConnection, string> callback) =>
        _ = Connect(addrFamily, callback, socket => socket.ConnectAsync(addr, port));

    public void ProcessDoSend()
    {
        foreach (NetConnection connection in AllConnections)
            connection.DoSend();
    }

    /// <summary>Reports the attempts that have ended and then the connections that have closed.</summary>
    public void ProcessPendingConnecting()
    {
        while (connecting.TryDequeue(out AsyncConnectArgs attempt))
            attempt.cb(attempt.nc, attempt.reason);

        if (OnDisconnected == null)
            return;

        KeyValuePair<NetConnection, string>[] closed;
        lock (disconnectedNetConnections)
        {
            closed = [.. disconnectedNetConnections];
            disconnectedNetConnections.Clear();
        }

        foreach ((NetConnection connection, string reason) in closed)
            OnDisconnected?.Invoke(connection, reason);
    }

    public void Stop()
    {
        running = false;
        ls.ForEach(listener => listener.Stop());
        ls.Clear();
        foreach (NetConnection connection in AllConnections)
            connection.Close("stop peer");
    }

    private static Socket NewSocket(AddressFamily family) => new(family, SocketType.Stream, ProtocolType.Tcp);

    private async Task Accept(Socket listener)
    {
        while (running)
        {
            try
            {
                Adopt(await listener.AcceptAsync().ConfigureAwait(false));
            }
            catch (SocketException)
            {
                // That client has gone again; the next may do better.
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task Connect(AddressFamily family, Action<NetConnection, string> callback, Func<Socket, Task> connect)
    {
        running = true;
        Socket socket = null;
        AsyncConnectArgs outcome;
        try
        {
            socket = NewSocket(family);
            await connect(socket).ConfigureAwait(false);
            outcome = new AsyncConnectArgs(callback, Adopt(socket), null);
        }
        catch (Exception failure)
        {
            socket?.Close();
            outcome = new AsyncConnectArgs(callback, null, failure.Message);
        }

        if (running)
            connecting.Enqueue(outcome);
    }

    /// <summary>Makes a connected socket one of the connections; after a stop it is dropped instead.</summary>
    private NetConnection Adopt(Socket socket)
    {
        var connection = new NetConnection(socket);
        connection.OnDisconnected += HandleDisconnected;
        lock (connections)
        {
            if (!running)
            {
                socket.Close();
                return null;
            }

            connections.Add(connection);
        }

        connection.StartReceiving();
        return connection;
    }

    private void HandleDisconnected(NetConnection nc, string reason)
    {
        lock (disconnectedNetConnections)
            disconnectedNetConnections[nc] = reason;

        lock (connections)
            connections.Remove(nc);
    }

    /// <summary>An attempt to connect that has ended, with the connection or the reason why there is none.</summary>
    private sealed record AsyncConnectArgs(Action<NetConnection, string> cb, NetConnection nc, string reason);
}
