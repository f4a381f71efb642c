using System.Runtime.CompilerServices;

namespace Orvix.Engine;

/// <summary>A device whose buttons keep one state through a frame; a tap inside one frame shows both edges.</summary>
public abstract class ButtonDevice<TButton> where TButton : struct, Enum
{
    private static readonly TButton[] s_Buttons = Enum.GetValues<TButton>();

    private UInt128 m_Held;
    private UInt128 m_Pressed;
    private UInt128 m_Released;

    public bool IsHeld(TButton button) => (m_Held & Bit(button)) != 0;

    public bool WasPressed(TButton button) => (m_Pressed & Bit(button)) != 0;

    public bool WasReleased(TButton button) => (m_Released & Bit(button)) != 0;

    /// <summary>Whether any button is held, or went down or up in this frame.</summary>
    internal bool IsInUse => (m_Held | m_Pressed | m_Released) != 0;

    internal void Set(TButton button, bool held)
    {
        if (IsHeld(button) == held)
            return;

        m_Held ^= Bit(button);
        if (held)
            m_Pressed |= Bit(button);
        else
            m_Released |= Bit(button);
    }

    internal void ReleaseAll()
    {
        foreach (TButton button in s_Buttons)
            Set(button, false);
    }

    internal virtual void BeginFrame()
    {
        m_Pressed = 0;
        m_Released = 0;
    }

    private protected static UInt128 Bit(TButton button) => UInt128.One << Unsafe.BitCast<TButton, int>(button);
}
