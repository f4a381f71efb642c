namespace Orvix.Tools;

/// <summary>
/// The music of fights plays through groups of its own under the music's, at the level that lets the hits through; the
/// rest of the music plays through the music's group.
/// </summary>
internal sealed class FightMusicGroups : Rule
{
    private const string Mixer = "Assets/Sound/Main.mixer";

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        AudioMixer mixer = Assets.Load<AudioMixer>(Mixer)!;
        return
            from row in content.Rows("Audio.csv")
            let fights = row["type"] is nameof(AudioType.BattleBgm) or nameof(AudioType.Special)
            where fights != mixer.FindGroups("Master/Bgm/" + row["res"]) is not []
            select row.Finding(fights
                ? $"the {row["type"]} music {row["res"]} has no group of its own in {Mixer}, so it plays in fights as loud as at the base"
                : $"the {row["type"]} music {row["res"]} plays through a group of the music of fights");
    }
}
