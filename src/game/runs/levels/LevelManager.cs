/*
 * Creates levels, holds the one being played and advances it each update. The Create methods
 * choose a Level subclass and initialise it, but only StartLevel makes it current and running.
 * OnUpdate lets the level check its own end, and a level that finds it calls back into EndLevel,
 * which announces the result. GiveUpLevel and StopLevel end it from outside; all three ways leave
 * m_CurrentLevel null.
 */
using System.ComponentModel;

namespace Orvix.LevelManagement;

/// <summary>Builds the level of a run's current step, drives the one running level and announces its end.</summary>
public class LevelManager : Quarn.Component, IUpdate
{
    public Level m_CurrentLevel;

    private CsvManager CM;

    public Level CurrentLevel => m_CurrentLevel;

    public override void Init()
    {
        base.Init();
        CM = GetCom<CsvManager>();
        GameDriver.I.RegUpdate(this, true);
    }

    public Level CreateLevel(TrialData trialData) => trialData.TrialType switch
    {
        TrialType.Normal => CreateNormalTrialLevel(trialData),
        TrialType.Boss => CreateBossTrialLevel(trialData),
        TrialType.Challenge => CreateChallengeLevel(trialData),
        _ => throw new InvalidEnumArgumentException(trialData.TrialType.ToString()),
    };

    /// <summary>
    /// The level is built and initialised in full but never started, so it hooks no events and
    /// announces no end.
    /// </summary>
    public Level CreateEndedLevel(TrialData trialData, bool win)
    {
        Level level = CreateLevel(trialData);
        level.CreateEndedLevel(win);
        return level;
    }

    public Level CreateNormalTrialLevel(TrialData trialData) => Build(trialData, type => type switch
    {
        LevelType.Normal => new NormalLevel(),
        LevelType.Trail => new TrailLevel(),
        LevelType.Elite => new EliteLevel(),
        LevelType.Survive => new SurviveLevel(),
        LevelType.Platform => new PlatformLevel(),
        _ => throw new InvalidEnumArgumentException(type.ToString()),
    });

    /// <summary>
    /// The row's type is ignored here; BossLevel takes its LevelType from the level data in Init.
    /// </summary>
    public Level CreateBossTrialLevel(TrialData trialData) => Build(trialData, _ => new BossLevel());

    public Level CreateChallengeLevel(TrialData trialData) => Build(trialData, type => type switch
    {
        LevelType.ChallengeBoss => new BossLevel(),
        LevelType.ChallengeLevel => new ChallengeLevel(),
        _ => throw new InvalidEnumArgumentException(type.ToString()),
    });

    public Level CreateTutorialBattleLevel(TrialData trialData) => Build(trialData, _ => new NormalLevel());

    /// <summary>
    /// Levels without a row get only their managers: Csv and LevelData stay null and m_ID stays -1.
    /// </summary>
    public Level CreateRangeLevel() => BuildWithoutRow(new RangeLevel());

    public Level CreateTutorialEscapeLevel() => BuildWithoutRow(new TutorialLevel());

    public void StartLevel(Level level)
    {
        // Set before the notifications, so that their listeners already find the new level in
        // CurrentLevel.
        m_CurrentLevel = level;
        EventHub.I.NotifyBeforeStartLevel();
        level.SetStart();
        EventHub.I.NotifyStartLevel();
        EventHub.I.NotifyLateStartLevel();
    }

    public virtual void OnUpdate(float deltaTime)
    {
        if (m_CurrentLevel is not { Start: true, End: false } level)
            return;

        level.CheckEnd();
        // CheckEnd may have ended the level and cleared m_CurrentLevel, in which case its time
        // must not advance.
        if (m_CurrentLevel == level && !level.End)
            level.OnTimeElapsed(deltaTime);
    }

    public virtual void EndLevel()
    {
        Level level = m_CurrentLevel;
        if (level is RangeLevel)
            EventHub.I.NotifyRangeLevelEnd();
        else if (level is not TutorialLevel)
            EventHub.I.NotifyLevelEnd(level, level.Win);
        else if (level.Win)
            EventHub.I.NotifyTutorialLevelFinish();
        else
            EventHub.I.NotifyRestartTutorialLevel();

        // Cleared last, so that listeners to the end can still read the ended level from
        // CurrentLevel.
        m_CurrentLevel = null;
    }

    public void GiveUpLevel()
    {
        // GiveUp records the loss and unhooks events but, unlike CheckEnd, does not call EndLevel.
        // A level must be current.
        m_CurrentLevel.GiveUp();
        EndLevel();
    }

    /// <summary>Ends the level, if one runs, without a result: the run does not go on, but level effects stop all the same.</summary>
    public void StopLevel()
    {
        m_CurrentLevel?.Stop();
        // Raised even when no level was current.
        EventHub.I.NotifyLevelStop();
        m_CurrentLevel = null;
    }

    private static Level BuildWithoutRow(Level level)
    {
        level.Init();
        return level;
    }

    private Level Build(TrialData trialData, Func<LevelType, Level> create)
    {
        CsvLevel row = CM.GetCsvLevel(trialData.CurrentLevelID);
        Level level = create(row.type);
        level.Init(row, trialData.CurrentLevel);
        return level;
    }
}
