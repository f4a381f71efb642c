namespace Quarn;

/// <summary>Holds a routine for some ticks.</summary>
public class FrameWaiter(int ticks)
{
    public int f = ticks;
}
