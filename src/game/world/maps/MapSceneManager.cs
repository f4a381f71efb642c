namespace Orvix;

/// <summary>Owns the one current map: loads it, enters it, clears it and leaves it.</summary>
public partial class MapSceneManager : SingletonObj<MapSceneManager>
{
    public static MapScene CurMap;

    public SceneObject MapRoot;
    public bool CurSceneClearing;

    static MapSceneManager() => Statics.Join(() => CurMap = null);

    public MapSceneManager() => Init();

    /// <summary>The current map's walkable area; null at the base and in start rooms.</summary>
    public static ICanMoveRange CurMovableMap => CurMap as ICanMoveRange;

    public void Init() => MapRoot = Scenes.Find("Map");

    /// <summary>Creates a map without making it current.</summary>
    public T LoadMap<T>(string mapName) where T : MapScene
    {
        SceneObject root = AssetManager.LoadMap(mapName, true, MapRoot);
        T map = root.Get<T>();
        TileMap tileMap = root.Get<TileMap>();
        map.SetMapSceneData(new MapSceneData { Name = mapName, Width = tileMap.Width, Height = tileMap.Height });
        return map;
    }

    public void EnterMap(MapScene map)
    {
        map.Open();
        CurMap = map;
        EventHub.I.NotifyAfterEnterMap(map);
    }

    /// <summary>
    /// Empties the map and calls back, on a later frame, once the last effect, corpse and drop is gone; with no map, at once.
    /// </summary>
    public void ClearScene(bool containPlayer, bool containDropitem, Action clearEnd, bool playerDeathEffect)
    {
        if (CurSceneClearing)
        {
            Log.Error("exist clearing scene");
            return;
        }

        CurSceneClearing = true;
        EventHub.I.NotifyOnClearBattleEffect();
        EventHub.I.NotifyStartClearScene(true);
        MapScene map = CurMap;
        map?.Clear(containPlayer, containDropitem, Done, playerDeathEffect);
        BulletObj.OnClearScene();

        // With no map there is nothing to wait for, and a caller waiting for the end would wait for ever.
        if (map == null)
            Done();

        void Done()
        {
            clearEnd?.Invoke();
            CurSceneClearing = false;
            EventHub.I.NotifyOnSceneClearEnd();
            EventHub.I.NotifyStartClearScene(false);
        }
    }

    /// <summary>Removes the player and destroys the map, which must hold no other actor and no drop.</summary>
    public void ExitCurScene()
    {
        MapScene map = CurMap;
        if (map == null)
            return;

        Player player = Player.I;
        if (player is { IsDead: false, Removeing: false })
            GameCore.I.Get<PlayerManager>().RemovePlayerAtLeaveScene();

        if (map.CheckSceneNeedClear())
        {
            Log.Error("scene need clear before ExitCurScene");
            return;
        }

        // What follows in this frame is most often the next map's load.
        if (Screen.HasWindow)
            MemoryRelease.BeforeLoading();

        map.Close();
        map.ClearChest();
        map.SceneObject.SetActive(false);
        map.SceneObject.Destroy();
        CurMap = null;
        Player.SetPlayer(null);

        if (GameData.instance != null)
            PutPlayerAway(player, keepHitPoints: map is TrialScene);
    }

    private static void PutPlayerAway(Player player, bool keepHitPoints)
    {
        GameData save = GameData.instance;
        if (player == null)
        {
            // Nobody arrived on this map, so the hit points carried into it still hold.
            if (!keepHitPoints)
                save.CurHP = 0;
            return;
        }

        save.CurHP = keepHitPoints ? player.ActorData.HP : 0;
        GeneFuncManager genes = GameCore.I.Get<GeneFuncManager>();
        foreach (Gene gene in save.m_GenePluggedIn)
            genes.RemoveGeneEffect(player, gene);
    }
}
