namespace Orvix.Tools;

/// <summary>
/// Every area fights to battle music of its own, which is named after the area's icon: two pieces at least, which play
/// for five minutes before either comes back, about as long as a trial.
/// </summary>
internal sealed class AreaMusic : Rule
{
    private const int LeastPieces = 2;
    private const float LeastSeconds = 300;

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        ILookup<string, string> pieces = content.Rows("Audio.csv")
            .Where(row => row["type"] == nameof(AudioType.BattleBgm))
            .ToLookup(row => row["name"], row => row["res"]);
        foreach (RawRow area in content.Rows("Area.csv").Where(area => area["icon"] != ""))
        {
            string[] files = [.. pieces[area["icon"]]];
            float seconds = files.Sum(SecondsOf);
            if (files.Length == 0)
                yield return area.Finding($"there is no BattleBgm music named {area["icon"]} for the area {area["name"]}");
            else if (files.Length < LeastPieces)
                yield return area.Finding($"the area {area["name"]} has only one piece of BattleBgm music, {files[0]}");
            else if (seconds < LeastSeconds)
                yield return area.Finding(FormattableString.Invariant($"the battle music of the area {area["name"]} lasts {seconds:F0} s, under {LeastSeconds}"));
        }
    }

    // A file that is missing is named by the rule over the tables' assets.
    private static float SecondsOf(string res) =>
        Assets.Load<AudioClip>(MusicFrames.Folder + res) is { } clip ? clip.Length : 0;
}
