/*
 * Loads the content's .tmx maps one at a time and takes two pictures of each. The first is at the
 * playing zoom, before Furnish has switched anything on; the second is zoomed out to hold the
 * whole map. Each map is destroyed before the next is loaded, and the camera is shared by them
 * all.
 */
namespace Orvix.Tools;

/// <summary>Every map: its bare middle as near as a player sees it, and the whole with all its fittings.</summary>
internal sealed class MapsShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.EnterNewSlot();
        // Read before the loop, since each whole-map picture overwrites the camera's zoom and the
        // next map's middle needs it back.
        float playingHalfHeight = Camera.Main!.HalfHeight;
        foreach (string path in Assets.Content.Paths.Where(path => path.EndsWith(".tmx", StringComparison.Ordinal)).Order())
        {
            string name = Path.GetFileNameWithoutExtension(path);
            MapScene map = MapSceneManager.I.LoadMap<MapScene>(name);
            map.SceneObject.GetAllInChildren<SceneLightByLevelType>().ForEach(light => light.SceneObject.SetActive(false));
            var size = new Vector2(map.MapSceneData.Width, map.MapSceneData.Height);
            Camera2D.Instance.SceneObject.Position = size / 2f;
            Camera.Main.HalfHeight = playingHalfHeight;
            studio.Snap($"map-{name}-middle");

            Furnish(map);
            // The larger of the two fits both sides: on a 1920 by 1080 screen a map of 40 by 20
            // needs 40 * 1080 / 1920 = 22.5 units of height, so the half is 11.25.
            Camera.Main.HalfHeight = Math.Max(size.Y, size.X * Screen.Height / Screen.Width) / 2f;
            studio.Snap("map-" + name);
            map.SceneObject.DestroyNow();
        }
    }

    /// <summary>Shows what a level would choose from, all at once, so that props in its way stand out.</summary>
    private static void Furnish(MapScene map)
    {
        SceneObject root = map.SceneObject;
        foreach (FacilityObj facility in root.GetAllInChildren<FacilityObj>())
            facility.SetFacility(1);

        // A map may lack this part or the trigger below, and is then pictured without it.
        if (root.GetInChildren<MapModeObj>(true) is { } mode)
        {
            mode.SceneObject.SetActive(true);
            mode.SetElevator(false);
        }

        root.GetInChildren<LevelBeginTrigger>(true)?.SceneObject.SetActive(true);
        root.GetAllInChildren<PlatformLevelTriggerSet>(true).ForEach(set => set.SceneObject.SetActive(true));
        foreach (TrailLevelPath rail in root.GetAllInChildren<TrailLevelPath>(true))
        {
            rail.SceneObject.SetActive(true);
            rail.SetNotStart();
        }
    }
}
