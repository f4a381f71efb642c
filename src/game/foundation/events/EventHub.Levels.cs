/*
 * Signals the turning points of the range and tutorial levels, of platforms, the death ring and
 * traps. Most of these events carry no data, so a handler learns that something happened and has
 * to look up the state itself. Each Notify method raises exactly one event and never a related
 * one, and the hub doesn't check that starts, stops and finishes come in a sensible order. Callers
 * are responsible for that sequence.
 */
namespace Orvix;

// The special kinds of level, the death ring and traps.
public partial class EventHub
{
    public event Action OnRefreshRangeScene;
    public event Action OnManualEndRangeLevel;
    /// <summary>
    /// The player's death in a range and in the tutorial are separate events, so code that handles
    /// both has to subscribe twice.
    /// </summary>
    public event Action OnPlayerDieInRange;
    public event Action OnRangeLevelEnd;
    public event Action OnEnterElevatorInTutorialLevel;
    public event Action OnPlayerDieInTutorial;
    public event Action OnRestartTutorialLevel;
    public event Action OnTutorialLevelFinish;
    public event Action OnExitTutorialLevel;
    /// <summary>
    /// These platform events pass the trigger, which lets a handler tell several platforms apart;
    /// the trail platform events below have no argument and can't.
    /// </summary>
    public event Action<PlatformLevel.Trigger> OnPlayerEnterPlatform;
    public event Action<PlatformLevel.Trigger> OnPlayerExitPlatform;
    public event Action<PlatformLevel.Trigger> OnPlatformStart;
    public event Action<PlatformLevel.Trigger> OnPlatformStop;
    public event Action<PlatformLevel.Trigger> OnPlatformFinish;
    public event Action OnEnterTrailPlatformArea;
    public event Action OnExitTrailPlatformArea;
    public event Action OnTrailPlatformPause;
    public event Action OnActiveTrailPlatform;
    public event Action OnInactiveTrailPlatform;
    public event Action OnFinishTrailPlatform;
    public event Action OnAddDeathRing;
    public event Action OnRemoveDeathRing;
    /// <summary>
    /// A forced removal doesn't raise OnRemoveDeathRing, so cleanup that must run in either case
    /// has to listen to both.
    /// </summary>
    public event Action OnForceRemoveDeathRing;
    public event Action<string, TrapEnum, int, Skill> OnAddTrap;
    /// <summary>
    /// The target is an ActorObj, not an Actor, so a handler that needs an Actor has to check for
    /// one first.
    /// </summary>
    public event Action<DifficultyTrapBase, ActorObj> OnTrapEffectOnActor;
    public event Action<DifficultyTrapBase, ActorObj> OnActorExitTrap;

    public void NotifyRefreshRangeScene() => OnRefreshRangeScene?.Invoke();

    public void NotifyManualEndRangeLevel() => OnManualEndRangeLevel?.Invoke();

    public void NotifyPlayerDieInRange() => OnPlayerDieInRange?.Invoke();

    public void NotifyRangeLevelEnd() => OnRangeLevelEnd?.Invoke();

    public void NotifyEnterElevatorInTutorialLevel() => OnEnterElevatorInTutorialLevel?.Invoke();

    public void NotifyPlayerDieInTutorial() => OnPlayerDieInTutorial?.Invoke();

    /// <summary>
    /// Raises neither the finish nor the exit event, so state that is cleared on those isn't
    /// cleared by a restart unless its owner listens here too.
    /// </summary>
    public void NotifyRestartTutorialLevel() => OnRestartTutorialLevel?.Invoke();

    public void NotifyTutorialLevelFinish() => OnTutorialLevelFinish?.Invoke();

    public void NotifyExitTutorialLevel() => OnExitTutorialLevel?.Invoke();

    public void NotifyPlayerEnterPlatform(PlatformLevel.Trigger trigger) => OnPlayerEnterPlatform?.Invoke(trigger);

    public void NotifyPlayerExitPlatform(PlatformLevel.Trigger trigger) => OnPlayerExitPlatform?.Invoke(trigger);

    public void NotifyPlatformStart(PlatformLevel.Trigger trigger) => OnPlatformStart?.Invoke(trigger);

    /// <summary>
    /// Stopping and finishing are told separately; a stop says nothing to subscribers of
    /// OnPlatformFinish.
    /// </summary>
    public void NotifyPlatformStop(PlatformLevel.Trigger trigger) => OnPlatformStop?.Invoke(trigger);

    public void NotifyPlatformFinish(PlatformLevel.Trigger trigger) => OnPlatformFinish?.Invoke(trigger);

    public void NotifyEnterTrailPlatformArea() => OnEnterTrailPlatformArea?.Invoke();

    public void NotifyExitTrailPlatformArea() => OnExitTrailPlatformArea?.Invoke();

    public void NotifyTrailPlatformPause() => OnTrailPlatformPause?.Invoke();

    public void NotifyActiveTrailPlatform() => OnActiveTrailPlatform?.Invoke();

    public void NotifyInactiveTrailPlatform() => OnInactiveTrailPlatform?.Invoke();

    public void NotifyFinishTrailPlatform() => OnFinishTrailPlatform?.Invoke();

    public void NotifyAddDeathRing() => OnAddDeathRing?.Invoke();

    public void NotifyRemoveDeathRing() => OnRemoveDeathRing?.Invoke();

    public void NotifyForceRemoveDeathRing() => OnForceRemoveDeathRing?.Invoke();

    /// <summary>
    /// Asks subscribers to set the trap up from the resource name, kind, level and causing skill;
    /// with no subscriber no trap comes of the call.
    /// </summary>
    public void NotifyAddTrap(string res, TrapEnum trapEnum, int lv, Skill by) => OnAddTrap?.Invoke(res, trapEnum, lv, by);

    public void NotifyTrapEffectOnActor(DifficultyTrapBase trap, ActorObj target) => OnTrapEffectOnActor?.Invoke(trap, target);

    public void NotifyActorExitTrap(DifficultyTrapBase trap, ActorObj obj) => OnActorExitTrap?.Invoke(trap, obj);
}
