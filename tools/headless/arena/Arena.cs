namespace Orvix.Tools;

/// <summary>The game in a running fight on an empty, walled map, with the player in the middle and a way to spawn actors.</summary>
/// <example><c>using var arena = new Arena(organs: [4001, 16001]); Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);</c></example>
public class Arena : HeadlessGame
{
    public const int Width = 30;
    public const int Height = 20;

    /// <summary>An enemy of 1000 hit points that does nothing and is harmless to touch; its body is a circle of radius 0.5.</summary>
    public const int Dummy = 9001;

    private const string MapName = "Arena";

    private const string Tmx = """
        <map version="1.10" orientation="orthogonal" width="30" height="20" tilewidth="32" tileheight="32">
         <objectgroup name="Walls">
          <properties><property name="collision" value="MapEdge"/></properties>
          <object x="-64" y="-64" width="1088" height="96"/>
          <object x="-64" y="608" width="1088" height="96"/>
          <object x="-64" y="0" width="96" height="640"/>
          <object x="928" y="0" width="96" height="640"/>
         </objectgroup>
        </map>
        """;

    /// <param name="organs">A chain under the player's brain, each in the first slot of the one before; by default, none.</param>
    /// <param name="start">False leaves <see cref="StartLevel"/> to the caller, who can then change the build first.</param>
    public Arena(GameSetup? setup = null, int[]? organs = null, bool start = true) : base(Furnish(setup ?? new GameSetup()))
    {
        try
        {
            EnterNewSlot(skipTutorial: false);
            EnterMap();
            Connect(Player.Brains[0], organs ?? []);
            if (start)
                StartLevel();
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    /// <summary>The walkable area, between the walls.</summary>
    public static Rect Floor => new(1, 1, Width - 2, Height - 2);

    public static Vector2 Center => Floor.Center;

    public MapScene Map => MapSceneManager.CurMap;

    public Player Player { get; private set; } = null!;

    public PlayerObject PlayerObj { get; private set; } = null!;

    public static ActorObj ObjectOf(Actor actor) => actor.ActorData.GetActorObj();

    /// <summary>Hangs a chain of new organs from a free slot, and returns them.</summary>
    public SkillNode[] Connect(SkillNode parent, int[] organs, int slot = 0)
    {
        SkillNode[] chain = Array.ConvertAll(organs, id => SkillFactory.I.CreateNewSkillnode(id, 1));
        foreach (SkillNode organ in chain)
        {
            ActorManager.I.AddSkillNode(Player, organ);
            SkillNodeManager.I.AddNodePair(parent, organ, slot);
            (parent, slot) = (organ, 0);
        }

        return chain;
    }

    public void StartLevel()
    {
        Get<LevelManager>().StartLevel(new ArenaLevel());
        ThrowOnAlarm();
    }

    /// <summary>Input moves the player only while this screen is on top.</summary>
    public void ShowCombatScreen()
    {
        UIManager.Instance.ShowUI<UICombat>().ShowUIInTutorial();
        Step();
    }

    /// <summary>Adds an actor at an offset from the middle of the map, and steps until it is born and stands exactly there.</summary>
    public Actor Spawn(int id, float x, float y, Action<Actor>? prepare = null)
    {
        Actor actor = Add(id, x, y, prepare);
        RunUntil(() => Map.ActorObjs.Contains(ObjectOf(actor)), seconds: 5);
        Place(actor, x, y);
        return actor;
    }

    /// <summary>Announces an actor at an offset from the middle of the map, without stepping. It drops nothing.</summary>
    public Actor Add(int id, float x, float y, Action<Actor>? prepare = null) =>
        ActorFactory.I.CreateAndAddToMap(id, Center + new Vector2(x, y), actor =>
        {
            actor.DropEnable = false;
            prepare?.Invoke(actor);
        });

    /// <summary>Puts an actor's centre at an offset from the middle of the map, at once.</summary>
    public void Place(Actor actor, float x, float y)
    {
        ActorObj obj = ObjectOf(actor);
        obj.SetPos(Center + new Vector2(x, y) - obj.CenterTrans.LocalPosition);
        obj.OnFixedUpdate();
    }

    /// <summary>Takes hit points past dodge, defence and shell.</summary>
    public void Hurt(Actor actor, int amount) => ActorManager.I.ReduceHP(actor, amount, Player, null!);

    public void Kill(Actor actor) => Hurt(actor, actor.ActorData.HP);

    /// <summary>Stops the level and clears the map, the player too, as leaving it does.</summary>
    public void Clear()
    {
        bool cleared = false;
        Get<LevelManager>().StopLevel();
        MapSceneManager.I.ClearScene(containPlayer: true, containDropitem: true, () => cleared = true, playerDeathEffect: false);
        RunUntil(() => cleared, seconds: 10);
    }

    private static GameSetup Furnish(GameSetup setup) => setup
        .File(AssetManager.GetMapPath(MapName), Tmx)
        .Template("Actor/ArenaDummy", "{ base: Actor/Dummy, with: { radius: 0.5 } }")
        .Rows("DifficultyData.csv", "id,hp,damage,packsize", $"{ArenaLevel.Difficulty},100,100,100")
        .Rows("GameEntity.csv", "id,entity_type,prefabs_name", $"{Dummy},Actor,ArenaDummy")
        .Rows(
            "Actor.csv",
            "id,name,entity_id,team,actor_type,max_hp,size,no_collider_player",
            $"{Dummy},ArenaDummy,{Dummy},Enemy,NormalMonster,1000,Small,true")
        .Texts("Actor.csv", "id,name", $"{Dummy},Dummy");

    private void EnterMap()
    {
        ArenaScene map = AssetManager.LoadMap(MapName, true, MapSceneManager.I.MapRoot).Add<ArenaScene>();
        map.SetMapSceneData(new MapSceneData { Name = MapName, Width = Width, Height = Height });
        MapSceneManager.I.EnterMap(map);

        PlayerManager.I.AddPlayerToMap(Center);
        (Player, PlayerObj) = (Player.I, MapScene.CurPlayerObj);
        RunUntil(() => map.ActorObjs.Contains(PlayerObj), seconds: 5);
        Place(Player, 0, 0);
        Camera2D.Instance.FixPosition(Center);
    }
}
