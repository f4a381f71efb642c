namespace Orvix.Engine;

/// <summary>Where a host gets its input from: the window, or a script.</summary>
public interface IInputSource
{
    string Clipboard { get; set; }

    /// <summary>How the player's keyboard labels its keys.</summary>
    KeyLayout Layout { get; }

    /// <summary>Writes what has happened since the last frame into <see cref="InputDevices"/>.</summary>
    void Poll();
}
