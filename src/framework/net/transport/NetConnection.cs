using System.Net;
using System.Net.Sockets;

namespace Quarn;

/// <summary>One TCP connection, whose bytes are moved by the platform's threads and built and parsed by the main one.</summary>
public class NetConnection
{
    private const int DefaultBufferLimit = 512 * 1024;
    private const string RemoteClosed = "remote terminal closed";

    // The socket is also the lock around everything here.
    private readonly Socket c;
    private readonly byte[] rd = new byte[1024];
    private readonly WriteBuffer receivingBuffer = new();
    private readonly RingBuffer rb = new(readFromNetOrder: true, writeToNetOrder: false);
    private readonly WriteBuffer sb = new(writeToNetOrder: true);
    private bool isSending;
    private bool isClosed;
    private byte[] encryptCode;
    private byte[] decryptCode;
    private int encryptCodeOffset;
    private int decryptCodeOffset;

    static NetConnection() => Statics.Join(() => MaxSendBufferSize = MaxRecieveBufferSize = DefaultBufferLimit);

    public NetConnection(Socket socket)
    {
        c = socket;
        c.NoDelay = true;
        RemoteAddress = (c.RemoteEndPoint as IPEndPoint)?.Address.ToString();
    }

    /// <summary>Raised by every <see cref="Close"/>, on the thread that called it.</summary>
    public event Action<NetConnection, string> OnDisconnected;

    public static int MaxSendBufferSize { get; set; } = DefaultBufferLimit;

    public static int MaxRecieveBufferSize { get; set; } = DefaultBufferLimit;

    public Socket Socket => c;

    public string RemoteAddress { get; }

    /// <summary>The writer of the last message sent, which goes back to its pool with the next.</summary>
    public WriteBuffer LastSent { get; set; }

    /// <summary>The payload of the last message received, which a repeat marker delivers again.</summary>
    public byte[] LastGetData { get; set; }

    public string LastData2Component { get; set; }

    /// <summary>Scrambles message bodies by exclusive or, cyclically; it keeps nothing secret. Setting it starts it over.</summary>
    public byte[] EncryptCode
    {
        get => encryptCode;
        set => (encryptCode, encryptCodeOffset) = (value, 0);
    }

    public byte[] DecryptCode
    {
        get => decryptCode;
        set => (decryptCode, decryptCodeOffset) = (value, 0);
    }

    public bool IsConnected
    {
        get
        {
            lock (c)
                return c.Connected;
        }
    }

    /// <summary>Everything that has arrived and is not parsed yet.</summary>
    public RingBuffer ReceivedData
    {
        get
        {
            lock (c)
            {
                rb.Write(receivingBuffer.DataBuffer, 0, receivingBuffer.Available);
                receivingBuffer.Clear();
                return rb;
            }
        }
    }

    public byte Encrypt(byte b) => Scramble(b, encryptCode, ref encryptCodeOffset);

    public byte Decrypt(byte b) => Scramble(b, decryptCode, ref decryptCodeOffset);

    /// <summary>Queues bytes for the next <see cref="DoSend"/>.</summary>
    public void SendData(byte[] data, int offset, int cnt)
    {
        lock (c)
            sb.Write(data, offset, cnt);
    }

    public void DoSend()
    {
        lock (c)
        {
            if (sb.Available > MaxSendBufferSize)
                Close("message send buffer overflow");
            else if (!isSending)
                _ = CloseOnFailure(SendBatches());
        }
    }

    public void Close(string reason)
    {
        lock (c)
        {
            isClosed = true;
            c.Close();
        }

        OnDisconnected?.Invoke(this, reason);
        (LastGetData, LastData2Component, LastSent) = (null, null, null);
    }

    /// <summary>Starts to receive; not before its owner listens, or an early end would go unheard.</summary>
    internal void StartReceiving() => _ = CloseOnFailure(Receive());

    private static byte Scramble(byte b, byte[] code, ref int offset)
    {
        if (code is not { Length: > 0 })
            return b;

        b ^= code[offset];
        offset = (offset + 1) % code.Length;
        return b;
    }

    private async Task CloseOnFailure(Task transfer)
    {
        try
        {
            await transfer.ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is IOException or SocketException or ObjectDisposedException)
        {
            // Closing makes the transfers in flight fail, which must not hide why it was closed.
            lock (c)
            {
                if (!isClosed)
                    Close(failure.Message);
            }
        }
    }

    private async Task SendBatches()
    {
        for (ReadOnlyMemory<byte> batch = SendAndSwap(); !batch.IsEmpty; batch = batch.IsEmpty ? SendAndSwap() : batch)
        {
            int sent = await c.SendAsync(batch).ConfigureAwait(false);
            batch = sent > 0 ? batch[sent..] : throw new IOException(RemoteClosed);
        }
    }

    /// <summary>Takes over all that is queued, so that new messages collect while it is in flight.</summary>
    private ReadOnlyMemory<byte> SendAndSwap()
    {
        lock (c)
        {
            isSending = sb.Available > 0 && c.Connected;
            if (!isSending)
                return default;

            ReadOnlyMemory<byte> batch = sb.DataBuffer.AsMemory(0, sb.Available);
            sb.Clear();
            return batch;
        }
    }

    private async Task Receive()
    {
        while (true)
        {
            int count = await c.ReceiveAsync(rd.AsMemory()).ConfigureAwait(false);
            if (count <= 0)
                throw new IOException(RemoteClosed);

            lock (c)
            {
                receivingBuffer.Write(rd, 0, count);
                if (receivingBuffer.Available > MaxRecieveBufferSize)
                    throw new IOException("message recieve buffer overflow");
            }
        }
    }
}
