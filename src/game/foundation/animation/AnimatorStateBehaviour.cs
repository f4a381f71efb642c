namespace Orvix;

/// <summary>Relays the state changes of the animator beside it to listeners.</summary>
/// <remarks>Only states that carry <see cref="GeneralAnimatorStateMachineBehaviour"/> report.</remarks>
public class AnimatorStateBehaviour : Behaviour
{
    // Each made at its first listener: most relays are heard only at entries and exits, and some by nobody.
    private AnimatorStateEvent m_Enter;
    private AnimatorStateEvent m_Exit;
    private AnimatorStateEvent m_IK;
    private AnimatorStateMachineEvent m_MachineEnter;
    private AnimatorStateMachineEvent m_MachineExit;
    private AnimatorStateEvent m_Move;
    private AnimatorStateEvent m_Update;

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
            StateType.OnStateEnter => m_Enter ??= new(),
            StateType.OnStateExit => m_Exit ??= new(),
            StateType.OnStateIK => m_IK ??= new(),
            StateType.OnStateMove => m_Move ??= new(),
            StateType.OnStateUpdate => m_Update ??= new(),
            _ => null,
        };
        listeners?.Add(listener);
    }

    public void Regist(StateType state, Action<int> listener)
    {
        if (state == StateType.OnStateMachineEnter)
            (m_MachineEnter ??= new()).Add(listener);
        else if (state == StateType.OnStateMachineExit)
            (m_MachineExit ??= new()).Add(listener);
    }

    public void StateEnter(AnimatorStateInfo stateInfo, int layerIndex) => m_Enter?.Raise(stateInfo, layerIndex);

    public void StateExit(AnimatorStateInfo stateInfo, int layerIndex) => m_Exit?.Raise(stateInfo, layerIndex);

    public void StateIK(AnimatorStateInfo stateInfo, int layerIndex) => m_IK?.Raise(stateInfo, layerIndex);

    public void StateMove(AnimatorStateInfo stateInfo, int layerIndex) => m_Move?.Raise(stateInfo, layerIndex);

    public void StateUpdate(AnimatorStateInfo stateInfo, int layerIndex) => m_Update?.Raise(stateInfo, layerIndex);

    public void StateMachineEnter(int stateMachinePathHash) => m_MachineEnter?.Raise(stateMachinePathHash);

    public void StateMachineExit(int stateMachinePathHash) => m_MachineExit?.Raise(stateMachinePathHash);
}
