using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>A line of notes, chord tones, rests or drum strokes; docs/sound.md gives the notation.</summary>
internal sealed partial class Pattern
{
    public const int StepsPerBeat = 4;

    /// <summary>The sixteenths of a bar of four beats, unless the piece gives its own metre.</summary>
    public const int StepsPerBar = 16;

    private const float SoftStroke = 0.45f;
    private const float OffBeat = 0.85f;

    private readonly DataNode m_Source;
    private readonly int m_Bar;
    private readonly List<(int Step, int Steps, string Word)> m_Words = [];

    /// <param name="bar">The sixteenths of a bar.</param>
    public Pattern(DataNode source, int bar = StepsPerBar)
    {
        m_Source = source;
        m_Bar = bar;
        int length = StepsPerBeat;
        foreach (string word in source.AsText().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|")
            {
                if (Steps % m_Bar != 0)
                    throw source.Error($"the bar line after {Steps} sixteenths is not at the end of a bar");
            }
            else if (word.All("xo.".Contains))
            {
                foreach (char stroke in word)
                    Add(stroke.ToString(), 1);
            }
            else
            {
                Match match = WordPattern.Match(word) is { Success: true } found
                    ? found
                    : throw source.Error($"\"{word}\" is not a note");
                length = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : length;
                Add(match.Groups[1].Value, length);
            }
        }

        if (Steps == 0)
            throw source.Error("the pattern is empty");
    }

    public int Steps { get; private set; }

    [GeneratedRegex(@"^([A-G][#b]?\d|[1-9c_])(?::([1-9]\d*))?$")]
    private static partial Regex WordPattern { get; }

    /// <param name="chordAt">The chord that sounds a number of sixteenths into the section, whose tones a note at that sixteenth plays.</param>
    /// <param name="tonic">The semitones above C of the piece's key, where a pitched drum's strokes are tuned.</param>
    public IEnumerable<Note> Play(Func<int, Chord?> chordAt, int octave, int length, int tonic = 0)
    {
        if (length % Steps != 0)
            throw m_Source.Error($"{Steps} sixteenths do not fill a section of {length}");

        for (int start = 0; start < length; start += Steps)
        {
            foreach ((int offset, int steps, string word) in m_Words)
            {
                int step = start + offset;
                float force = word == "o" ? SoftStroke : step % StepsPerBeat == 0 ? 1 : OffBeat;
                bool named = char.IsAsciiLetterUpper(word[0]);
                foreach (int key in KeysOf(word, chordAt(step), (octave + 1) * 12, tonic))
                    yield return new Note(step, steps, key, force, named);
            }
        }
    }

    private void Add(string word, int steps)
    {
        m_Words.Add((Steps, steps, word));
        Steps += steps;
    }

    private IEnumerable<int> KeysOf(string word, Chord? chord, int home, int tonic) => word switch
    {
        "." or "_" => [],
        "x" or "o" => [home + tonic],
        [.. var name, var octave] when name.Length > 0 => [(octave - '0' + 1) * 12 + Note.PitchClass(name)],
        _ when chord is null => throw m_Source.Error("chord tones need the section's Chords"),
        "c" => chord.Voicing.Select(key => home + key),
        _ => [home + chord.Tone(word[0] - '0')],
    };
}
