namespace Orvix.Tools;

// Travel through the real maps, elevators and screens. The player is put where they would walk, and monsters simply die:
// what is exercised is the road, not the fight.
public partial class HeadlessGame
{
    public static MapScene CurrentMap => MapSceneManager.CurMap;

    public static BaseScene Home => (BaseScene)CurrentMap;

    public static BattleScene Battle => (BattleScene)CurrentMap;

    public static TrialData Trial => TrialData.GetData();

    /// <summary>Goes from the title screen into a slot that exists, and on to wherever it was saved.</summary>
    public void Continue(int slot = 0)
    {
        Click(WaitFor<UIStart>().StartBtn);
        Click(WaitFor<UISaveData>().Cards[slot]);
        RunUntil(() => GameData.instance != null && TopScreen is UIBase or UICombat or UITrialResult or UIDialog);
    }

    public void StandAt(Vector2 place)
    {
        MapScene.CurPlayerObj.SetPos(place);
        Step(4);
    }

    public void StandAt(Behaviour thing) => StandAt(thing.SceneObject.Position);

    /// <summary>Holds the key down for that long, as a player walks, and lets go of it.</summary>
    public void Walk(Key key, float seconds)
    {
        Input.Press(key);
        Run(seconds);
        Input.Release(key);
    }

    public void Approach(FacilityType type) => StandAt(Home.FacilityDic[type].SceneObject.Position - new Vector2(0f, 0.6f));

    /// <summary>Presses the key of the button that the place offers: Enter, Upgrade or Read.</summary>
    public void Use() => Press(Key.Space);

    /// <summary>Presses on through any dialogue, until the player has the controls again.</summary>
    public void Listen()
    {
        for (int presses = 0; TopScreen is UIDialog && presses < 100; presses++)
        {
            Run(0.1f);
            Press(Key.Space);
        }

        Step(2);
    }

    /// <summary>Steps until another map is up and the player can move on it, or is being talked to.</summary>
    public void Arrive(MapScene? from)
    {
        RunUntil(() => CurrentMap != from && MapScene.CurPlayerObj is { MoveSwitch: true }
            && TopScreen is UIBase or UICombat or UIDialog,
            seconds: 15, "the arrival");
        RunUntil(() => UIManager.Instance.GetUIMain<UITransfer>() is not { IsShown: true });
        Step(2);
    }

    /// <summary>Takes the base elevator to that trial, as the selection screen would send it.</summary>
    public void Embark(int trialID)
    {
        BaseScene home = Home;
        StandAt(home.BaseElevator.GetPlayerPosition());
        Use();
        WaitFor<UITrialSelection>();
        home.EnterTrial(trialID);
        Arrive(home);
    }

    /// <summary>Takes the left (0) or right (1) elevator of the start room or of a level that has been won and looted.</summary>
    public void TakeElevator(int alternative)
    {
        MapScene map = CurrentMap;
        ElevatorObj elevator = map is StartRoomScene room ? room.Start.ElevatorObjs[alternative * 2] : Battle.Elevators[alternative];
        StandAt(elevator.GetPlayerPointPos());
        Use();
        Arrive(map);
    }

    /// <summary>Steps on whatever starts this kind of level.</summary>
    public Level BeginLevel()
    {
        StandAt(Objective() ?? CurrentMap.SceneObject.GetInChildren<LevelBeginTrigger>()!.SceneObject.Position);
        RunUntil(() => Battle.Level.Start, seconds: 15, "the level's start");
        return Battle.Level;
    }

    /// <summary>Sees the running level through to its win.</summary>
    public void WinLevel()
    {
        Level level = Battle.Level;
        RunUntil(() =>
        {
            if (level.End)
                return true;

            Player.I.ActorData.HP = Player.I.ActorData.MaxHP;
            if (Objective() is { } place)
                MapScene.CurPlayerObj.SetPos(place);
            KillMonsters();
            return false;
        }, seconds: 180, "the level's end");
    }

    public void KillMonsters()
    {
        foreach (Actor actor in CurrentMap.MapSceneData.Actors.ToArray())
        {
            if (actor.IsMonster() && !actor.IsDead && Get<LevelManager>().CurrentLevel != null)
                ActorManager.I.ActorDie(actor, Player.I, null!, ActorRemoveType.Die, interceptCheck: false);
        }
    }

    public void KillPlayer() => ActorManager.I.ReduceHP(Player.I, Player.I.ActorData.HP, null!, null!);

    /// <summary>Opens the chest of a won level, and steps until the elevators are open or the result is shown.</summary>
    public void Loot()
    {
        BattleScene map = Battle;
        RunUntil(() => map.MapDropChests.Count > 0 || Looted(), seconds: 15, "the chest");
        if (!Looted())
            StandAt(map.MapDropChests[0]);

        RunUntil(() =>
        {
            if (TopScreen is UIJackpotChest { InputEnable: true })
                Press(Key.Space);
            return Looted();
        }, seconds: 30, "the last pick-up");
        Run(0.4f);

        bool Looted() => map.LootAllDrop || TopScreen is UITrialResult;
    }

    public void PlayLevel()
    {
        BeginLevel();
        WinLevel();
        Loot();
    }

    public void LeaveResult()
    {
        MapScene? map = CurrentMap;
        WaitFor<UITrialResult>();
        Run(0.5f);

        // After the gamepad, the first key only switches back to the keyboard.
        Press(Key.Z);
        Press(Key.Space);
        Run(0.2f);
        Press(Key.Space);
        Arrive(map);
    }

    /// <summary>Where the player has to stand in a rail or platform level; null in the others.</summary>
    private static Vector2? Objective()
    {
        SceneObject map = CurrentMap.SceneObject;
        Behaviour? deck = map.GetInChildren<TrailPlatfotm>();
        deck ??= map.GetAllInChildren<PlatformLevelTrigger>().Find(platform => !platform.PlatformTrigger.Finished);
        return deck?.SceneObject.Position;
    }
}
