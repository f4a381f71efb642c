namespace Quarn;

/// <summary>Holds a routine until it is set, or until its timeout in milliseconds (0 for none) runs out.</summary>
public class EventWaiter
{
    private readonly bool arst;
    private readonly int interval;
    private bool set;
    private bool expired;
    private int t;

    public EventWaiter(bool autoReset = false, int timeout = 0)
    {
        arst = autoReset;
        interval = timeout;
        t = timeout;
    }

    public bool IsSet => set;

    public bool IsAutoReset => arst;

    public bool Expired => expired;

    public void Set() => set = true;

    /// <summary>Re-arms the event; one that has expired stays expired.</summary>
    public void Reset()
    {
        set = false;
        t = interval;
    }

    public void TimeElapsed(int te)
    {
        if (interval <= 0 || expired)
            return;

        t -= te;
        expired = t <= 0;
    }
}
