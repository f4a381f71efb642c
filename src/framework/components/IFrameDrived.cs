namespace Quarn;

/// <summary>A component that its host ticks.</summary>
public interface IFrameDrived
{
    /// <param name="te">The length of the tick in milliseconds.</param>
    void OnTimeElapsed(int te);
}
