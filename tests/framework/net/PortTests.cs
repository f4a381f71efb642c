/*
 * Checks how a Port picks a handler and how a broadcast picks its receivers, without sockets. Each
 * Connection gets a RecordingHelper, which hands out buffers and turns each ended one into a line
 * of m_Sent. A handler adds to the same list, so one comparison covers both calls and sends.
 */
namespace Quarn.Tests;

/// <summary>Dispatch and fan-out above the wire, over connections whose messages are only recorded.</summary>
public class PortTests
{
    private readonly List<string> m_Sent = [];

    /// <summary>
    /// A second handler with an immediate answer replaces the first, hence "answers 2". A message
    /// handler of the same name is accepted beside it and goes first, since the next dispatch gives
    /// "heard 7".
    /// </summary>
    [Fact]
    public void A_name_in_use_is_refused_only_by_the_tables_without_an_immediate_answer()
    {
        var port = new Port { Name = "p" };
        Connection conn = Recorded("c");
        port.OnRequest("op", (_, _, answer) => answer.Write(1));
        port.OnRequest("op", (_, _, answer) => answer.Write(2));
        Dispatch(port, conn, "op");

        port.OnMessage("op", (_, data) => m_Sent.Add("heard " + data.ReadInt()));
        Dispatch(port, conn, "op", 7);

        Assert.Equal(["c answers 2", "heard 7"], m_Sent);
        Assert.Equal(
            ["message: op has already register", "message: op has already register"],
            [
                Assert.Throws<InvalidOperationException>(() => port.OnMessage("op", (_, _) => { })).Message,
                Assert.Throws<InvalidOperationException>(() => port.OnRequest("op", (_, _, _, _) => { })).Message,
            ]);
    }

    [Fact]
    public void A_broadcast_skips_the_excluded_and_absent_connections_and_sends_the_same_bytes_to_the_rest()
    {
        Connection[] connections = [Recorded("a"), null, Recorded("b"), Recorded("c")];
        NetUtils.Broadcast("op", "p", data => data.Write(7), connections, connections[2]);

        Assert.Equal(["a sends 00000002 6F70 00000007", "c sends 00000002 6F70 00000007"], m_Sent);
    }

    /// <summary>
    /// Builds what follows the component name in a message: the operation, then one number, in
    /// network order.
    /// </summary>
    private static void Dispatch(Port port, Connection conn, string op, int value = 0)
    {
        var payload = new WriteBuffer(writeToNetOrder: true);
        payload.Write(op);
        payload.Write(value);
        port.OnMessage(conn, new RingBuffer(readFromNetOrder: true, writeToNetOrder: true, payload.Data));
    }

    private Connection Recorded(string name) => new(null, new RecordingHelper(name, m_Sent));

    /// <summary>Writes the payloads into plain buffers and records them as they are ended.</summary>
    private sealed class RecordingHelper(string name, List<string> sent) : INetHelper
    {
        public long ResponseID => 0;

        public IWriteableBuffer BeginSend(string componentName) => new WriteBuffer(writeToNetOrder: true);

        public IWriteableBuffer BeginRequest(string componentName, Action<IReadableBuffer> cb, Action<bool> expiredProcess) =>
            throw new InvalidOperationException("no request is expected");

        public IWriteableBuffer BeginResponse(long responseID) => new AnswerBuffer();

        /// <summary>
        /// The buffer's type tells an answer from a message. The slices fit a two-letter operation:
        /// 4 bytes of length, 2 of name, then the number.
        /// </summary>
        public void End(NetConnection nc, IWriteableBuffer buff)
        {
            byte[] bytes = ((WriteBuffer)buff).Data;
            sent.Add(buff is AnswerBuffer
                ? $"{name} answers {new RingBuffer(true, true, bytes).ReadInt()}"
                : $"{name} sends {Convert.ToHexString(bytes[..4])} {Convert.ToHexString(bytes[4..6])} {Convert.ToHexString(bytes[6..])}");
        }

        private sealed class AnswerBuffer() : WriteBuffer(writeToNetOrder: true);
    }
}
