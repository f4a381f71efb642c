namespace Orvix;

/// <summary>The laser that sweeps a map from top to bottom, hurting the player at every step of contact.</summary>
public class DeathRingObj : Behaviour
{
    public const string touchActorTagName = "deathring";
    public const string endTriggerName = "end";
    public const string bornStateName = "born";
    public const string deadStateName = "dead";
    public const string bornSpeedParamName = "born_speed";
    public const string speedParamName = "speed";
    public const string deadSpeedParamName = "dead_speed";

    [Bind(Optional = true)] private Animator animator;
    [Bind] private DeathRingEdge edge;

    /// <summary>The size of the area that the template's sweep covers; zero leaves it as drawn on every map.</summary>
    [Bind(Optional = true)] private Vector2 m_DrawnFor;

    private bool isWorking;

    /// <summary>Stretches the sweep over a movable area of that size.</summary>
    public void Span(Vector2 size)
    {
        if (m_DrawnFor != Vector2.Zero)
            SceneObject.LocalScale = size / m_DrawnFor;
    }

    protected override void OnCreated()
    {
        animator ??= SceneObject.Get<Animator>();
        edge.Action_OnCollisionWithPlayer += OnTouchPlayer;
        EventHub hub = EventHub.I;
        hub.OnRemoveDeathRing += OnRemoveDeathRing;
        hub.OnForceRemoveDeathRing += OnForceRemoveDeathRing;
        hub.OnGameFreeze += OnGameFreeze;
        hub.OnLevelEndLogic += OnLevelEndLogic;
        animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnStateExit);
    }

    protected override void OnActivated()
    {
        SkillConstSetting tuning = SkillConstSetting.Setting;
        SetPhaseLength(bornSpeedParamName, tuning.LaserBeginDuration);
        SetPhaseLength(speedParamName, tuning.LaserDuration);
        SetPhaseLength(deadSpeedParamName, tuning.LaserEndDuration);
    }

    protected override void OnDestroyed()
    {
        EventHub hub = EventHub.I;
        hub.OnRemoveDeathRing -= OnRemoveDeathRing;
        hub.OnForceRemoveDeathRing -= OnForceRemoveDeathRing;
        hub.OnGameFreeze -= OnGameFreeze;
        hub.OnLevelEndLogic -= OnLevelEndLogic;
    }

    /// <summary>Each state is one second long, so its speed is the inverse of the time that it is to take.</summary>
    private void SetPhaseLength(string speedParam, int hundredths) =>
        animator.SetFloat(speedParam, hundredths == 0 ? 1f : 100f / hundredths);

    private void OnTouchPlayer(PlayerObject player)
    {
        if (isWorking && !player.IsDead)
            EventHub.I.NotifyActorTouchNoneActor(player, touchActorTagName);
    }

    private void OnStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(bornStateName))
            isWorking = true;
        else if (state.IsName(deadStateName))
            SceneObject.SetActive(false);
    }

    private void OnRemoveDeathRing()
    {
        animator.SetTrigger(endTriggerName);
        isWorking = false;
    }

    private void OnForceRemoveDeathRing()
    {
        isWorking = false;
        SceneObject.Destroy();
    }

    private void OnLevelEndLogic(bool win)
    {
        Player.I?.DeathRingEffecting = false;
        OnForceRemoveDeathRing();
    }

    private void OnGameFreeze(bool freeze) => animator.Speed = freeze ? 0f : 1f;
}
