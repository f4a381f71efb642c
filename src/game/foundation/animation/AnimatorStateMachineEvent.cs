namespace Orvix;

/// <summary>Listeners to a sub-state machine, which get the hash of its path.</summary>
public class AnimatorStateMachineEvent : Signal<int>;
