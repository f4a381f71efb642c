/*
 * Moves m_Progress between 0 and m_TotalProgress in milliseconds. Enter, exit and pause events
 * only set m_Pushing and leave it to OnTimeElapsed to turn that into movement forward, back or
 * none. Short of the end, UpdateAmbushes compares the progress with the Triggers, which Init lays
 * along the rail in rising order; at the end CheckEnd is called instead.
 */
namespace Orvix.LevelManagement;

/// <summary>Ride a platform to the end of its rail, past ambushes; it slides back whenever the player is off it.</summary>
public class TrailLevel() : Level(LevelType.Trail)
{
    public readonly List<Trigger> Triggers = [];

    private float m_Progress;
    private int m_TotalProgress;
    private CsvFormation[] m_Formations;

    /// <summary>Null while the platform stands still.</summary>
    private bool? m_Pushing;

    /// <summary>Milliseconds of pushing.</summary>
    public float Progress => m_Progress;

    public int TotalProgress => m_TotalProgress;

    public override void Init(CsvLevel csvLevel, LevelData levelData)
    {
        base.Init(csvLevel, levelData);
        m_TotalProgress = csvLevel.time_param;
        m_Formations = GetFormations(csvLevel.trap_formation);
        // Spaces the ambushes evenly and puts none at either end: 12000 ms with 3 traps gives
        // points at 3000, 6000 and 9000.
        int spacing = csvLevel.time_param / (csvLevel.trap_num + 1);
        for (int i = 0; i < csvLevel.trap_num; i++)
            Triggers.Add(new Trigger { Progress = (i + 1) * spacing });
    }

    public override bool EndCondition() => m_PlayerDead || m_Progress >= m_TotalProgress;

    public override bool WinCondition() => !m_PlayerDead;

    public override void OnTimeElapsed(float f)
    {
        base.OnTimeElapsed(f);
        int direction = m_Pushing switch { true => 1, false => -1, null => 0 };
        m_Progress = Math.Clamp(m_Progress + direction * f * 1000f, 0f, m_TotalProgress);
        // Exact equality is reliable because Clamp returns the limit itself once the progress
        // reaches or passes it.
        if (m_Progress == m_TotalProgress)
        {
            EventHub.I.NotifyFinishTrailPlatform();
            CheckEnd();
        }
        else
        {
            UpdateAmbushes();
        }
    }

    protected override void EventRegister()
    {
        base.EventRegister();
        EventHub.I.OnEnterTrailPlatformArea += OnEnterTrialPlatformArea;
        EventHub.I.OnExitTrailPlatformArea += OnExitTrialPlatformArea;
        EventHub.I.OnTrailPlatformPause += OnTrailPlatformPause;
    }

    protected override void EventUnregister()
    {
        base.EventUnregister();
        EventHub.I.OnEnterTrailPlatformArea -= OnEnterTrialPlatformArea;
        EventHub.I.OnExitTrailPlatformArea -= OnExitTrialPlatformArea;
        EventHub.I.OnTrailPlatformPause -= OnTrailPlatformPause;
    }

    private void UpdateAmbushes()
    {
        int previousPoint = 0;
        foreach (Trigger trigger in Triggers)
        {
            if (trigger.Triggered)
            {
                // Rearms when the progress is back at the point before, or at 0 for the first:
                // with points at 3000 and 6000, the second can strike again only after a slide to
                // 3000 or below.
                trigger.Triggered = m_Progress > previousPoint;
            }
            else if (m_Progress >= trigger.Progress)
            {
                // Taken before TriggeredEver is set, as SpawnAmbush is told whether the ambush is
                // a repeat.
                bool firstTime = !trigger.TriggeredEver;
                trigger.Triggered = trigger.TriggeredEver = true;
                SpawnAmbush(m_Formations, firstTime);
            }

            // Updated for sent and unsent ambushes alike, since the next one rearms by this point.
            previousPoint = trigger.Progress;
        }
    }

    private void OnEnterTrialPlatformArea()
    {
        if (!Running)
            return;

        m_Pushing = true;
        EventHub.I.NotifyActiveTrailPlatform();
    }

    private void OnExitTrialPlatformArea()
    {
        if (!Running)
            return;

        m_Pushing = false;
        EventHub.I.NotifyInactiveTrailPlatform();
    }

    private void OnTrailPlatformPause()
    {
        if (Running)
            m_Pushing = null;
    }

    /// <summary>An ambush at a point of the rail; sliding back past the one before arms it again.</summary>
    public class Trigger
    {
        public int Progress;
        public bool Triggered;
        public bool TriggeredEver;
    }
}
