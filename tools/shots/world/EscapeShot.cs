namespace Orvix.Tools;

/// <summary>The first thing that a new player sees, and the elevator at its end.</summary>
internal sealed class EscapeShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.Get<SaveDataManager>().CreateNewSaveData(0, skip: false, expert: false);
        game.Continue();
        studio.Snap("escape", 3f);
        game.StandAt(((TutorialEscapeScene)HeadlessGame.CurrentMap).Elevator.GetPlayerPointPos());
        studio.Snap("escape-end");
    }
}
