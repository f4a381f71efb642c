namespace Orvix.Tools;

/// <summary>
/// A note that a voice strikes where a chord begins (the first beat of a bar, or the middle of a bar of two chords) and
/// holds for a beat or more belongs to that chord, or is its seventh or ninth: a tune carried over from a section of other
/// chords would clash there.
/// </summary>
internal sealed class ChordTones : ScoreRule
{
    // Above the root: the minor and major seventh, and the ninth.
    private static readonly int[] s_Colours = [10, 11, 2];

    public override IEnumerable<string> Findings(Score score) =>
        from part in score.Parts
        where part.Key.Drum is null
        from note in part.Value
        where note.Steps >= Pattern.StepsPerBeat && score.StartsChord(note.Step)
        let chord = score.ChordAt(note.Step)
        where chord != null && !chord.Intervals.Concat(s_Colours).Any(interval => (chord.Root + interval) % 12 == note.Key % 12)
        select $"{PlaceOf(score, note)}: {part.Key.Name} holds {NameOf(note.Key)} over {chord.Name}";
}
