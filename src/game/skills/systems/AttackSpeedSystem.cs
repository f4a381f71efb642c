namespace Orvix;

/// <summary>Advances the timers on entities; each fires at most once a frame and keeps its backlog.</summary>
public class AttackSpeedSystem : TimeDriveEntityComponentSystem<AtkSpeedComponentBase>
{
    protected override void UpdateInside(float dt)
    {
        // A firing can place timers and take them off: each slot is asked when the walk comes to it.
        for (int i = 0; i < Components.Count; i++)
        {
            if (!Ticks(i))
                continue;

            AtkSpeedComponentBase timer = Components[i];
            if (timer.Skill.Effect && !timer.Pause && !timer.Freeze)
                Advance(timer, dt);
        }
    }

    private static void Advance(AtkSpeedComponentBase timer, float dt)
    {
        timer.Count += dt;

        // Every firing is on someone's behalf: a shot whose shooter was never known, or has gone, fires nothing more.
        if (timer.Owner.Sender == null)
            return;

        if (timer.CheckTriggerCondition())
        {
            int lease = timer.Lease;
            timer.TimeDone(timer.Owner.Sender, timer.Owner);
            if (timer.Lease != lease)
                return;

            timer.Count -= timer.FinalAtkInterval;
        }

        timer.RunLoop(dt);
    }
}
