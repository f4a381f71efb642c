namespace Orvix.Tools;

/// <summary>
/// One note of a part; time is in sixteenths, and the key counts semitones with middle C at 60. A named note was written
/// as its pitch ("F#4"), not as a tone of the chord or a drum stroke.
/// </summary>
internal readonly record struct Note(int Step, int Steps, int Key, float Force, bool IsNamed = false)
{
    public float Hertz => 440 * MathF.Pow(2, (Key - 69) / 12f);

    /// <summary>The key of a name such as "F#4", where C4 is middle C.</summary>
    public static int KeyOf(string name) => (name[^1] - '0' + 1) * 12 + PitchClass(name[..^1]);

    /// <summary>The semitones above C of a name such as "F#" or "Bb".</summary>
    public static int PitchClass(string name) => "C.D.EF.G.A.B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };
}
