using System.Net;
using System.Net.Sockets;

namespace Orvix;

// Each report is sent from a thread of its own, to the first server that takes it.
public partial class BugReporter
{
    /// <summary>The port that every report server listens on.</summary>
    public const int ServerPort = 4601;

    private const int SendTimeoutMs = 1000;

    /// <summary>The sections of a report message, in the order they come in.</summary>
    public enum ErrorInfoType
    {
        ErrorLog,
        Img,
        GameSaveData,
        Binary,
    }

    /// <summary>Numeric addresses from the deployment settings; none by default, so that nothing leaves the machine.</summary>
    public IReadOnlyList<string> ServerIP { get; private set; } = [];

    /// <summary>The port that reports are sent to: the servers' own, unless a test listens on one that the system gave it.</summary>
    internal int Port { get; set; } = ServerPort;

    private static byte[] Message(string errorInfo, byte[] imageBytes, int saveIndex, byte[] saveDataBytes, byte[] extraData)
    {
        var message = new WriteBuffer();
        message.Write(GameVersion.BuildVer);
        message.Write(2 + (saveDataBytes != null ? 1 : 0) + (extraData != null ? 1 : 0));
        message.Write((int)ErrorInfoType.ErrorLog);
        message.Write(errorInfo);
        message.Write((int)ErrorInfoType.Img);
        WriteCounted(imageBytes);
        if (saveDataBytes != null)
        {
            message.Write((int)ErrorInfoType.GameSaveData);
            message.Write(saveIndex);
            WriteCounted(saveDataBytes);
        }

        if (extraData != null)
        {
            message.Write((int)ErrorInfoType.Binary);
            WriteCounted(extraData);
        }

        return message.Data;

        void WriteCounted(byte[] bytes)
        {
            message.Write(bytes.Length);
            message.Write(bytes);
        }
    }

    private void SocketSend(string errorInfo, byte[] imageBytes, int saveIndex, byte[] saveDataBytes, byte[] extraData)
    {
        foreach (string address in ServerIP)
        {
            Log.Info("trying sending to " + address);
            try
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.SendTimeout = SendTimeoutMs;
                socket.Connect(IPAddress.Parse(address), Port);
                socket.Send(Message(errorInfo, imageBytes, saveIndex, saveDataBytes, extraData));
                return;
            }
            catch (Exception exception)
            {
                Log.Info(exception.Message + "\n" + exception.StackTrace);
            }
        }
    }
}
