namespace Orvix.Tools;

/// <summary>Every area fights to battle music of its own, which is named after the area's icon.</summary>
internal sealed class AreaMusic : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        HashSet<string> named =
        [
            .. content.Rows("Audio.csv").Where(row => row["type"] == nameof(AudioType.BattleBgm)).Select(row => row["name"]),
        ];
        return
            from area in content.Rows("Area.csv")
            where area["icon"] != "" && !named.Contains(area["icon"])
            select area.Finding($"there is no BattleBgm music named {area["icon"]} for the area {area["name"]}");
    }
}
