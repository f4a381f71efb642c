namespace Orvix;

// One queue holds the delayed repeats of all event triggers. A repeat spends no cap and rolls no further repeat.
public partial class EventConditionComponent
{
    private const float RepeatDelay = 0.1f;
    private const int QueueRoom = 1024;

    /// <summary>Seconds left for each entry of <see cref="dataList"/>.</summary>
    private static readonly List<float> curTimeList = new(QueueRoom);

    private static readonly List<EffectData> dataList = new(QueueRoom);

    static EventConditionComponent() => Statics.Join(DropRepeats);

    private static void QueueRepeat(EffectData repeat)
    {
        curTimeList.Add(RepeatDelay);
        dataList.Add(repeat);
    }

    private static void DropRepeats()
    {
        curTimeList.Clear();
        dataList.Clear();
    }

    private static void AdvanceRepeats(float seconds)
    {
        for (int i = 0; i < curTimeList.Count;)
        {
            curTimeList[i] -= seconds;
            if (curTimeList[i] > 0)
            {
                i++;
                continue;
            }

            EffectData due = dataList[i];
            curTimeList.RemoveAt(i);
            dataList.RemoveAt(i);
            due.eventCondCom.Repeat(due);
        }
    }

    private void Repeat(EffectData repeat)
    {
        if (repeat.sender is not { IsDead: false })
            return;

        bool targetRemains = repeat.entity.Exists() && repeat.entity.Actor != null;
        Relay(repeat.sender, targetRemains ? repeat.entity : null, repeat.pos);
        AfterRelay(repeat.sender, repeat.entity, repeat.pos);
    }

    /// <summary>A firing to be made again.</summary>
    private readonly record struct EffectData(Actor sender, ActorObj entity, EventConditionComponent eventCondCom, Vector2 pos);

    /// <summary>Drives the queue; the main scene carries exactly one.</summary>
    public class EventConditionComUpdater : Behaviour
    {
        protected override void OnCreated() => EventHub.I.OnClearBattleEffect += DropRepeats;

        protected override void OnDestroyed() => EventHub.I.OnClearBattleEffect -= DropRepeats;

        protected override void OnFrame()
        {
            if (!GameDriver.I.TimeFreeze)
                AdvanceRepeats(Time.Delta);
        }
    }
}
