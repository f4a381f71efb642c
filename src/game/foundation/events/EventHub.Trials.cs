/*
 * Announces the course of a trial and its levels, the clearing of a scene, and the use of active
 * skills. The stages of a sequence, such as before, start and late start of a level, are separate
 * calls; nothing here links them, so the caller must make them in order. Freezing, clearing battle
 * effects and clearing pre-born actors go through rosters that are looped over, and the rest are
 * plain events. The end of a level is spread over three events, while a stopped level raises just
 * one of them.
 */
namespace Orvix;

// Trials, levels and maps.
public partial class EventHub
{
    // Every pooled object of its kind joins these.
    private readonly BlockRoster<Action<bool>> m_GameFreeze = new();
    private readonly BlockRoster<Action<Actor>> m_ClearPreBornActor = new();
    private readonly BlockRoster<Action> m_ClearBattleEffect = new();

    public event Action<TrialData> OnStartTrial;
    public event Action<TrialData> OnEndTrial;
    public event Action OnShowTrialResult;
    public event Action OnTrialTerminate;
    public event Action OnTributeProgressUpdate;
    /// <summary>
    /// The sequence is passed on as it came. If it is a lazy query, it runs again for each handler
    /// that walks it.
    /// </summary>
    public event Action<IEnumerable<DifficultyAffixData>> OnChallengeSelection;
    public event Action<bool> OnGameFreeze
    {
        add => m_GameFreeze.Add(value);
        remove => m_GameFreeze.Remove(value);
    }

    public event Action OnBeforeStartLevel;
    public event Action OnStartLevel;
    public event Action OnLateStartLevel;
    /// <summary>
    /// False can mean a lost level or a stopped one; this event alone does not tell them apart.
    /// </summary>
    public event Action<bool> OnLevelEndLogic;
    public event Action<Level, bool> OnLevelEndLogicInTrial;
    public event Action<Level, bool> OnLevelEndLogicInChallenge;
    public event Action<Level> OnLevelProgressUpdate;
    public event Action<Actor> OnEliteLevelStartWithElite;
    public event Action<MapScene> OnAfterEnterMap;
    public event Action<bool> OnStartClearScene;
    /// <summary>
    /// Handlers are not filed by actor, so a raise calls them all and each must check whether the
    /// actor concerns it.
    /// </summary>
    public event Action<Actor> OnClearPreBornActor
    {
        add => m_ClearPreBornActor.Add(value);
        remove => m_ClearPreBornActor.Remove(value);
    }

    public event Action OnSceneClearEnd;
    public event Action<ActiveSkillGeneFuncSkill> OnUseActiveSkill;
    /// <summary>
    /// Raised only by its own method. Using a skill does not trigger the before or after event, so
    /// the caller has to raise all three around the use.
    /// </summary>
    public event Action<ActiveSkillGeneFuncSkill> BeforeUseActiveSkill;
    public event Action<ActiveSkillGeneFuncSkill> AfterUseActiveSkill;

    public event Action OnClearBattleEffect
    {
        add => m_ClearBattleEffect.Add(value);
        remove => m_ClearBattleEffect.Remove(value);
    }

    public void NotifyStartTrial(TrialData data) => OnStartTrial?.Invoke(data);

    public void NotifyEndTrial(TrialData data) => OnEndTrial?.Invoke(data);

    public void NotifyShowTrialResult() => OnShowTrialResult?.Invoke();

    public void NotifyTrialTerminate() => OnTrialTerminate?.Invoke();

    public void NotifyTributeProgressUpdate() => OnTributeProgressUpdate?.Invoke();

    public void NotifyChallengeSelection(IEnumerable<DifficultyAffixData> ads) => OnChallengeSelection?.Invoke(ads);

    /// <summary>
    /// Both freezing and unfreezing come through here, told apart by the flag. Repeated calls with
    /// the same value are not filtered, so handlers should bear being told twice.
    /// </summary>
    public void NotifyGameFreeze(bool freeze)
    {
        foreach (Action<bool> handler in m_GameFreeze)
            handler(freeze);
    }

    public void NotifyBeforeStartLevel() => OnBeforeStartLevel?.Invoke();

    public void NotifyStartLevel() => OnStartLevel?.Invoke();

    public void NotifyLateStartLevel() => OnLateStartLevel?.Invoke();

    /// <summary>
    /// The general event comes first, so its handlers have finished before the trial and challenge
    /// handlers start. All three are raised whatever mode the level belongs to; for a win, they get
    /// true, then the level and true twice. Handlers of the last two must decide for themselves
    /// whether the level is theirs.
    /// </summary>
    public void NotifyLevelEnd(Level level, bool win)
    {
        OnLevelEndLogic?.Invoke(win);
        OnLevelEndLogicInTrial?.Invoke(level, win);
        OnLevelEndLogicInChallenge?.Invoke(level, win);
    }

    /// <summary>
    /// Reports a level that ends without a result as not won. There is no level to pass, and the
    /// trial and challenge events are not raised, so logic that must also run on a stop belongs on
    /// OnLevelEndLogic.
    /// </summary>
    public void NotifyLevelStop() => OnLevelEndLogic?.Invoke(false);

    public void NotifyLevelProgressUpdate(Level level) => OnLevelProgressUpdate?.Invoke(level);

    public void NotifyEliteLevelStartWithElite(Actor elite) => OnEliteLevelStartWithElite?.Invoke(elite);

    public void NotifyAfterEnterMap(MapScene map) => OnAfterEnterMap?.Invoke(map);

    public void NotifyOnClearBattleEffect()
    {
        foreach (Action handler in m_ClearBattleEffect)
            handler();
    }

    /// <summary>
    /// The flag is passed on as given, so handlers must check it and not take the call itself as
    /// the start. The end of clearing has its own event, OnSceneClearEnd.
    /// </summary>
    public void NotifyStartClearScene(bool start) => OnStartClearScene?.Invoke(start);

    public void NotifyOnClearPreBornActor(Actor actor)
    {
        foreach (Action<Actor> handler in m_ClearPreBornActor)
            handler(actor);
    }

    public void NotifyOnSceneClearEnd() => OnSceneClearEnd?.Invoke();

    public void NotifyUseActiveSkill(ActiveSkillGeneFuncSkill skill) => OnUseActiveSkill?.Invoke(skill);

    public void NotifyBeforeUseActiveSkill(ActiveSkillGeneFuncSkill skill) => BeforeUseActiveSkill?.Invoke(skill);

    public void NotifyAfterUseActiveSkill(ActiveSkillGeneFuncSkill skill) => AfterUseActiveSkill?.Invoke(skill);
}
