namespace CustomInput;

/// <summary>The state of a stick.</summary>
public class GamepadStickData(Stick stick)
{
    private const float DeadZoneSquared = 0.04f;

    public Stick Stick { get; } = stick;

    /// <summary>Zero inside the dead zone.</summary>
    public Vector2 Value { get; private set; }

    public StickDir LastDir { get; private set; }

    public StickDir Dir { get; private set; }

    /// <summary>The seconds spent holding a direction; a change of direction does not start it again, only the dead zone.</summary>
    public float DirKeepTime { get; private set; }

    internal bool Update(float dt)
    {
        Gamepad gamepad = InputDevices.Gamepad;
        Vector2 tilt = (Stick == Stick.Left ? gamepad?.LeftStick : gamepad?.RightStick) ?? Vector2.Zero;
        LastDir = Dir;
        if (tilt.LengthSquared() < DeadZoneSquared)
        {
            (Value, Dir, DirKeepTime) = (Vector2.Zero, StickDir.None, 0);
            return false;
        }

        (Value, Dir) = (tilt, DirectionOf(tilt.X, tilt.Y));
        if (Dir == LastDir)
            DirKeepTime += dt;

        return true;
    }

    private static StickDir DirectionOf(float x, float y) =>
        x > y && x >= -y ? StickDir.Right
        : y > -x && x <= y ? StickDir.Up
        : y <= -x && x < y ? StickDir.Left
        : x < -y && x >= y ? StickDir.Down
        : StickDir.None;
}
