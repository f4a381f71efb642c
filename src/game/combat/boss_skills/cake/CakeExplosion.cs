namespace Orvix;

/// <summary>The full-screen blast of a cake that burnt down; its animation times the damage.</summary>
public sealed class CakeExplosion : Behaviour
{
    private const string ExplosionState = "BirthdayCake_FullScreenExplosion";

    [Bind] public Animator Ani;

    public void attack() => EventHub.I.NotifyOnCakeExplosionCalDamage();

    public void AniEnd() => SceneObject.SetActive(false);

    protected override void OnCreated() => Ani.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnStateExit);

    private void OnStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(ExplosionState))
            AniEnd();
    }
}
