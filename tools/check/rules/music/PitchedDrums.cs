namespace Orvix.Tools;

/// <summary>
/// Timpani and taiko are tuned to the piece: each stroke falls on its key note or the fifth above it. On the orchestral kit
/// the keys from F2 to F3 are timpani too, each sounding the key it strikes (where the standard kit has its toms, hats and
/// a cymbal), so a drum struck there is held to the same.
/// </summary>
internal sealed class PitchedDrums : ScoreRule
{
    // The timpani, the taiko and the melodic tom of General MIDI.
    private static readonly int[] s_Programs = [47, 116, 117];

    private const int OrchestraKit = 48;
    private const int LowestKitTimpani = 41;
    private const int HighestKitTimpani = 53;

    public override IEnumerable<string> Findings(Score score)
    {
        int[] tuned = [score.Key!.Root, (score.Key.Root + 7) % 12];
        IEnumerable<string> pitched =
            from part in score.Parts
            where s_Programs.Contains(part.Key.Program ?? -1)
            from note in part.Value
            where !tuned.Contains(note.Key % 12)
            select $"{PlaceOf(score, note)}: {part.Key.Name} strikes {NameOf(note.Key)}, neither the key note nor its fifth";
        IEnumerable<string> kit =
            from part in score.Parts
            where score.Kit == OrchestraKit && part.Key.Drum is >= LowestKitTimpani and <= HighestKitTimpani
            where !tuned.Contains(part.Key.Drum!.Value % 12) && part.Value.Count > 0
            select $"{PlaceOf(score, part.Value[0])}: {part.Key.Name} strikes {NameOf(part.Key.Drum!.Value)} on the orchestral kit's timpani, neither the key note nor its fifth";
        return pitched.Concat(kit);
    }
}
