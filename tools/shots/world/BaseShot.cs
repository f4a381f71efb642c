/*
 * Plays one new save through two states of the home base, in a single run. The welcome, task and
 * manual pictures come first, while the guide's task is still open; then the task is completed,
 * facility levels are written straight into the save and the base is entered again. Each step
 * starts from where the last one left the game, so moving one changes the later pictures.
 */
namespace Orvix.Tools;

/// <summary>The home base as a new player finds it and with everything open, and the guide's screens.</summary>
internal sealed class BaseShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = game.EnterNewSlot(skipTutorial: false);
        MapSceneManager.I.ReturnBaseWithTrialComplete();
        game.Arrive(from: null);
        studio.Snap("base-welcome", 2.5f);
        game.Listen();
        game.Approach(FacilityType.OrganFacility);
        studio.Snap("base-locked");

        game.Click(UIManager.Instance.GetUIMain<UITaskBrief>().DetailBtn);
        studio.Snap("task");
        game.Press(Key.Escape);
        UITutorial.LinkTo(2);
        game.WaitFor<UITutorial>().CurPage = 1;
        studio.Snap("manual");
        game.Press(Key.Escape);

        game.Get<GuideTaskManager>().CompleteTask();
        // The keys are copied first, so the loop does not enumerate the dictionary it writes to.
        foreach (FacilityType type in save.FacilityLevelDic.Keys.ToArray())
            save.FacilityLevelDic[type] = type == FacilityType.OrganFacility ? 4 : 1;
        save.AddTicket(2);
        MapSceneManager.I.ExitCurScene();
        game.EnterBase();
        game.StandAt(HeadlessGame.Home.BaseElevator.GetPlayerPosition() - new Vector2(0f, 1.5f));
        studio.Snap("base", 1.5f);
        game.Approach(FacilityType.Shop);
        studio.Snap("base-east");

        // Taken before the facility is used, because Arrive needs the scene that the player
        // leaves.
        BaseScene home = HeadlessGame.Home;
        game.Approach(FacilityType.RangeNormal);
        game.Use();
        game.Arrive(home);
        game.StandAt(new Vector2(20f, 14f));
        studio.Snap("range", 2f);
    }
}
