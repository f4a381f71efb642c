namespace Orvix.Engine;

/// <summary>The input devices as they stand in this frame; each is null while it is absent.</summary>
public static class InputDevices
{
    private static IInputSource s_Source = new ScriptedInput();
    private static KeyLayout? s_Layout;
    private static Vector2 s_Pointer;
    private static string s_Composition = "";
    private static Gamepad? s_Gamepad;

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
        (s_Pointer, s_Composition, s_Gamepad) = (Vector2.Zero, "", null);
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
            Screen.Wake();
        }

        if (IsInUse())
            Screen.Wake();
    }

    /// <summary>Whether anything was pressed, held, moved, turned or typed in this frame, or a gamepad came or went.</summary>
    private static bool IsInUse()
    {
        bool used = Keyboard is { IsInUse: true } or { TypedText.Length: > 0 } || (Keyboard?.Composition ?? "") != s_Composition
            || Mouse is { IsInUse: true } || (Mouse is { } mouse && (mouse.Scroll != Vector2.Zero || mouse.Position != s_Pointer))
            || Gamepad is { IsInUse: true } || (Gamepad is { } pad && (pad.LeftStick != Vector2.Zero || pad.RightStick != Vector2.Zero))
            || Gamepad != s_Gamepad;
        (s_Pointer, s_Composition, s_Gamepad) = (Mouse?.Position ?? Vector2.Zero, Keyboard?.Composition ?? "", Gamepad);
        return used;
    }
}
