/*
 * Plays input through a queue: the methods for keys, pointer, pad and text only store a step, and
 * Poll runs the stored steps in the order they were queued. Steps write to the devices shared
 * through InputDevices, and one that finds its device missing creates it as it runs, not as it is
 * queued. Clipboard bypasses the queue and changes at once.
 */
namespace Orvix.Engine;

/// <summary>Input played by code, for tests and the bot; each call takes effect at the start of the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action> m_Pending = new();

    public string Clipboard { get; set; } = "";

    public KeyLayout Layout { get; private set; } = KeyLayout.Qwerty;

    private static Keyboard Keyboard => InputDevices.Keyboard ??= new Keyboard();

    private static Mouse Mouse => InputDevices.Mouse ??= new Mouse();

    // Using the gamepad plugs it in.
    private static Gamepad Gamepad => InputDevices.Gamepad ??= new Gamepad();

    public void Press(Key key) => m_Pending.Enqueue(() => Keyboard.Set(key, true));

    public void Release(Key key) => m_Pending.Enqueue(() => Keyboard.Set(key, false));

    public void Press(MouseButton button) => m_Pending.Enqueue(() => Mouse.Set(button, true));

    public void Release(MouseButton button) => m_Pending.Enqueue(() => Mouse.Set(button, false));

    public void Press(PadButton button) => m_Pending.Enqueue(() => Gamepad.Set(button, true));

    public void Release(PadButton button) => m_Pending.Enqueue(() => Gamepad.Set(button, false));

    public void MovePointer(Vector2 screenPoint) => m_Pending.Enqueue(() => Mouse.Position = screenPoint);

    /// <summary>
    /// Adds up, as several calls can run in one Poll: (0, 1) twice gives (0, 2), until
    /// Mouse.BeginFrame zeroes it.
    /// </summary>
    public void Scroll(Vector2 notches) => m_Pending.Enqueue(() => Mouse.Scroll += notches);

    public void MoveLeftStick(Vector2 tilt) => m_Pending.Enqueue(() => Gamepad.LeftStick = tilt);

    public void MoveRightStick(Vector2 tilt) => m_Pending.Enqueue(() => Gamepad.RightStick = tilt);

    public void UnplugGamepad() => m_Pending.Enqueue(() => InputDevices.Gamepad = null);

    /// <summary>Plugs in a keyboard of another layout, or switches the system's layout.</summary>
    public void UseLayout(KeyLayout layout) => m_Pending.Enqueue(() => Layout = layout);

    public void Compose(string text) => m_Pending.Enqueue(() => Keyboard.Composition = text);

    public void Type(string text)
    {
        // Queued ahead of the text, so the composition is already empty when the text is
        // committed.
        Compose("");
        m_Pending.Enqueue(() => Keyboard.TypedText += text);
    }

    public void Poll()
    {
        // A step leaves the queue before it runs: one that throws is not repeated, and those
        // behind it wait for the next Poll.
        while (m_Pending.TryDequeue(out Action? step))
            step();
    }
}
