namespace Orvix.Tools;

/// <summary>Every voice with a Range keeps to it: above it a brass or wind voice of the SoundFont turns thin and strained.</summary>
internal sealed class VoiceRanges : ScoreRule
{
    public override IEnumerable<string> Findings(Score score) =>
        from part in score.Parts
        let range = part.Key.Keys
        let outside = part.Value.FindAll(note => note.Key < range.Lowest || note.Key > range.Highest)
        where outside.Count > 0
        select $"{PlaceOf(score, outside[0])}: {outside.Count} notes of {part.Key.Name} lie outside {part.Key.Range}, the first {NameOf(outside[0].Key)}";
}
