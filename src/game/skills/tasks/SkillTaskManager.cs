/*
 * Keeps running tasks in a dictionary by id and counts their time once a frame. OnUpdate first
 * advances every task and merely notes which are due, then runs the periodic actions, then removes
 * the finished tasks. Callbacks therefore run after the walk over the dictionary and are free to
 * change it. Task objects come from a pool and go back in RemoveTask, so outside code should hold
 * ids, not tasks.
 */
namespace Orvix;

/// <summary>Advances the timed tasks of all skills; their callbacks may add and remove tasks.</summary>
public class SkillTaskManager : Component, IUpdate
{
    public static SkillTaskManager I;

    private readonly Dictionary<string, SkillTimeTask> DicSkillTask = [];
    private readonly List<string> EffectTaskIDs = [];
    private readonly List<string> RemoveTaskIDs = [];

    static SkillTaskManager() => Statics.Join(() => I = null);

    public static string CreateTaskID() => FC.CreateUID();

    public override void Init()
    {
        GameDriver.I.RegUpdate(this, true);
        I = this;
    }

    /// <summary>
    /// A single run to the end: no periodic action, and a period as long as the task.
    /// </summary>
    public string AddTask(float lenth, Action<bool> endtask, string taskID) => AddTask(lenth, lenth, endtask, null, taskID);

    public string AddTask(float lenth, float cd, Action<bool> endTask, Action task, string taskID)
    {
        // A repeat is logged, and the new task then takes over the id.
        if (DicSkillTask.ContainsKey(taskID))
            Log.Info("repeat taskid " + taskID);

        SkillTimeTask added = SkillTimeTask.Pool.I.Get();
        added.CD = cd;
        added.Lenth = lenth;
        added.ID = taskID;
        added.CDTask = task;
        added.EndTaskAction = endTask;
        DicSkillTask[taskID] = added;
        return taskID;
    }

    /// <summary>Finishes a task that has reached its length, and cancels any other.</summary>
    public void RemoveTask(string taskID)
    {
        if (Find(taskID) is not { } task)
            return;

        // Out of the dictionary before the callbacks run, so that a callback removing the same id
        // finds nothing and the task is not released twice.
        DicSkillTask.Remove(taskID);
        if (task.End)
            task.TimeEnd();
        else
            task.TaskRemoveTimeNotEnd();
        // Comes last, because releasing clears the actions and the id.
        SkillTimeTask.Pool.I.Release(task);
    }

    public void ResetTask(string taskid, bool clearCDCount)
    {
        if (Find(taskid) is not { } task)
            return;

        task.Count = 0;
        if (clearCDCount)
            task.CDCount = 0;
    }

    public float TaskRemainTime(string taskid) => Find(taskid) is { } task ? task.Lenth - task.Count : 0;

    public void ChangeRemainTime(string taskid, float remainTime)
    {
        // With a length of 5, 2 remaining sets Count to 3, and 9 is cut to 5 and sets it to 0. A
        // negative time is ignored.
        if (remainTime >= 0 && Find(taskid) is { } task)
            task.Count = task.Lenth - MathF.Min(task.Lenth, remainTime);
    }

    public void OnUpdate(float dt)
    {
        EffectTaskIDs.Clear();
        RemoveTaskIDs.Clear();
        foreach (SkillTimeTask task in DicSkillTask.Values)
            Advance(task, dt);

        foreach (string id in EffectTaskIDs)
        {
            // Looked up again, since an earlier callback may have removed the task.
            if (Find(id) is { End: false } task)
                task.Effect();
        }

        foreach (string id in RemoveTaskIDs)
            RemoveTask(id);
    }

    private void Advance(SkillTimeTask task, float dt)
    {
        task.CDCount += dt;
        task.Count += dt;
        // The end is checked before the period because TimeEnd runs the periodic action itself.
        // With length 1, period 0.25 and frames of 0.125, it runs at 0.375, 0.75 and 1.
        if (task.Lenth <= task.Count)
        {
            task.End = true;
            RemoveTaskIDs.Add(task.ID);
        }
        else if (task.CDCount > task.CD)
        {
            // Starts again from zero, so the overshoot is dropped and a long frame gives one run.
            task.CDCount = 0;
            EffectTaskIDs.Add(task.ID);
        }

        if (string.IsNullOrEmpty(task.ID))
            Log.Error("has null task id");
    }

    /// <summary>
    /// A null key would make the dictionary throw; here it counts as not found.
    /// </summary>
    private SkillTimeTask Find(string id) => string.IsNullOrEmpty(id) ? null : DicSkillTask.GetValueOrDefault(id);
}
