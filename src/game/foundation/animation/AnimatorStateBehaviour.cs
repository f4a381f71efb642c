namespace Orvix;

/// <summary>Relays the state changes of the animator beside it to listeners.</summary>
/// <remarks>Only states that carry <see cref="GeneralAnimatorStateMachineBehaviour"/> report.</remarks>
public class AnimatorStateBehaviour : Behaviour
{
    public readonly AnimatorStateEvent onStateEnter = new();
    public readonly AnimatorStateEvent onStateExit = new();
    public readonly AnimatorStateEvent onStateIK = new();
    public readonly AnimatorStateMachineEvent onStateMachineEnter = new();
    public readonly AnimatorStateMachineEvent onStateMachineExit = new();
    public readonly AnimatorStateEvent onStateMove = new();
    public readonly AnimatorStateEvent onStateUpdate = new();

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
            StateType.OnStateEnter => onStateEnter,
            StateType.OnStateExit => onStateExit,
            StateType.OnStateIK => onStateIK,
            StateType.OnStateMove => onStateMove,
            StateType.OnStateUpdate => onStateUpdate,
            _ => null,
        };
        listeners?.Add(listener);
    }

    public void Regist(StateType state, Action<int> listener)
    {
        if (state == StateType.OnStateMachineEnter)
            onStateMachineEnter.Add(listener);
        else if (state == StateType.OnStateMachineExit)
            onStateMachineExit.Add(listener);
    }

    public void StateEnter(AnimatorStateInfo stateInfo, int layerIndex) => onStateEnter.Raise(stateInfo, layerIndex);

    public void StateExit(AnimatorStateInfo stateInfo, int layerIndex) => onStateExit.Raise(stateInfo, layerIndex);

    public void StateIK(AnimatorStateInfo stateInfo, int layerIndex) => onStateIK.Raise(stateInfo, layerIndex);

    public void StateMove(AnimatorStateInfo stateInfo, int layerIndex) => onStateMove.Raise(stateInfo, layerIndex);

    public void StateUpdate(AnimatorStateInfo stateInfo, int layerIndex) => onStateUpdate.Raise(stateInfo, layerIndex);

    public void StateMachineEnter(int stateMachinePathHash) => onStateMachineEnter.Raise(stateMachinePathHash);

    public void StateMachineExit(int stateMachinePathHash) => onStateMachineExit.Raise(stateMachinePathHash);
}
