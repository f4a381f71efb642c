/*
 * Passes on the stages of a boss fight and the movements that the AI asks for. Each Notify method
 * invokes one event with its arguments unchanged and returns nothing, so the caller can't tell
 * whether anyone acted. The hub keeps no boss state and checks no order between the stages; that
 * order rests on the callers.
 */
namespace Orvix;

// Bosses and the wishes of the AI.
public partial class EventHub
{
    public event Action<Boss> OnBossChangeState;
    public event Action<Boss> OnBossChangeStateEnd;
    public event Action<Boss> OnBossWaitBattleStart;
    public event Action<Boss> OnBossReadyBattle;
    public event Action<Boss> OnAddBoss;
    /// <summary>
    /// Handlers share the one array they are given, so an element replaced by one handler is seen
    /// by the next.
    /// </summary>
    public event Action<Actor[], Boss, BossSkill> OnAddFixdBossPosSummon;
    public event Action OnBossDieAniEnd;
    /// <summary>
    /// The three numbers are x, y and speed, in that order; being all floats, swapped ones would
    /// still compile.
    /// </summary>
    public event Action<Actor, float, float, float> OnNotifyActorAIMove;
    public event Action<Actor, bool> OnNotifyActorAIKeepMoving;
    public event Action<Actor, float, float> OnNotifyActorAIEscape;
    public event Action<Actor> OnActorAIIdle;

    public void NotifyOnBossChangeState(Boss b) => OnBossChangeState?.Invoke(b);

    public void NotifyOnBossChangeStateEnd(Boss b) => OnBossChangeStateEnd?.Invoke(b);

    public void NotifyBossWaitBattleStart(Boss boss) => OnBossWaitBattleStart?.Invoke(boss);

    public void NotifyBossReadyBattle(Boss boss) => OnBossReadyBattle?.Invoke(boss);

    public void NotifyAddBoss(Boss boss) => OnAddBoss?.Invoke(boss);

    public void NotifyAddBossFixedPosSummon(Actor[] actors, Boss summoner, BossSkill skill) =>
        OnAddFixdBossPosSummon?.Invoke(actors, summoner, skill);

    public void NotifyBossDieAniEnd() => OnBossDieAniEnd?.Invoke();

    /// <summary>
    /// Moves nothing itself: without a subscriber the request is simply lost.
    /// </summary>
    public void NotifyActorAIMove(Actor a, float x, float y, float speed) => OnNotifyActorAIMove?.Invoke(a, x, y, speed);

    public void NotifyActorAIKeepMoving(Actor a, bool b) => OnNotifyActorAIKeepMoving?.Invoke(a, b);

    public void NotifyActorAIEscape(Actor a, float x, float y) => OnNotifyActorAIEscape?.Invoke(a, x, y);

    public void NotifyActorAIIdle(Actor actor) => OnActorAIIdle?.Invoke(actor);
}
