/*
 * Compares the pointer with a remembered position, and counts a held left or right button as use
 * too.
 */
namespace CustomInput;

/// <summary>Follows the pointer, to tell whether the mouse is in use.</summary>
public class MouseData
{
    private Vector2? m_LastFrameMousePos;

    internal bool Update()
    {
        if (InputDevices.Mouse is not { } mouse)
            return false;

        if (m_LastFrameMousePos is not Vector2 last)
        {
            m_LastFrameMousePos = mouse.Position;
            return false;
        }

        // The remembered position follows only a move that counts, so slow drift adds up until it
        // does.
        bool moved = !mouse.Position.IsNear(last);
        if (moved)
            m_LastFrameMousePos = mouse.Position;

        return moved || mouse.IsHeld(MouseButton.Left) || mouse.IsHeld(MouseButton.Right);
    }
}
