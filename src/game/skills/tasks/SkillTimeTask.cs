namespace Orvix;

/// <summary>Something that a skill does again and again for a short while; times are in seconds.</summary>
public class SkillTimeTask : IPoolItem, IPoolItemWithInitialCapacity
{
    /// <summary>Runs every period, and once more at the end.</summary>
    public Action CDTask;

    /// <summary>Told true when the task ran to its end, false when it was cancelled.</summary>
    public Action<bool> EndTaskAction;

    public string ID;
    public float Lenth;
    public float Count;
    public float CD;
    public float CDCount;
    public bool End;

    /// <summary>True while the task sits in its pool.</summary>
    public bool release = true;

    public void Effect() => CDTask?.Invoke();

    public void TimeEnd()
    {
        Effect();
        EndTaskAction?.Invoke(true);
    }

    public void TaskRemoveTimeNotEnd() => EndTaskAction?.Invoke(false);

    /// <summary>The task service counts the time itself.</summary>
    public void UpDate(float dt)
    {
    }

    public void OnInitialCreate()
    {
    }

    public void OnGet() => release = false;

    public void OnRelease()
    {
        CDTask = null;
        EndTaskAction = null;
        ID = null;
        Lenth = 0;
        Count = 0;
        CD = 0;
        CDCount = 0;
        End = false;
        release = true;
    }

    /// <summary>The shared pool, filled ahead of the first volley.</summary>
    public class Pool : Pool<SkillTimeTask>
    {
        protected override bool initialStack => true;

        protected override int initialCapacity => 200;
    }
}
