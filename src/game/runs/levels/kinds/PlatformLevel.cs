/*
 * Tracks one Trigger per platform and wins when all are finished. Enter and exit events choose
 * m_ActiveTrigger; each OnTimeElapsed then fills that one and drains the other unfinished ones,
 * after which UpdateWaves sends ambushes as the progress passes set points. Fill closes a full
 * platform for good, so it neither drains nor reacts to the player again.
 */
namespace Orvix.LevelManagement;

/// <summary>Stand on each platform until it is full; a platform that is left drains again.</summary>
public class PlatformLevel() : Level(LevelType.Platform)
{
    public readonly List<Trigger> Triggers = [];

    private Trigger m_ActiveTrigger;
    private CsvFormation[] m_Formations;

    public Trigger ActiveTrigger => m_ActiveTrigger;

    public override void Init(CsvLevel csvLevel, LevelData levelData)
    {
        base.Init(csvLevel, levelData);
        int fullMs = csvLevel.time_param;
        int stretches = csvLevel.wave + 1;
        for (int i = 0; i < csvLevel.platform_num; i++)
        {
            var trigger = new Trigger { ProgressMax = fullMs };
            // Cuts the filling time into wave + 1 stretches, with a wave at the end of each but
            // the last. For 9000 ms and 2 waves the trigger times are 3000 and 6000, and the reset
            // times 0 and 3000.
            for (int j = 0; j < csvLevel.wave; j++)
                trigger.Waves.Add(new Trigger.Wave { ResetTime = j * fullMs / stretches, TriggerTime = fullMs * (j + 1) / stretches });
            Triggers.Add(trigger);
        }

        m_Formations = GetFormations(csvLevel.wave_formation);
    }

    public override bool EndCondition() => m_PlayerDead || WinCondition();

    /// <summary>
    /// With no platforms the list is empty and TrueForAll gives true, so the level counts as won at
    /// once.
    /// </summary>
    public override bool WinCondition() => Triggers.TrueForAll(static trigger => trigger.Finished);

    public override void OnTimeElapsed(float f)
    {
        base.OnTimeElapsed(f);
        foreach (Trigger trigger in Triggers)
        {
            if (trigger.Finished)
                continue;

            if (trigger == m_ActiveTrigger)
                Fill(trigger, f * 1000f);
            else
                trigger.Progress = Math.Max(trigger.Progress - f * 1000f, 0f);

            // Fill may just have ended the level through CheckEnd, and no ambush must follow that.
            if (!m_End)
                UpdateWaves(trigger);
        }
    }

    protected override void EventRegister()
    {
        base.EventRegister();
        EventHub.I.OnPlayerEnterPlatform += OnPlayerEnterPlatform;
        EventHub.I.OnPlayerExitPlatform += OnPlayerExitPlatform;
    }

    protected override void EventUnregister()
    {
        base.EventUnregister();
        EventHub.I.OnPlayerEnterPlatform -= OnPlayerEnterPlatform;
        EventHub.I.OnPlayerExitPlatform -= OnPlayerExitPlatform;
    }

    private void Fill(Trigger trigger, float ms)
    {
        trigger.Progress += ms;
        if (trigger.Progress < trigger.ProgressMax)
            return;

        trigger.Progress = trigger.ProgressMax;
        // Finished must be set before CheckEnd, because WinCondition reads it.
        trigger.Finished = true;
        trigger.Progressing = false;
        EventHub.I.NotifyLevelProgressUpdate(this);
        EventHub.I.NotifyPlatformFinish(trigger);
        m_ActiveTrigger = null;
        CheckEnd();
    }

    private void UpdateWaves(Trigger trigger)
    {
        foreach (Trigger.Wave wave in trigger.Waves)
        {
            if (wave.Triggered)
            {
                // Rearms only once the progress is back at the reset point or below. A wave sent
                // past 6000 with a reset at 3000 does not come again while the progress swings
                // between the two.
                wave.Triggered = trigger.Progress > wave.ResetTime;
            }
            else if (trigger.Progress > wave.TriggerTime)
            {
                // Read before TriggeredEver is set, so SpawnAmbush learns whether this wave is a
                // repeat.
                bool firstTime = !wave.TriggeredEver;
                wave.Triggered = wave.TriggeredEver = true;
                SpawnAmbush(m_Formations, firstTime);
            }
        }
    }

    private void OnPlayerEnterPlatform(Trigger trigger)
    {
        if (SetProgressing(trigger, true))
            EventHub.I.NotifyPlatformStart(trigger);
    }

    private void OnPlayerExitPlatform(Trigger trigger)
    {
        if (SetProgressing(trigger, false))
            EventHub.I.NotifyPlatformStop(trigger);
    }

    private bool SetProgressing(Trigger trigger, bool progressing)
    {
        // A finished platform ignores both events, which keeps it from becoming active again and
        // skips the start and stop notices.
        if (!Running || trigger.Finished)
            return false;

        trigger.Progressing = progressing;
        m_ActiveTrigger = progressing ? trigger : null;
        EventHub.I.NotifyLevelProgressUpdate(this);
        return true;
    }

    /// <summary>One platform's progress, in milliseconds.</summary>
    public class Trigger
    {
        public readonly List<Wave> Waves = [];
        public bool Finished;
        public bool Progressing;
        public float Progress;
        public int ProgressMax = int.MaxValue;

        /// <summary>A wave sent as the platform fills past one point, and armed again if it drains to another.</summary>
        public class Wave
        {
            public int ResetTime;
            public int TriggerTime;
            public bool Triggered;
            public bool TriggeredEver;
        }
    }
}
