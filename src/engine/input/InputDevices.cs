namespace Orvix.Engine;

/// <summary>The input devices as they stand in this frame; each is null while it is absent.</summary>
public static class InputDevices
{
    private static IInputSource s_Source = new ScriptedInput();
    private static KeyLayout? s_Layout;

    /// <summary>Raised at the start of the frame in which the keyboard's layout has changed.</summary>
    public static event Action? LayoutChanged;

    public static Keyboard? Keyboard { get; internal set; }

    public static Mouse? Mouse { get; internal set; }

    public static Gamepad? Gamepad { get; internal set; }

    public static bool PointerVisible { get; set; } = true;

    /// <summary>Whether keys also produce text, through the system's input method.</summary>
    public static bool TextEntry { get; set; }

    /// <summary>How the player's keyboard labels its keys, as it stands in this frame.</summary>
    public static KeyLayout Layout => s_Layout ?? s_Source.Layout;

    public static string Clipboard
    {
        get => s_Source.Clipboard;
        set => s_Source.Clipboard = value;
    }

    internal static void Reset(IInputSource source)
    {
        s_Source = source;
        Keyboard = new Keyboard();
        Mouse = new Mouse();
        Gamepad = null;
        PointerVisible = true;
        TextEntry = false;
        s_Layout = source.Layout;
        LayoutChanged = null;
    }

    internal static void Poll()
    {
        Keyboard?.BeginFrame();
        Mouse?.BeginFrame();
        Gamepad?.BeginFrame();
        s_Source.Poll();
        if (s_Source.Layout != s_Layout)
        {
            s_Layout = s_Source.Layout;
            LayoutChanged?.Invoke();
        }
    }
}
