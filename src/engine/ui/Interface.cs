namespace Orvix.Engine;

/// <summary>The interface toolkit's share of a frame.</summary>
internal static class Interface
{
    public static void Reset()
    {
        Canvas.Reset();
        Layouts.Reset();
        Pointer.Reset();
        ScrollView.Reset();
    }

    /// <summary>After the late hooks and before drawing. Scrolling needs final sizes, and its listeners may change them again.</summary>
    public static void Settle()
    {
        Canvas.FitAll();
        Layouts.RebuildNow();
        ScrollView.SettleAll();
        Layouts.RebuildNow();
    }
}
