namespace CustomInput;

/// <summary>The state of a mouse button.</summary>
public class MouseBtnData(MouseButton mouseBtn) : ButtonData
{
    public MouseButton MouseBtn { get; } = mouseBtn;

    internal bool Update(float dt) => Sample(InputDevices.Mouse, MouseBtn, dt);
}
