namespace Orvix;

// The timed tasks that this skill started, so that switching it off can cancel them.
public partial class Skill
{
    public readonly List<string> TaskIds = [];

    // Made at the first task: a buff is a new skill of its own, and most never start one.
    private Dictionary<string, Action> skillTaskDic;

    public Dictionary<string, Action> TaskDic => skillTaskDic ??= [];

    public virtual void AddTaskInternal(string id, Action action)
    {
        TaskIds.Add(id);
        TaskDic.Add(id, action);
    }

    public virtual void RemoveTaskInternal(string id)
    {
        TaskIds.Remove(id);
        skillTaskDic?.Remove(id);
    }

    public virtual void OnRemoveTask()
    {
        // A task that is due in this very frame still runs its end action, which edits the list.
        while (TaskIds.Count > 0)
        {
            string id = TaskIds[0];
            TaskIds.RemoveAt(0);
            skillTaskDic?.Remove(id);
            this.RemovetimeTask(id);
        }
    }
}
