namespace Orvix.Engine;

public partial class HostDriver
{
    /// <summary>The keyboard, mouse and gamepad of this run.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Holds the key for one frame and lets go of it in the next.</summary>
    public void Press(Key key)
    {
        Input.Press(key);
        Step();
        Input.Release(key);
        Step();
    }

    public void Press(PadButton button)
    {
        Input.Press(button);
        Step();
        Input.Release(button);
        Step();
    }

    public void Press(MouseButton button)
    {
        Input.Press(button);
        Step();
        Input.Release(button);
        Step();
    }

    /// <summary>Writes the screen as it stands to a PNG file.</summary>
    public void Picture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screen.CapturePng());
        ThrowOnAlarm();
    }
}
