namespace Orvix;

/// <summary>A strike that hits at an event of its animation and ends with it.</summary>
public sealed class MeleeAniObject : MeleeObject
{
    [Bind(Optional = true)] public FakeAnimatorEvent fakeEvent;

    private LateHide m_LateHide;

    [Bind(Optional = true)] public bool HasDeathAni { get; set; }

    public void DeathAniEnd() => ReleaseToPool();

    public void FinalEnd() => ReleaseToPool();

    public void IdleAniEnd()
    {
        if (!HasDeathAni)
            ReleaseToPool();
    }

    public void OnSpriteSequencesExit(SpriteSequencesAnimator.AnimatorState state)
    {
        if (state.stateType == ActorAniStateType.Death)
            DeathAniEnd();
        else if (state.stateType == ActorAniStateType.Idle)
            IdleAniEnd();
    }

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_LateHide = new LateHide(this);
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        m_LateHide.Show();
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        m_LateHide.Hide();
    }

    /// <summary>Animated strikes by template name.</summary>
    public sealed class Pool : Pool<MeleeAniObject>
    {
        /// <summary>With this many strikes of one template in play, further ones are simulated.</summary>
        public const int FakeThreshold = 200;

        protected override MeleeAniObject CreateNewOne(string groupName) =>
            AssetManager.LoadMeleeEffect(groupName, true, Container)?.Get<MeleeAniObject>();
    }
}
