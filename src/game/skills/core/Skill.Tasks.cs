namespace Orvix;

// The timed tasks that this skill started, so that switching it off can cancel them.
public partial class Skill
{
    // Both made at the first task: a buff is a new skill of its own, and most never start one.
    private List<string> m_TaskIds;
    private Dictionary<string, Action> skillTaskDic;

    public List<string> TaskIds => m_TaskIds ??= [];

    public Dictionary<string, Action> TaskDic => skillTaskDic ??= [];

    public virtual void AddTaskInternal(string id, Action action)
    {
        (m_TaskIds ??= []).Add(id);
        TaskDic.Add(id, action);
    }

    public virtual void RemoveTaskInternal(string id)
    {
        m_TaskIds?.Remove(id);
        skillTaskDic?.Remove(id);
    }

    public virtual void OnRemoveTask()
    {
        // A task that is due in this very frame still runs its end action, which edits the list.
        while (m_TaskIds is { Count: > 0 })
        {
            string id = m_TaskIds[0];
            m_TaskIds.RemoveAt(0);
            skillTaskDic?.Remove(id);
            this.RemovetimeTask(id);
        }
    }
}
