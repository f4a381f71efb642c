/*
 * Tests CustomInputManager on top of the host's simulated devices. A test changes a device through
 * m_Driver.Input, and nothing is seen until Sample steps the host and then updates the manager by
 * one frame of 0.25 s. That fraction is exact in binary, so the held times can be compared without
 * a tolerance.
 */
namespace Orvix.Tests;

public sealed class InputTests : IDisposable
{
    private const float Frame = 0.25f;

    private readonly HostDriver m_Driver = new(new ContentSet());
    private readonly CustomInputManager m_Input = new();

    public InputTests()
    {
        m_Input.Init();
        // One sample with nothing pressed gives the first real change a state to differ from.
        Sample();
    }

    public void Dispose() => m_Driver.Dispose();

    [Fact]
    public void A_key_tells_how_long_it_is_held_and_on_release_how_long_it_was()
    {
        KeyboardKeyData key = m_Input[Key.F17];
        m_Driver.Input.Press(Key.F17);
        // PressedTime already counts the frame of the press, and LastPressedTime trails it by one
        // sample: 0.25 and 0, 0.5 and 0.25, then 0 and 0.5 on release, which is the whole hold.
        Assert.Equal((true, true, false, 0.25f, 0f), Next());
        Assert.Equal((false, true, false, 0.5f, 0.25f), Next());
        m_Driver.Input.Release(Key.F17);
        Assert.Equal((false, false, true, 0f, 0.5f), Next());
        Assert.Equal((false, false, false, 0f, 0f), Next());

        (bool, bool, bool, float, float) Next()
        {
            Sample();
            return (key.WasPressedThisFrame, key.IsPressed, key.WasReleasedThisFrame, key.PressedTime, key.LastPressedTime);
        }
    }

    [Theory]
    [InlineData(0.1f, 0.15f, StickDir.None, 0)]
    [InlineData(0.5f, -0.5f, StickDir.Right, 0.5f)]
    [InlineData(0.5f, 0.5f, StickDir.Up, 0.25f)]
    [InlineData(-0.5f, 0.5f, StickDir.Left, 0.25f)]
    [InlineData(-0.5f, -0.5f, StickDir.Down, 0.25f)]
    public void A_stick_that_was_held_right_keeps_its_time_unless_it_passes_the_dead_zone(
        float x, float y, StickDir dir, float time)
    {
        // The first sample sets Right at time 0 and the second makes it 0.25. A third to the right
        // gives 0.5, another direction leaves 0.25, and the dead zone clears it. The diagonals fix
        // the borders: 45 degrees belongs to Up, and -45 to Right.
        m_Driver.Input.MoveLeftStick(Vector2.UnitX);
        Sample();
        Sample();
        m_Driver.Input.MoveLeftStick(new Vector2(x, y));
        Sample();

        Assert.Equal((dir, time), (m_Input[Stick.Left].Dir, m_Input[Stick.Left].DirKeepTime));
    }

    [Fact]
    public void The_mode_follows_the_one_kind_of_device_in_use()
    {
        m_Driver.Input.MovePointer(new Vector2(5, 5));
        Sample();
        m_Driver.Input.MovePointer(new Vector2(9, 9));
        m_Driver.Input.MoveRightStick(Vector2.One);
        // Pointer and stick both moved in this sample, so the mode stays. In the next one the
        // stick is still deflected while the pointer rests, and the gamepad wins.
        Assert.Equal((InputMode.Keyboard, false, true), Next());
        Assert.Equal((InputMode.Gamepad, true, false), Next());
        m_Driver.Input.MoveRightStick(Vector2.Zero);
        Assert.Equal((InputMode.Gamepad, false, false), Next());
        m_Driver.Input.Press(MouseButton.Middle);
        Assert.Equal((InputMode.Keyboard, true, true), Next());

        (InputMode, bool, bool) Next()
        {
            Sample();
            return (m_Input.CurrentInputMode, m_Input.InputModeChangedThisFrame, InputDevices.PointerVisible);
        }
    }

    [Fact]
    public void An_unplugged_gamepad_lets_go_of_everything()
    {
        m_Driver.Input.Press(PadButton.South);
        m_Driver.Input.MoveLeftStick(Vector2.UnitX);
        Sample();
        // Neither the button nor the stick is released by the test, so the unplugging alone must
        // clear them.
        m_Driver.Input.UnplugGamepad();
        Sample();

        GamepadBtnData button = m_Input[PadButton.South];
        Assert.Equal((false, false, Vector2.Zero), (button.WasPressedThisFrame, button.IsPressed, m_Input[Stick.Left].Value));
    }

    private void Sample()
    {
        // The host must step first, or the manager would read the devices as they were a frame
        // ago.
        m_Driver.Step();
        m_Input.Update(Frame);
    }
}
