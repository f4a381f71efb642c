namespace Orvix.Tools;

/// <summary>One note of a part; time is in sixteenths, and the key counts semitones with middle C at 60.</summary>
internal readonly record struct Note(int Step, int Steps, int Key, float Force)
{
    public float Hertz => 440 * MathF.Pow(2, (Key - 69) / 12f);

    /// <summary>The semitones above C of a name such as "F#" or "Bb".</summary>
    public static int PitchClass(string name) => "C.D.EF.G.A.B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };
}
