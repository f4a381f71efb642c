namespace Orvix.Tools;

/// <summary>Timpani and taiko are tuned to the piece: each stroke falls on its key note or the fifth above it.</summary>
internal sealed class PitchedDrums : ScoreRule
{
    // The timpani, the taiko and the melodic tom of General MIDI.
    private static readonly int[] s_Programs = [47, 116, 117];

    public override IEnumerable<string> Findings(Score score)
    {
        int[] tuned = [score.Key!.Root, (score.Key.Root + 7) % 12];
        return
            from part in score.Parts
            where s_Programs.Contains(part.Key.Program ?? -1)
            from note in part.Value
            where !tuned.Contains(note.Key % 12)
            select $"{PlaceOf(score, note)}: {part.Key.Name} strikes {NameOf(note.Key)}, neither the key note nor its fifth";
    }
}
