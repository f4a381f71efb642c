namespace Orvix.Tests;

/// <summary>The road between two maps, walked from an arena: the map is cleared and left, and a fresh one entered.</summary>
internal static class MapChange
{
    private const string MapName = "Arena";

    /// <returns>The player rebuilt from the save for the new map.</returns>
    public static Player NextMap(Arena arena)
    {
        arena.Clear();
        MapSceneManager.I.ExitCurScene();
        ArenaScene map = AssetManager.LoadMap(MapName, true, MapSceneManager.I.MapRoot).Add<ArenaScene>();
        map.SetMapSceneData(new MapSceneData { Name = MapName, Width = Arena.Width, Height = Arena.Height });
        MapSceneManager.I.EnterMap(map);
        PlayerManager.I.AddPlayerToMap(Arena.Center);
        arena.RunUntil(() => map.ActorObjs.Contains(MapScene.CurPlayerObj), seconds: 5);
        arena.ThrowOnAlarm();
        return Player.I;
    }

    /// <summary>Gives the save genes of these ids and plugs them, as the gene screen does.</summary>
    public static Gene[] Plug(HeadlessGame game, params int[] ids)
    {
        MiscCfg.Instance.DefaultGeneSlot = 20;
        Gene[] genes = Array.ConvertAll(ids, id => Gene.CreateGene(id, 1));
        foreach (Gene gene in genes)
        {
            GameData.instance.GainGene(gene);
            Assert.Equal(GenePluginCheckResult.Ok, game.Get<GameDataManager>().PlugInGene(gene));
        }

        return genes;
    }
}
