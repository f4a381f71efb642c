namespace Orvix.Tools;

/// <summary>There is music to follow every track, and for every name that a boss asks for.</summary>
/// <remarks>Battle music is named for its area, and an area without any would fight to no music of its own.</remarks>
internal sealed class MusicRows : Rule
{
    public override IEnumerable<string> Findings(CheckedContent content)
    {
        string path = content.Table("Audio.csv").Path;
        CsvAudio[] tracks = [.. CsvManager.Instance.GetCsvAudios().Values];
        foreach (AudioType type in (AudioType[])[AudioType.MainMenu, AudioType.BaseBgm])
        {
            if (!tracks.Any(track => track.type == type && track.name == ""))
                yield return $"{path}: there is no {type} row without a name";
        }

        // The file that is playing is never a candidate, so a change between two kinds that share one would not happen.
        foreach (var shared in tracks.GroupBy(track => track.res).Where(rows => rows.Count() > 1))
            yield return $"{path}: {shared.Key} is in more than one row";

        foreach (RawRow actor in content.Rows("Actor.csv"))
        {
            foreach (string name in (string[])[actor["bgm_name"], actor["p2_bgm_name"]])
            {
                if (name != "" && !tracks.Any(track => track.type == AudioType.Special && track.name == name))
                    yield return actor.Finding($"there is no Special music named {name}");
            }
        }
    }
}
