namespace Quarn;

/// <summary>The only way to the wall clock, the tick count and new GUIDs; a host pins them to make a run repeatable.</summary>
public static class Sources
{
    private static Func<DateTime> s_Now;
    private static Func<int> s_TickCount;
    private static Func<Guid> s_NewGuid;

    static Sources() => UseSystem();

    /// <summary>The local time.</summary>
    public static DateTime Now => s_Now();

    /// <summary>Milliseconds since some moment in the past.</summary>
    public static int TickCount => s_TickCount();

    public static Guid NewGuid() => s_NewGuid();

    public static void Use(Func<DateTime> now, Func<int> tickCount, Func<Guid> newGuid)
    {
        s_Now = now;
        s_TickCount = tickCount;
        s_NewGuid = newGuid;
    }

#pragma warning disable RS0030 // The one place that may read the real sources.
    public static void UseSystem() => Use(() => DateTime.Now, () => Environment.TickCount, Guid.NewGuid);
#pragma warning restore RS0030
}
