namespace Orvix.Tools;

// Where the bot wants to be on each kind of map.
internal sealed partial class Bot
{
    // How much nearer than the boss another enemy must be for the bot to turn on it first.
    private const float BossFirst = 8f;

    /// <summary>What to walk up to and use at the base.</summary>
    private Func<BaseScene, SceneObject>? m_Errand;

    /// <summary>For each trial, the kinds of level on which a run of it was lost.</summary>
    private readonly Dictionary<int, HashSet<LevelType>> m_Feared = [];

    private void ActOnMap()
    {
        m_Reading = default;
        if (!m_Pilot.CanWalk)
            return;

        switch (MapSceneManager.CurMap)
        {
            case BaseScene home when m_Errand != null:
                Use(m_Errand(home).GetAllInChildren<TriggerArea>().Find(area => area.SceneObject.Get<Collider>() is { IsTrigger: true }));
                break;
            case TutorialEscapeScene escape:
                Use(escape.Elevator.EnterTrigger);
                break;
            case StartRoomScene room:
                Use(room.Start.ElevatorObjs[PreferredAlternative() * 2].EnterTrigger);
                break;
            case BattleScene { LootAllDrop: true } battle:
                Use((battle.Elevators.All(elevator => elevator.IsNormal)
                    ? battle.Elevators[PreferredAlternative()]
                    : battle.Elevators.First(elevator => !elevator.IsNormal)).EnterTrigger);
                break;
            case BattleScene { Level.End: true } battle:
                Collect(battle);
                break;
            case BattleScene battle:
                Fight(battle);
                break;
            default:
                m_Pilot.Stop();
                break;
        }
    }

    /// <summary>
    /// The elevators show their rewards and their kind of level; organs and genes are what makes a build grow, and a
    /// kind of level that has already ended a run of this trial is the door not taken.
    /// </summary>
    private int PreferredAlternative()
    {
        LevelData[] choices = Save.TrialData.Levels[Save.TrialData.LevelIndex + 1];
        HashSet<LevelType> feared = m_Feared.GetValueOrDefault(Save.TrialData.TrialID) ?? [];
        int Appeal(LevelData level) => (feared.Contains(level.LevelType) ? -10 : 0) + level.DropType switch
        {
            TrialDropType.SuperMixed => 3,
            TrialDropType.Organ => Save.AllSkillNodes.Count < 40 ? 2 : 0,
            TrialDropType.Cell or TrialDropType.Gene or TrialDropType.Mixed => 1,
            _ => 0,
        };
        return Appeal(choices[1]) > Appeal(choices[0]) ? 1 : 0;
    }

    /// <summary>Walks into a zone and presses the action key there.</summary>
    private void Use(Behaviour? zone)
    {
        if (zone?.SceneObject.Get<Collider>() is not Collider area)
            return;

        m_Pilot.Steer(new Goal(area.Bounds.Center, Urgency: 3f));
        if (area.Touches(Pilot.Body))
            Tap(Key.Space);
    }

    private void Collect(BattleScene battle)
    {
        SceneObject? loot = battle.MapDropChests.Find(chest => !chest.Opened)?.SceneObject
            ?? battle.GetMapDropItems.MinBy(drop => Vector2.Distance(drop.GetPos(), Pilot.Position))?.SceneObject;
        m_Pilot.Steer(new Goal(loot?.Position ?? Pilot.Position, Urgency: 3f));
    }

    private void Fight(BattleScene battle)
    {
        m_Pilot.Steer(Objective(battle) ?? Hunt(battle));
        if (Player.I?.CurActiveSkill != null && m_Pilot.IsCornered)
            Tap(Key.Space);
    }

    /// <summary>The pad or platform that the level wants the player on.</summary>
    private static Goal? Objective(BattleScene battle)
    {
        Behaviour? pad = battle.Level switch
        {
            TrailLevel => battle.SceneObject.GetInChildren<TrailPlatfotm>(),
            PlatformLevel => battle.SceneObject.GetAllInChildren<PlatformLevelTrigger>()
                .Where(platform => !platform.PlatformTrigger.Finished)
                .MaxBy(platform => platform.PlatformTrigger.Progress - Vector2.Distance(platform.SceneObject.Position, Pilot.Position)),
            { Start: false } => battle.SceneObject.GetInChildren<LevelBeginTrigger>(),
            _ => null,
        };
        if (pad?.SceneObject.GetInChildren<Collider>() is not Collider area)
            return null;

        // The fuller a platform, the more a step off it costs: a player stands in a little fire rather than lose it all.
        float filled = pad is PlatformLevelTrigger { PlatformTrigger: var platform } ? platform.Progress / platform.ProgressMax : 0f;
        Vector2 room = area.Bounds.Extents;
        return new Goal(area.Bounds.Center, Farthest: battle.Level.Start ? Math.Min(room.X, room.Y) * 0.7f : 0f, Urgency: 2f + 6f * filled);
    }

    /// <summary>Keeps the boss, or else the nearest enemy, just within the reach of the build.</summary>
    private Goal Hunt(BattleScene battle)
    {
        if (Shield(battle) is Goal shield)
            return shield;

        // A boss keeps sending others, and whoever stays to fight them never gets to the boss.
        Actor? prey = battle.ActorAll.Where(actor => actor.IsMonster() || actor.IsBoss())
            .MinBy(actor => actor.Distance(Pilot.Position) + (actor.IsBoss() ? 0f : BossFirst));
        if (prey == null)
            return new Goal(battle.MapCanMove.Center, Farthest: 3f);

        float reach = BuildRating.Reach() + (prey.GetActorObj()?.SceneObject.Get<Collider>()?.Bounds.Extents.X ?? 0f);
        return new Goal(prey.ActorData.Pos, Nearest: options.Still ? 0f : reach * 0.65f, Farthest: reach * 0.9f);
    }

    /// <summary>
    /// A boss hidden behind a cake takes no harm while it stands, and the cake blows up if left: a player walks round to
    /// its far side, where it is nearer than the boss and so draws the organs' fire, and strikes it down.
    /// </summary>
    private static Goal? Shield(BattleScene battle)
    {
        ActorObj? cake = battle.ActorObjs.OfType<BirthdayCake>().Where(cake => cake.active && !cake.IsDead)
            .MinBy(cake => Vector2.Distance(cake.SceneObject.Position, Pilot.Position));
        if (cake == null)
            return null;

        Vector2 at = cake.SceneObject.Position;
        Vector2 boss = battle.ActorAll.FirstOrDefault(actor => actor.IsBoss())?.ActorData.Pos ?? battle.MapCanMove.Center;
        Vector2 away = at - boss;
        away = away.LengthSquared() > 1e-4f ? Vector2.Normalize(away) : -Vector2.UnitY;
        float stand = Math.Clamp(BuildRating.Reach() * 0.5f, 1f, 2.5f);
        return new Goal(at + away * stand, Farthest: 0.8f, Urgency: 2f);
    }
}
