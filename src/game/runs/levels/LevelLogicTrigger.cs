namespace Orvix.LevelManagement;

/// <summary>Spawns a formation at an interval during a stretch of a level; all its times are milliseconds.</summary>
public class LevelLogicTrigger
{
    public CsvFormation CsvFormation;
    public int Start;
    public int End;
    public int Interval;
    public int Next;
    public Action<LevelLogicTrigger> TriggerHandler;

    public static LevelLogicTrigger CreateTrigger(LevelLogicData data, Action<LevelLogicTrigger> cb) => new()
    {
        CsvFormation = data.CsvFormation,
        Start = data.Start,
        End = data.End,
        Interval = data.Interval,
        Next = data.Start,
        TriggerHandler = cb,
    };

    /// <summary>Takes the level's time in seconds, and fires at most once.</summary>
    public void OnLevelTimeElapsed(float elapsed)
    {
        float now = elapsed * 1000f;
        if (now < Start || now >= End || now < Next)
            return;

        Next += Interval;
        TriggerHandler(this);
    }
}
