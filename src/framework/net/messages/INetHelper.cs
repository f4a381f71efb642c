namespace Quarn;

/// <summary>Builds outgoing messages: a Begin gives the writer for the payload, and <see cref="End"/> sends it.</summary>
public interface INetHelper
{
    /// <summary>The id that answers the request being handled; 0 for a plain message.</summary>
    long ResponseID { get; }

    IWriteableBuffer BeginSend(string componentName);

    IWriteableBuffer BeginRequest(string componentName, Action<IReadableBuffer> cb, Action<bool> expiredProcess);

    IWriteableBuffer BeginResponse(long responseID);

    void End(NetConnection nc, IWriteableBuffer buff);
}
