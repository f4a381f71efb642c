using System.Globalization;

namespace Orvix.Tools;

/// <summary>
/// A bar's rhythm stands in at most four pieces: the onsets of a bar of a tune written in note names (three notes or more,
/// not all of one length), and the strokes of a bar on the snare, its rim or a clap. Pieces that share their rhythms sound
/// alike whatever their keys and colours.
/// </summary>
internal sealed class SharedRhythms : Rule
{
    public const int MostPieces = 4;

    private const int FewestNotes = 3;

    // The side stick, the snare, the clap and the electric snare of the percussion channel.
    private static readonly int[] s_Snares = [37, 38, 39, 40];

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) => Findings(content.Scores.Scores.Where(score => score.IsMusic));

    public static IEnumerable<string> Findings(IEnumerable<Score> pieces)
    {
        var heard = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (Score piece in pieces)
        {
            foreach (string rhythm in RhythmsOf(piece))
            {
                if (!heard.TryGetValue(rhythm, out SortedSet<string>? names))
                    heard[rhythm] = names = new SortedSet<string>(StringComparer.Ordinal);
                names.Add(piece.Name);
            }
        }

        return
            from rhythm in heard
            where rhythm.Value.Count > MostPieces
            select $"{string.Join(", ", rhythm.Value.Select(name => name + ".yaml"))}: {rhythm.Key} stands in {rhythm.Value.Count} pieces, more than {MostPieces}";
    }

    private static IEnumerable<string> RhythmsOf(Score piece) =>
        from part in piece.Parts
        where part.Key.Drum is null || s_Snares.Contains(part.Key.Drum.Value)
        from bar in part.Value.GroupBy(note => piece.BarAt(note.Step).Number)
        let length = piece.BarAt(bar.First().Step).Bar
        let onsets = bar.Select(note => piece.BarAt(note.Step).Offset).Distinct().Order().ToArray()
        where part.Key.Drum is not null
            ? onsets.Length > 0
            : onsets.Length >= FewestNotes && bar.All(note => note.IsNamed) && bar.Select(note => note.Steps).Distinct().Count() > 1
        select part.Key.Drum is null
            ? $"the tune rhythm {Spans(onsets, length)} (sixteenths, in a bar of {length})"
            : $"the snare's bar {Strokes(onsets, length)}";

    // The sixteenths from each onset to the next and the last to the bar's end, after a rest where the bar starts with one.
    private static string Spans(int[] onsets, int bar) =>
        (onsets[0] > 0 ? $"_{onsets[0]} " : "")
        + string.Join(" ", onsets.Select((onset, i) => ((i + 1 < onsets.Length ? onsets[i + 1] : bar) - onset).ToString(CultureInfo.InvariantCulture)));

    private static string Strokes(int[] onsets, int bar) => new([.. Enumerable.Range(0, bar).Select(step => onsets.Contains(step) ? 'x' : '.')]);
}
