namespace Orvix;

/// <summary>Relays the state changes of the animator beside it to listeners.</summary>
/// <remarks>Only states that carry <see cref="GeneralAnimatorStateMachineBehaviour"/> report.</remarks>
public class AnimatorStateBehaviour : Behaviour
{
    // Each list is made with its first listener: most relays are heard only as states are entered or left.
    private AnimatorStateEvent m_OnStateEnter;
    private AnimatorStateEvent m_OnStateExit;
    private AnimatorStateEvent m_OnStateIK;
    private AnimatorStateMachineEvent m_OnStateMachineEnter;
    private AnimatorStateMachineEvent m_OnStateMachineExit;
    private AnimatorStateEvent m_OnStateMove;
    private AnimatorStateEvent m_OnStateUpdate;

    /// <summary>
    /// Whether any relay has ever been given a listener for the frames a state lives through. Until one is, a state's
    /// update has nobody to reach, and the animators of a crowd need not look for their relays in every frame.
    /// </summary>
    internal static bool AnyHearsUpdates { get; private set; }

    /// <summary>The kinds of report.</summary>
    public enum StateType
    {
        OnStateEnter,
        OnStateExit,
        OnStateIK,
        OnStateMachineEnter,
        OnStateMachineExit,
        OnStateMove,
        OnStateUpdate,
    }

    /// <summary>Subscribes for the life of the animator's object, giving it a relay if it has none.</summary>
    public static void Regist(Animator animator, StateType state, Action<AnimatorStateInfo, int> listener) =>
        animator.SceneObject.GetOrAdd<AnimatorStateBehaviour>().Regist(state, listener);

    public void Regist(StateType state, Action<AnimatorStateInfo, int> listener)
    {
        AnimatorStateEvent listeners = state switch
        {
            StateType.OnStateEnter => m_OnStateEnter ??= new(),
            StateType.OnStateExit => m_OnStateExit ??= new(),
            StateType.OnStateIK => m_OnStateIK ??= new(),
            StateType.OnStateMove => m_OnStateMove ??= new(),
            StateType.OnStateUpdate => m_OnStateUpdate ??= NewUpdateListeners(),
            _ => null,
        };
        listeners?.Add(listener);
    }

    public void Regist(StateType state, Action<int> listener)
    {
        if (state == StateType.OnStateMachineEnter)
            (m_OnStateMachineEnter ??= new()).Add(listener);
        else if (state == StateType.OnStateMachineExit)
            (m_OnStateMachineExit ??= new()).Add(listener);
    }

    private static AnimatorStateEvent NewUpdateListeners()
    {
        AnyHearsUpdates = true;
        return new();
    }

    public void StateEnter(AnimatorStateInfo stateInfo, int layerIndex) => m_OnStateEnter?.Raise(stateInfo, layerIndex);

    public void StateExit(AnimatorStateInfo stateInfo, int layerIndex) => m_OnStateExit?.Raise(stateInfo, layerIndex);

    public void StateIK(AnimatorStateInfo stateInfo, int layerIndex) => m_OnStateIK?.Raise(stateInfo, layerIndex);

    public void StateMove(AnimatorStateInfo stateInfo, int layerIndex) => m_OnStateMove?.Raise(stateInfo, layerIndex);

    public void StateUpdate(AnimatorStateInfo stateInfo, int layerIndex) => m_OnStateUpdate?.Raise(stateInfo, layerIndex);

    public void StateMachineEnter(int stateMachinePathHash) => m_OnStateMachineEnter?.Raise(stateMachinePathHash);

    public void StateMachineExit(int stateMachinePathHash) => m_OnStateMachineExit?.Raise(stateMachinePathHash);
}
