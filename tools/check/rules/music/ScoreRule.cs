namespace Orvix.Tools;

/// <summary>A rule over every piece of music, as its score writes it out, note by note.</summary>
internal abstract class ScoreRule : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        content.Scores.Scores.Where(score => score.IsMusic).SelectMany(score => Findings(score).Select(finding => $"{score.Name}.yaml: {finding}"));

    public abstract IEnumerable<string> Findings(Score score);

    /// <summary>A key such as 61 as its name, C#4.</summary>
    protected static string NameOf(int key) => $"{"C C#D EbE F F#G AbA BbB "[(key % 12 * 2)..(key % 12 * 2 + 2)].Trim()}{key / 12 - 1}";

    /// <summary>Where a note stands: its bar from 1 and its sixteenth in the bar from 1.</summary>
    protected static string PlaceOf(Score score, Note note)
    {
        (int number, int offset, _) = score.BarAt(note.Step);
        return $"bar {number + 1}.{offset + 1}";
    }
}
