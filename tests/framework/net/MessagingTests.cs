/*
 * Runs the messaging layer end to end over real sockets and checks bytes, callbacks and reasons
 * for closing. The constructor builds a listening host with a port named "p" and a client host,
 * and the tests tick them from their own thread, mostly through TickUntil. Handlers and disconnect
 * reasons write into the one list m_Heard, so its content shows what happened and in what order.
 * Raw frames go through a plain socket, typed calls through m_Client.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quarn.Tests;

/// <summary>Two hosts, or a host and a bare socket, over the loopback interface.</summary>
[Collection(SharedStatics.Name)]
public sealed class MessagingTests : IDisposable
{
    private const string Loopback = "127.0.0.1";

    // A plain message to "p" with the operation "n" and the number 7.
    private const string Note = "00 0000000F 00 0000000170 000000016E 00000007";

    private readonly Core m_ServerHost = new();
    private readonly Core m_ClientHost = new();
    private readonly NetCore m_Server = new();
    private readonly NetCore m_Client = new();
    private readonly Port m_Port = new();
    private readonly List<string> m_Heard = [];
    private readonly int m_PortNumber;

    /// <summary>
    /// Port 0 lets the system choose a free port, and StartListening returns its number for the
    /// clients. xUnit makes a new instance for each test, so m_Heard and the connections start
    /// afresh.
    /// </summary>
    public MessagingTests()
    {
        m_ServerHost.Add("net", m_Server);
        m_ServerHost.Add("p", m_Port);
        m_ClientHost.Add("net", m_Client);
        m_ServerHost.Initialize();
        m_ClientHost.Initialize();
        m_Port.OnMessage("n", (_, data) => m_Heard.Add("note " + data.ReadInt()));
        m_Server.OnNetDisconnected += m_Heard.Add;
        m_PortNumber = m_Server.StartListening(Loopback, 0);
    }

    /// <summary>
    /// A clock set with Sources.Use is static, so it is removed here even when an assertion has
    /// failed.
    /// </summary>
    public void Dispose()
    {
        m_ClientHost.Close();
        m_ServerHost.Close();
        Sources.UseSystem();
    }

    /// <summary>
    /// The system completes the connection before AcceptSocket is called, so one thread can play
    /// both ends. A frame is a 00 byte, a length and that many bytes: the note has 1 + 5 + 5 + 4 =
    /// 15 (0F), the request with its 8-byte id has 1 + 8 + 5 + 5 = 19 (13).
    /// </summary>
    [Fact]
    public void What_is_sent_is_the_wire_format()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        PortAgent agent = Agent(((IPEndPoint)listener.LocalEndpoint).Port);
        using var stream = new NetworkStream(listener.AcceptSocket(), ownsSocket: true) { ReadTimeout = 10_000 };
        agent.Send("n", data => data.Write(7));
        agent.Request("n", null, null);
        m_ClientHost.RunOneFrame(0);

        byte[] expected = Hex.Bytes(Note + "00 00000013 01 0000000000000001 0000000170 000000016E");
        byte[] received = new byte[expected.Length];
        stream.ReadExactly(received);
        Assert.Equal(expected, received);
    }

    /// <summary>
    /// A frame runs after each byte, so the server has to keep a partial message from tick to tick.
    /// The final 01 stands where 00 would open a new message and has neither length nor body.
    /// </summary>
    [Fact]
    public void A_frame_that_trickles_in_is_delivered_whole_and_a_repeat_marker_delivers_it_again()
    {
        using Socket socket = BareSocket();
        foreach (byte b in Hex.Bytes(Note + "01"))
        {
            socket.Send([b]);
            Thread.Sleep(1);
            m_ServerHost.RunOneFrame(0);
        }

        TickUntil(() => m_Heard.Count == 2);
        socket.Close();
        TickUntil(() => m_Heard.Count == 3);
        Assert.Equal(["note 7", "note 7", "remote terminal closed"], m_Heard);
    }

    [Fact]
    public void Large_scrambled_requests_get_their_own_answers()
    {
        m_Port.OnMessage("code", (connection, _) => connection.DecryptCode = [1, 2, 3]);
        m_Port.OnRequest("length", (_, data, answer) => answer.Write(data.ReadString().Length));
        Connection connection = m_Client.Connect2Peer(Loopback, m_PortNumber);
        // Both sides have to switch at the same point of the stream. This message still goes out
        // plain and its handler sets the server's DecryptCode; the requests after it are
        // scrambled.
        NetUtils.Send("code", "p", null, connection);
        connection.EncryptCode = [1, 2, 3];
        var answers = new List<(int Asked, int Told)>();
        foreach (int length in (int[])[300_000, 0, 5])
        {
            string text = new('x', length);
            NetUtils.Request("length", "p", data => data.Write(text), told => answers.Add((length, told.ReadInt())), connection);
        }

        TickUntil(() => answers.Count == 3);
        Assert.Equal([(300_000, 300_000), (0, 0), (5, 5)], answers);
    }

    /// <summary>
    /// The clock steps probe the limit: nothing is heard at 5 seconds, the expiry is heard at 6,
    /// and it is not heard again at 66. Expiry does not discard the request, so the kept send
    /// action can still answer it, though not twice.
    /// </summary>
    [Fact]
    public void An_overdue_request_expires_once_and_a_late_answer_still_arrives()
    {
        var now = new DateTime(2030, 1, 1);
        Sources.Use(() => now, () => 0, () => Guid.Empty);
        Action answer = null;
        m_Port.OnRequest("slow", (_, _, _, send) => answer = send);
        Agent(m_PortNumber).Request("slow", null, _ => m_Heard.Add("answered"), connected => m_Heard.Add("expired " + connected));
        TickUntil(() => answer != null);

        foreach ((int seconds, int heard) in ((int, int)[])[(5, 0), (1, 1), (60, 1)])
        {
            now = now.AddSeconds(seconds);
            FC.For(4, _ => m_ClientHost.RunOneFrame(0));
            Assert.Equal(heard, m_Heard.Count);
        }

        answer();
        TickUntil(() => m_Heard.Count == 2);
        Assert.Equal(["expired True", "answered"], m_Heard);
        Assert.Equal("call end more than once", Assert.Throws<InvalidOperationException>(answer).Message);
    }

    /// <summary>
    /// The slow requests have their own expiry callback and, as the expected list shows, do not
    /// raise OnRequestExpired. The quick one has none, so an "overdue" entry would come from it.
    /// Its answer moves the clock 6 seconds on, past the limit.
    /// </summary>
    [Fact]
    public void An_answered_request_is_never_reported_overdue_though_it_waits_in_the_queue_of_tests()
    {
        var now = new DateTime(2030, 1, 1);
        Sources.Use(() => now, () => 0, () => Guid.Empty);
        m_Port.OnRequest("slow", (_, _, _, _) => { });
        m_Port.OnRequest("quick", (_, _, _) => { });
        m_Client.OnRequestExpired += _ => m_Heard.Add("overdue");
        Connection connection = m_Client.Connect2Peer(Loopback, m_PortNumber);
        int slowExpired = 0;
        FC.For(200, _ => NetUtils.Request("slow", "p", null, null, _ => slowExpired++, connection));

        // Answered last, it is tested last: by then the answer has come, and with it the time that makes it overdue.
        NetUtils.Request("quick", "p", null, _ => Answered(), connection);
        TickUntil(() => m_Heard.Count > 0);
        FC.For(500, _ => m_ClientHost.RunOneFrame(0));

        Assert.Equal(["answered"], m_Heard);
        Assert.Equal(200, slowExpired);

        void Answered()
        {
            now = now.AddSeconds(6);
            m_Heard.Add("answered");
        }
    }

    /// <summary>
    /// An answer carries the negated request id, so -1 from the stranger names request 1, which is
    /// open on the other connection. It has to be refused as if that request did not exist.
    /// </summary>
    [Fact]
    public void Only_the_peer_that_was_asked_may_answer()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        m_Port.OnRequest("slow", (_, _, _, _) => { });
        Connection asked = m_Client.Connect2Peer(Loopback, m_PortNumber);
        m_Client.Connect2Peer(Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        using Socket stranger = listener.AcceptSocket();
        NetUtils.Request("slow", "p", null, _ => m_Heard.Add("answered"), asked);
        m_ClientHost.RunOneFrame(0);
        stranger.Send(Hex.Bytes("00 00000009 01 FFFFFFFFFFFFFFFF"));

        Assert.Equal("no request callback for -1", Assert.Throws<InvalidDataException>(() => TickUntil(() => false)).Message);
        Assert.Empty(m_Heard);
    }

    /// <summary>
    /// The second and third call of a round find the first still open and send nothing, so two
    /// rounds give two entries, not six.
    /// </summary>
    [Fact]
    public void A_request_is_not_repeated_while_it_is_open()
    {
        m_Port.OnRequest("ask", (_, _, _) => m_Heard.Add("asked"));
        PortAgent agent = Agent(m_PortNumber);
        int answers = 0;
        for (int round = 1; round <= 2; round++)
        {
            FC.For(3, _ => agent.RequestNoRepeat("ask", null, _ => answers++));
            TickUntil(() => answers == round);
        }

        Assert.Equal(["asked", "asked"], m_Heard);
    }

    /// <summary>
    /// A valid Note follows each frame in the same send, so there are bytes to read by mistake. In
    /// the first row of length 6 the name claims 9 bytes while its frame holds 1, and the Note must
    /// not supply the rest. A "note 7" in m_Heard would show that reading went on after the error.
    /// </summary>
    [Theory]
    [InlineData("00 FFFFFFFF", "invalid message length: -1")]
    [InlineData("00 7FFFFFFF", "invalid message length: 2147483647")]
    [InlineData("00 00000000", "invalid message length: 0")]
    [InlineData("00 00000003 01 0000", "invalid message length: 3")]
    [InlineData("00 00000006 00 00000009 70", "invalid message length: 6")]
    [InlineData("00 00000005 00 FFFFFFFF", "componentName try to get is null")]
    [InlineData("00 00000009 01 FFFFFFFFFFFFFFFB", "no request callback for -5")]
    [InlineData("00 00000006 00 00000001 71", "no such a component named: q")]
    [InlineData("00 0000000B 00 0000000170 0000000178", "unhandled message 'x' in p")]
    public void A_bad_frame_closes_the_connection_and_never_reads_into_the_next(string frame, string reason)
    {
        using Socket socket = BareSocket();
        socket.Send(Hex.Bytes(frame + Note));

        Assert.Equal(reason, Assert.Throws<InvalidDataException>(() => TickUntil(() => false)).Message);
        TickUntil(() => m_Heard.Count > 0);
        Assert.Equal([reason], m_Heard);
    }

    /// <summary>
    /// The id is read before the name, whose length of -1 makes it null and fails the frame. By
    /// then ResponseID holds the negated id.
    /// </summary>
    [Fact]
    public void A_request_keeps_its_answer_id_even_when_its_component_name_is_missing()
    {
        using Socket socket = BareSocket();
        socket.Send(Hex.Bytes("00 0000000D 01 0000000000000005 FFFFFFFF"));

        Assert.Throws<InvalidDataException>(() => TickUntil(() => false));
        Assert.Equal(-5, m_Server.NetHelper.ResponseID);
    }

    /// <summary>
    /// A closed far end shows as a read of 0 bytes or as a reset, which TCP may send when data was
    /// left unread, so both pass. The receive timeout makes a connection that stays open fail. The
    /// limit is static and is therefore restored in finally.
    /// </summary>
    [Fact]
    public void A_peer_that_sends_more_than_the_limit_between_two_ticks_is_cut_off_at_once()
    {
        int limit = NetConnection.MaxRecieveBufferSize;
        NetConnection.MaxRecieveBufferSize = 4096;
        try
        {
            using Socket socket = BareSocket();
            socket.ReceiveTimeout = 20_000;
            socket.Send(new byte[8192]);
            try
            {
                // No tick has run, so the far end can only have been closed by the limit.
                Assert.Equal(0, socket.Receive(new byte[1]));
            }
            catch (SocketException reset) when (reset.SocketErrorCode == SocketError.ConnectionReset)
            {
            }

            TickUntil(() => m_Heard.Count > 0);
            Assert.Equal(["message recieve buffer overflow"], m_Heard);
        }
        finally
        {
            NetConnection.MaxRecieveBufferSize = limit;
        }
    }

    /// <summary>
    /// The overloads differ in parameter order. The last two attempts go to a port whose host is
    /// closed, the final one also asking for IPv6 with an IPv4 address.
    /// </summary>
    [Fact]
    public void Background_connecting_reports_success_and_failure_on_a_tick()
    {
        var outcomes = new List<bool>();
        m_Client.Connect2Peer(Loopback, m_PortNumber, AddressFamily.InterNetwork, Record);
        TickUntil(() => outcomes.Count == 1);
        m_ServerHost.Close();
        m_Client.Connect2Peer(Loopback, m_PortNumber, Record, AddressFamily.InterNetwork);
        m_Client.Connect2Peer(Loopback, m_PortNumber, Record, AddressFamily.InterNetworkV6);
        TickUntil(() => outcomes.Count == 3);

        Assert.Equal([true, false, false], outcomes);

        // Exactly one of the two arguments is null. The list has no lock, so the test relies on
        // the callbacks running within a frame.
        void Record(Connection connection, string reason)
        {
            Assert.Equal(connection == null, reason != null);
            outcomes.Add(connection != null);
        }
    }

    private PortAgent Agent(int port)
    {
        var agent = new PortAgent();
        agent.Setup(m_Client.Connect2Peer(Loopback, port), "p");
        return agent;
    }

    /// <summary>
    /// NoDelay keeps single-byte sends from being gathered into larger segments. The caller owns
    /// the socket.
    /// </summary>
    private Socket BareSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(IPAddress.Loopback, m_PortNumber);
        return socket;
    }

    /// <summary>
    /// Checks the condition before each pair of frames. An exception from a frame passes through to
    /// the caller, so a condition that stays false is the way to wait for one; if none comes, the
    /// call fails after 20 seconds.
    /// </summary>
    private void TickUntil(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 20, "nothing came");
            m_ClientHost.RunOneFrame(0);
            m_ServerHost.RunOneFrame(0);
        }
    }
}
