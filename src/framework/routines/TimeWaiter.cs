namespace Quarn;

/// <summary>Holds a routine for some milliseconds of its manager's clock.</summary>
public class TimeWaiter(int milliseconds)
{
    public int t = milliseconds;
}
