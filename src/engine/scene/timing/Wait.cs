namespace Orvix.Engine;

/// <summary>What a routine yields to wait for more than the next frame. Every wait but the end of the frame lasts at least a frame.</summary>
public static class Wait
{
    /// <summary>Goes on after this frame is drawn.</summary>
    public static object EndOfFrame { get; } = new();

    public static object Seconds(float seconds) => new Duration(seconds);

    public static object Until(Func<bool> condition) => new Condition(condition);

    internal sealed record Duration(float Seconds);

    private sealed class Condition(Func<bool> isMet) : IPending
    {
        public bool IsDone => isMet();
    }
}
