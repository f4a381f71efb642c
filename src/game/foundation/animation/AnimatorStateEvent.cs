namespace Orvix;

/// <summary>Listeners to an animator state, which get the state and its layer.</summary>
public class AnimatorStateEvent : Signal<AnimatorStateInfo, int>;
