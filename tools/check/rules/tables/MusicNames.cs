namespace Orvix.Tools;

/// <summary>Battle and boss music is chosen by its name, so a row of either without one would never play.</summary>
internal sealed class MusicNames : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from row in content.Rows("Audio.csv")
        where row["type"] is nameof(AudioType.BattleBgm) or nameof(AudioType.Special) && row["name"] == ""
        select row.Finding($"the {row["type"]} music {row["res"]} has no name");
}
