/*
 * Swaps one level of a trial for another, enters it and takes two pictures of the same sleeping
 * actor, the second after a longer wait.
 */
namespace Orvix.Tools;

/// <summary>The Glutton asleep in Overgrowth's survival room, and still asleep once the room is busy.</summary>
internal sealed class SleeperShot : Shot
{
    public override HeadlessGame Start(GameSetup setup) => new(setup.Rows("Actor.csv", "id,max_hp", "10001,100000"));

    public override void Take(HeadlessGame game, Studio studio)
    {
        FightShot.EmbarkArmed(game, 105);
        TrialData trial = HeadlessGame.Trial;
        // Has to come before TakeElevator(0), so that the lift leads to the new level. The trial's
        // own difficulty and Srand carry over.
        trial.Levels[0][0] = LevelData.Create(10504, trial.Csv.difficulty, TrialType.Normal, TrialDropType.Mixed, trial.Srand);
        game.TakeElevator(0);
        game.BeginLevel();
        game.RunUntil(() => Sleeper() != null, seconds: 2, "the sleeper");

        Actor sleeper = Sleeper()!;
        game.StandAt(sleeper.ActorData.Pos + new Vector2(7f, -2f));
        studio.Snap("sleeper-1", settleSeconds: 1f);
        studio.Snap("sleeper-2", settleSeconds: 12f);
    }

    /// <summary>
    /// Null until the actor has appeared, so Take waits on it before using the result.
    /// </summary>
    private static Actor? Sleeper() => HeadlessGame.Battle.ActorAll.Find(actor => actor.Csv.id == 40002);
}
