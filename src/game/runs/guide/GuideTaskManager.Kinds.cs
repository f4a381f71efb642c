namespace Orvix.GuideTaskManagement;

public partial class GuideTaskManager
{
    /// <summary>A task that is done when its facility is upgraded.</summary>
    public static GuideTask LevelUpFacilityTask(GuideTaskData data, Action onComplete) => Build(data, onComplete, task =>
        task.OnFacilityLevelUp(facility => CompleteIf(task, (int)facility == data.GetIntData(Params.FacilityType))));

    /// <summary>A task that is done at the event that its record names.</summary>
    public static GuideTask SpecialEvent(GuideTaskData data, Action onComplete) => Build(data, onComplete, task =>
        task.OnSpecialEvent(
            (name, _) => CompleteIf(task, data.TryGetData(Params.SpecialEvent, out string awaited) && name == awaited)));

    public static GuideTask CreateConnectSuccessTask(GuideTaskData data, ConnectSuccessHandler handler, Action onComplete) =>
        Build(data, onComplete, task => task.OnConnectSuccess((parent, child) => CompleteIf(task, handler(parent, child))));

    public static GuideTask Dialog(GuideTaskData data, Action onComplete) =>
        Build(data, onComplete, task => task.OnDialogEnd(task.CompleteTask));

    /// <summary>
    /// Accepts any connection in a brain's tree that holds this path of organs, taking the first match at each step.
    /// </summary>
    public static ConnectSuccessHandler CheckSkillNodeConnect(List<int> link) => (parent, _) =>
    {
        SkillNode node = parent;
        while (node.parentNode != null)
            node = node.parentNode;
        if (node is not BrainNode)
            return false;

        foreach (int id in link)
            node = node?.ChildNodes.FirstOrDefault(child => child.ID == id);
        return node != null;
    };

    private static GuideTask Build(GuideTaskData data, Action onComplete, Func<GuideTask, GuideTask> bind)
    {
        GuideTask task = bind(new GuideTask(data));
        task.OnComplete += onComplete;
        return task;
    }

    private static void CompleteIf(GuideTask task, bool done)
    {
        if (done)
            task.CompleteTask();
    }
}
