namespace Orvix;

/// <summary>Ends an area ray when its blast has played out.</summary>
public sealed class ActorRayAoeEffect : Behaviour
{
    public void OnSpriteSequencesExit(SpriteSequencesAnimator.AnimatorState state)
    {
        if (state.StateNameHash == ActorAniStateType.Idle.ToHash())
            SceneObject.SendUp("End");
    }
}
