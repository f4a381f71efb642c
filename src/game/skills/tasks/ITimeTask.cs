namespace Orvix;

/// <summary>An owner of timed tasks, which keeps their ids in order to cancel them.</summary>
public interface ITimeTask
{
    void AddTaskInternal(string id, Action action);

    void RemoveTaskInternal(string id);
}
