/*
 * Ties each task in SkillTaskManager to an ITimeTask owner. AddTimeTask creates an id, registers
 * it with the owner, and starts the task with an end action from WrapEnd that tells the owner when
 * the task finishes. The other methods pass an id on to the manager, which must have been
 * initialised first.
 */
namespace Orvix;

/// <summary>Starts timed tasks in the name of an owner, so that the owner can cancel them.</summary>
public static class SkillTimeEX
{
    /// <param name="removeTaskInvoke">Whether the end action also runs when the task is cancelled.</param>
    public static string AddTimeTask(this ITimeTask s, float lenth, Action endtask, float cd, Action task,
        bool removeTaskInvoke = false)
    {
        string id = SkillTaskManager.CreateTaskID();
        // The owner knows the id before the task exists in the manager.
        s.AddTaskInternal(id, task);
        return SkillTaskManager.I.AddTask(lenth, cd, WrapEnd(s, id, endtask, removeTaskInvoke), task, id);
    }

    public static string AddTimeTask(this ITimeTask s, float lenth, Action endtask, bool removeTaskInvoke = false)
    {
        string id = SkillTaskManager.CreateTaskID();
        s.AddTaskInternal(id, endtask);
        return SkillTaskManager.I.AddTask(lenth, WrapEnd(s, id, endtask, removeTaskInvoke), id);
    }

    /// <summary>
    /// A cancelled task does not call RemoveTaskInternal, so the owner has to drop the id itself.
    /// </summary>
    public static void RemovetimeTask(this ITimeTask s, string taskID) => SkillTaskManager.I.RemoveTask(taskID);

    /// <summary>
    /// The progress towards the next periodic run is kept.
    /// </summary>
    public static void ResetTask(this ITimeTask s, string taskID) => SkillTaskManager.I.ResetTask(taskID, false);

    public static float CheckTaskRemainTime(this ITimeTask s, string taskID) => CheckTaskRemainTime(taskID);

    /// <summary>
    /// An unknown id gives 0.
    /// </summary>
    public static float CheckTaskRemainTime(string taskID) => SkillTaskManager.I.TaskRemainTime(taskID);

    public static void ChangeTaskRemainTime(this ITimeTask s, string taskID, float remainTime) =>
        SkillTaskManager.I.ChangeRemainTime(taskID, remainTime);

    private static Action<bool> WrapEnd(ITimeTask owner, string id, Action endtask, bool removeTaskInvoke) => finished =>
    {
        // The id goes first, so that the end action finds the owner already rid of it.
        if (finished)
            owner.RemoveTaskInternal(id);
        if (finished || removeTaskInvoke)
            endtask?.Invoke();
    };
}
