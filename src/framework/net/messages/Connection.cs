namespace Quarn;

/// <summary>The handle through which users of the messaging layer talk over one connection.</summary>
public class Connection(NetConnection nc, INetHelper h)
{
    /// <summary>Free for the user.</summary>
    public object Tag { get; set; }

    public bool IsConnected => nc.IsConnected;

    public byte[] EncryptCode
    {
        get => nc.EncryptCode;
        set => nc.EncryptCode = value;
    }

    public byte[] DecryptCode
    {
        get => nc.DecryptCode;
        set => nc.DecryptCode = value;
    }

    internal INetHelper Helper => h;

    public IWriteableBuffer BeginSend(string componentName) => h.BeginSend(componentName);

    /// <param name="expiredProcess">Told whether the connection still stands, when no response comes in time.</param>
    public IWriteableBuffer BeginRequest(
        string componentName, Action<IReadableBuffer> callback, Action<bool> expiredProcess = null) =>
        h.BeginRequest(componentName, callback, expiredProcess);

    public void End(IWriteableBuffer buff) => h.End(nc, buff);

    public string GetIP() => nc.RemoteAddress;

    public void Close(string reason = "close manually") => nc.Close(reason);

    public byte Encrypt(byte b) => nc.Encrypt(b);

    public byte Decrypt(byte b) => nc.Decrypt(b);
}
