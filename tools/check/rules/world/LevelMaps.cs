/*
 * Checks the maps from three sides: by the levels that use them, by the start rooms of trial
 * areas, and by the .tmx files themselves. Levels and areas are traced through the tables to a map
 * name, which Peek loads, and the elevators are compared with what the kind of trial needs.
 * RoomFaults looks at a battle map's own shape, whichever level uses it: its size, its rails, and
 * whether the places a player must reach are open.
 */
namespace Orvix.Tools;

/// <summary>Each level's map has the elevators and fittings that its kind needs, with nothing solid in their way.</summary>
internal sealed class LevelMaps : Rule
{
    private static CsvManager Tables => CsvManager.Instance;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        foreach (RawRow row in content.Rows("Level.csv"))
        {
            foreach (string fault in LevelFaults(Tables.GetCsvLevel(int.Parse(row.Key))))
                yield return row.Finding(fault);
        }

        foreach (RawRow row in content.Rows("Area.csv").Where(row => Tables.GetCsvArea(int.Parse(row.Key)).is_trial))
        {
            // A missing row, map, scene or start object ends this chain in null, which HasBays
            // turns into a finding.
            MapModeObj? start =
                Peek(Tables.GetCsvMap(Tables.GetCsvArea(int.Parse(row.Key)).start_id)?.asset)?.Get<StartRoomScene>()?.Start;
            if (!HasBays(start, 1, 2, 1))
                yield return row.Finding("its start room needs a level, a base and a level elevator, each with a gate");
        }

        foreach (ContentFile file in content.Files.Where(file => file.Path.EndsWith(".tmx", StringComparison.Ordinal)))
        {
            // A map without a BattleScene, such as a start room, is passed over.
            foreach (string fault in Peek(file.Stem)?.Get<BattleScene>() is { } map ? RoomFaults(map) : [])
                yield return $"{file.Path}: {fault}";
        }
    }

    private static SceneObject? Peek(string? mapName) => mapName == null ? null : AssetManager.LoadMap(mapName, false, null!);

    /// <summary>
    /// The sizes must come in the order in which the placeholders stand in the hierarchy, so 1, 2
    /// is not 2, 1. There must be as many gates as bays, though which gate belongs to which bay is
    /// not compared. A missing mode object fails.
    /// </summary>
    private static bool HasBays(MapModeObj? mode, params int[] sizes) =>
        mode != null
        && mode.SceneObject.GetAllInChildren<ElevatorPlaceholder>(true).Select(bay => bay.m_Size).SequenceEqual(sizes)
        && mode.SceneObject.GetAllInChildren<ElevatorGate>(true).Count == sizes.Length;

    private static IEnumerable<string> LevelFaults(CsvLevel level)
    {
        TrialType? trialType = Tables.GetCsvTrial(level.trial)?.type;
        // A boss challenge and a level without a known trial are not checked.
        if (level.type == LevelType.ChallengeBoss || trialType == null)
            yield break;

        // Tutorial levels are played on one fixed map, whatever their map_id says.
        string? name = trialType == TrialType.Tutorial ? MapSceneManager.TutorialBattleMap : Tables.GetCsvMap(level.map_id)?.asset;
        if (Peek(name)?.Get<BattleScene>() is not { } map)
        {
            yield return $"{name} is no battle map";
            yield break;
        }

        // The final part of a normal trial may have its two bays in either order; the other kinds
        // allow just one layout.
        bool hasElevators = trialType switch
        {
            TrialType.Normal => HasBays(map.Normal, 1, 1) && (HasBays(map.Final, 1, 2) || HasBays(map.Final, 2, 1)),
            TrialType.Boss => HasBays(map.Boss, 2),
            TrialType.Tutorial => HasBays(map.Tutorial, 2),
            _ => HasBays(map.Challenge, 2),
        };
        if (!hasElevators)
            yield return $"{name} lacks the elevators or gates of a {trialType} trial";
        if (LackedFitting(map.SceneObject, level) is { } lacked)
            yield return $"{name} lacks {lacked}";
    }

    /// <summary>
    /// One set with exactly platform_num platforms is enough, and other sets on the map may have
    /// other counts. Only the type of the level picks the demand, so at most one lack is named.
    /// </summary>
    private static string? LackedFitting(SceneObject map, CsvLevel level) => level.type switch
    {
        LevelType.Elite when map.GetInChildren<ElitePoint>(true) == null => "an elite point",
        LevelType.Trail when map.GetInChildren<TrailLevelPath>(true) == null => "a rail",
        LevelType.Platform when !map.GetAllInChildren<PlatformLevelTriggerSet>(true)
            .Exists(set => set.SceneObject.GetAllInChildren<PlatformLevelTrigger>(true).Count == level.platform_num) =>
            $"a set of {level.platform_num} platforms",
        _ => null,
    };

    private static IEnumerable<string> RoomFaults(BattleScene map)
    {
        SceneObject root = map.SceneObject;
        Rect floor = map.MapCanMove;
        // Index 1 is the farthest distance, and the larger of the two ranges counts. With 900 and
        // 1200 it is 12, so both sides of the floor must be over 24: then from any place on it, at
        // least one direction along each side has more than 12 left.
        float spawnDistance = Math.Max(MiscCfg.Instance.EnemyBornRange[1], MiscCfg.Instance.ChallengeEnemyBornRange[1]) / 100f;
        if (Math.Min(floor.Width, floor.Height) <= 2f * spawnDistance)
            yield return $"each side of m_MapCanMove must be over {2f * spawnDistance}, twice the distance at which enemies spawn";

        foreach (TrailLevelPath rail in root.GetAllInChildren<TrailLevelPath>(true))
        {
            if (rail.SceneObject.GetAllInChildren<TrailPoint>(true).Count < 2)
                yield return $"the rail {rail.SceneObject.Name} needs two points or more";
        }

        // Only colliders on the Map layer count as obstacles.
        List<Collider> props = root.GetAllInChildren<Collider>().FindAll(solid => solid.SceneObject.Layer == Physics.LayerOf("Map"));
        foreach ((string what, Vector2 place) in PlacesToReach(root))
        {
            // A place outside the floor is reported for that alone. For the others, a prop whose
            // nearest point is less than 1 unit away is in the way, and only the first such prop
            // is named.
            if (!floor.Contains(place))
                yield return $"{what} lies outside m_MapCanMove";
            else if (props.Find(prop => Vector2.Distance(prop.ClosestPoint(place), place) < 1f) is { } prop)
                yield return $"{prop.SceneObject.Name} is in the way of {what}";
        }
    }

    private static IEnumerable<(string What, Vector2 Place)> PlacesToReach(SceneObject root)
    {
        TileMap tiles = root.Get<TileMap>()!;
        // The chest is expected at the middle of the map: 40 by 30 tiles give (20, 15).
        yield return ("the chest", new Vector2(tiles.Width, tiles.Height) / 2f);

        foreach (Behaviour part in root.GetAllInChildren<Behaviour>(true))
        {
            if (part is LevelBeginTrigger or PlatformLevelTrigger or TrailPoint or ElitePoint or BossPoint)
                yield return (part.SceneObject.Path, part.SceneObject.Position);
        }
    }
}
