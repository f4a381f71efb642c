namespace Orvix.Tools;

/// <summary>The first thing that a new player sees, the start again after a death, and the elevator at its end.</summary>
internal sealed class EscapeShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.Get<SaveDataManager>().CreateNewSaveData(0, skip: false, expert: false);
        game.Continue();
        studio.Snap("escape", 3f);
        MapScene first = HeadlessGame.CurrentMap;
        game.KillPlayer();
        game.Arrive(first);
        studio.Snap("escape-caught", 1f);
        game.StandAt(((TutorialEscapeScene)HeadlessGame.CurrentMap).Elevator.GetPlayerPointPos());
        studio.Snap("escape-end");
    }
}
