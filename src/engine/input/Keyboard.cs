namespace Orvix.Engine;

/// <summary>The keys, and the text entered with them.</summary>
public sealed class Keyboard : ButtonDevice<Key>
{
    private UInt128 m_Repeated;

    /// <summary>The text committed in this frame, while <see cref="InputDevices.TextEntry"/> is on.</summary>
    public string TypedText { get; internal set; } = "";

    /// <summary>The text that an input method is still composing.</summary>
    public string Composition { get; internal set; } = "";

    /// <summary>Whether the key was pressed in this frame or repeated by being held down.</summary>
    public bool WasTyped(Key key) => WasPressed(key) || (m_Repeated & Bit(key)) != 0;

    internal void Repeat(Key key) => m_Repeated |= Bit(key);

    internal override void BeginFrame()
    {
        base.BeginFrame();
        m_Repeated = 0;
        TypedText = "";
    }
}
