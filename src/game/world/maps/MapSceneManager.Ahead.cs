using System.Collections;
using Orvix.LevelManagement;

namespace Orvix;

public partial class MapSceneManager
{
    /// <summary>
    /// Readies the map that the player is being taken to while the current one plays the departure, so that the frame that
    /// loads it has less to do: on the frames that follow, one piece a frame, the map's template is read, its first page of
    /// art is made (see <see cref="MemoryRelease.BeforeArriving"/>), the music that it will start is opened, and then what
    /// its level makes before its fight is made (see <see cref="Level.Preparation"/>). The work is the map's own, so what is not
    /// done when the map is left, the load does as it always did; what is done, the load finds done and does not do again.
    /// With no current map, nothing is readied.
    /// </summary>
    /// <param name="music">Steps that open the music that the map will start, where it is not playing already.</param>
    public static void PrepareAhead(string mapName, CsvLevel level = null, IEnumerable<Action> music = null) =>
        CurMap?.StartRoutine(Ahead(mapName, level, music ?? []));

    /// <summary>The map of a level, as its load reads it.</summary>
    public static string MapAsset(CsvLevel level) => MapAsset(level.map_id);

    private static IEnumerator Ahead(string mapName, CsvLevel level, IEnumerable<Action> music)
    {
        // The frame of the departure has its own work.
        yield return null;
        AssetManager.Instance.LoadSync<Template>(AssetManager.GetMapPath(mapName), null);
        yield return null;
        MemoryRelease.BeforeArriving(mapName);
        foreach (Action step in music.Concat(level == null ? [] : Level.Preparation(level)))
        {
            yield return null;
            step();
        }
    }
}
