using System.Reflection;

namespace Orvix.Engine;

/// <summary>Everything that a run depends on besides its frame times and its input.</summary>
public sealed partial record HostOptions
{
    public required ContentSet Content { get; init; }

    public required string DataFolder { get; init; }

    public string? CacheFolder { get; init; }

    /// <summary>Where the behaviours that templates name are looked for, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Null for a different run every time.</summary>
    public int? Seed { get; init; }

    /// <summary>Null to ask the system.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>Where warnings and errors are printed; null for nowhere.</summary>
    public TextWriter? LogOutput { get; init; } = Console.Error;

    /// <summary>Null to run headless: nothing is drawn unless a picture is taken.</summary>
    public Window? Window { get; init; }

    /// <summary>
    /// Whether the window keeps the size that it was opened at, whatever mode the game asks for: a tool that measures
    /// or drives the game in a window chooses its size.
    /// </summary>
    public bool KeepsWindowSize { get; init; }

    /// <summary>The screen of a headless run, in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; init; } = (960, 540);

    /// <summary>Null for the window's input.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Null to run silent.</summary>
    public AudioOutput? AudioOutput { get; init; }

    /// <summary>Null for the system's browser.</summary>
    public Action<Uri>? LinkOpener { get; init; }
}
