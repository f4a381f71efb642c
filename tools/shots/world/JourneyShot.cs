namespace Orvix.Tools;

/// <summary>The way through a trial: start room, arrival, a rail, platforms, the chest and the choice of elevators.</summary>
internal sealed class JourneyShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.EnterBase();
        game.Embark(101);
        Plan(0, 0, LevelType.Trail, TrialDropType.Mixed);
        Plan(1, 0, LevelType.Platform, TrialDropType.Potion);
        Plan(1, 1, LevelType.Elite, TrialDropType.Organ);
        game.StandAt(new Vector2(16f, 9f));
        studio.Snap("start-room", 1.5f);

        game.TakeElevator(0);
        studio.Snap("arrival");
        game.BeginLevel();
        studio.Snap("rail", 1f);
        game.WinLevel();
        game.RunUntil(() => HeadlessGame.Battle.MapDropChests.Count > 0);
        game.StandAt(HeadlessGame.Battle.MapDropChests[0].SceneObject.Position + new Vector2(1f, 0f));
        studio.Snap("chest", 1.25f);
        game.Loot();
        game.StandAt(new Vector2(22f, 22f));
        studio.Snap("elevators");
        // At one lift the other's sign stands near a corner of the screen, under the top bar's panels.
        foreach (var (elevator, name) in HeadlessGame.Battle.Elevators.Zip(["elevators-left", "elevators-right"]))
        {
            game.StandAt(elevator.GetPlayerPointPos() - new Vector2(0f, 1.5f));
            studio.Snap(name, 1f);
        }

        game.TakeElevator(0);
        game.BeginLevel();
        studio.Snap("platforms", 5f);
    }

    private static void Plan(int step, int alternative, LevelType type, TrialDropType reward)
    {
        TrialData trial = HeadlessGame.Trial;
        trial.Levels[step][alternative] = LevelData.Create(trial.Csv.LevelDic[type].id, 1, TrialType.Normal, reward, trial.Srand);
    }
}
