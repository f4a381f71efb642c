using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>A chord, written as "Dm", "Bb", "A7" or "Fmaj7".</summary>
internal sealed partial record Chord(int Root, int[] Intervals)
{
    // Roots from G up fall below the octave's C, which keeps a bass line within one register.
    private const int HighestRoot = 6;

    private static readonly Dictionary<string, int[]> s_Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex NamePattern { get; }

    public static Chord[] ReadAll(DataNode node) =>
        [.. node.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => Read(name, node))];

    /// <summary>A chord for each bar, or several joined by commas ("Am,D") that share their bar evenly.</summary>
    public static Chord[][] ReadBars(DataNode node) =>
        [.. node.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(bar => bar.Split(',').Select(name => Read(name, node)).ToArray())];

    private static Chord Read(string name, DataNode node) =>
        NamePattern.Match(name) is { Success: true } match && s_Kinds.TryGetValue(match.Groups[2].Value, out int[]? intervals)
            ? new Chord(Note.PitchClass(match.Groups[1].Value), intervals)
            : throw node.Error($"\"{name}\" is not a chord");

    /// <summary>Its triad climbed from 1 for the root, so that 4 is the octave; in semitones above the octave's C.</summary>
    public int Tone(int number) => Root - (Root > HighestRoot ? 12 : 0) + Intervals[(number - 1) % 3] + (number - 1) / 3 * 12;

    /// <summary>As it is written, such as "Ebm".</summary>
    public string Name =>
        "C C#D EbE F F#G AbA BbB "[(Root * 2)..(Root * 2 + 2)].Trim() + s_Kinds.First(kind => kind.Value.SequenceEqual(Intervals)).Key;

    /// <summary>The same chord on a root the given semitones higher.</summary>
    public Chord Moved(int semitones) => this with { Root = ((Root + semitones) % 12 + 12) % 12 };

    /// <summary>All its notes folded into one octave, so that each voice moves little from chord to chord.</summary>
    public IEnumerable<int> Voicing => Intervals.Select(interval => (Root + interval + 5) % 12 - 5);
}
