namespace Quarn;

/// <summary>A request that waits for its response.</summary>
internal sealed class CallbackNode(Action<IReadableBuffer> callback)
{
    /// <summary>The second in which it was begun.</summary>
    public readonly long time = TimeUtils.NowSecond;

    public readonly Action<IReadableBuffer> cb = callback;

    /// <summary>The connection that it went out on.</summary>
    public NetConnection nc;

    public bool expired;

    public bool IsConnected => nc?.IsConnected ?? false;
}
