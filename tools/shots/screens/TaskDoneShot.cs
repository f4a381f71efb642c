namespace Orvix.Tools;

/// <summary>The workshop just as the last guide task is done: its card plays its tick while Mote has the last word.</summary>
internal sealed class TaskDoneShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = game.EnterEquippedSlot(organFacilityLevel: 1);
        game.Get<GuideTaskManager>().CreateAndTakeTask(save, new GuideTaskData { GuideTaskType = GuideTaskType.DamageEfficiencyTip });
        game.Listen();
        game.Open<UIOrganBuild>(screen => screen.ShowUI());
        game.Graft(save.BrainNodes[0], 4001, 1700100, 200100, 17001);
        studio.Snap("workshop-task-done", 0.6f);
        game.Listen();
        studio.Snap("workshop-after-task", 1.5f);
    }
}
