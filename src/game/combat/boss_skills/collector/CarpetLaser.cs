/*
 * Runs one laser's cycle, driven by the state exits of its animators. When the emitter leaves
 * Born, the three lights appear; the first light's exits then start the turning of the carpet, end
 * each show and finish each fade. Between shows OnFrame counts the hiding time and sets the
 * animators' end flag once it has passed. Carpet.OnAttack supplies the count and the timings, and
 * the last show reports back through the carpet's IsLaserRotating and TurnOffSpotLight.
 */
namespace Orvix;

/// <summary>One laser of a carpet: it shows, hides and shows again a set number of times, then puts the spotlight out.</summary>
public sealed class CarpetLaser : Behaviour
{
    [Bind(Optional = true)] public string endBoolName = "can end";

    public float hideTime;

    private Animator animator;

    /// <summary>The beam's start, body and end; the first one times the cycle.</summary>
    private Animator[] m_Lights;

    private Collider collider2d;
    private Carpet carpet;
    /// <summary>
    /// The three speeds reach the lights only in OnEmitterStateExit, so a duration set after the
    /// emitter has left Born waits for its next exit from that state.
    /// </summary>
    private float bornSpeed = 1;
    private float idleSpeed = 1;
    private float deadSpeed = 1;
    private float curHideTime;
    private bool isHiding;

    /// <summary>Shows left.</summary>
    public int ActivateCount { get; set; }

    /// <summary>
    /// The limit is included, so a hideTime of 0 is met on the first unfrozen frame of hiding.
    /// </summary>
    public bool CanEnd => hideTime <= curHideTime;

    private Animator lightBeginAnimator => m_Lights[0];

    /// <summary>
    /// Damage needs the collider, which is off from activation until this call and off again from
    /// the end of each show.
    /// </summary>
    public void OnAttack() => collider2d.Enabled = true;

    public void SetBornDuration(float t) => bornSpeed = ClipLength(ActorAniStateType.Born) / t;

    /// <summary>
    /// Playback speed is clip length over wanted time: a clip of 1 s that should last 2 s plays at
    /// 0.5. The time must not be 0, and a clip that isn't found counts as length 0, giving speed 0.
    /// </summary>
    public void SetIdleDuration(float t) => idleSpeed = ClipLength(ActorAniStateType.Idle) / t;

    public void SetDeadDuration(float t) => deadSpeed = ClipLength(ActorAniStateType.Death) / t;

    protected override void OnCreated()
    {
        animator = AnimatorOf("ani");
        m_Lights = [AnimatorOf("LaserLight_1"), AnimatorOf("LaserLight_2"), AnimatorOf("LaserLight_3")];
        collider2d = SceneObject.Get<Collider>();
        carpet = SceneObject.GetInParent<Carpet>();
        animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnEmitterStateExit);
        lightBeginAnimator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnLightStateExit);
    }

    protected override void OnActivated()
    {
        ShowLights(false);
        collider2d.Enabled = false;
        carpet.IsLaserRotating = false;
        isHiding = false;
        AllowNextShow(false);
    }

    protected override void OnFrame()
    {
        if (!isHiding || GameDriver.I.TimeFreeze)
            return;

        // Counts from the exit from Idle, so the lights' Death animation is part of the hiding
        // time.
        curHideTime += Time.Delta;
        if (CanEnd)
            AllowNextShow(true);
    }

    private Animator AnimatorOf(string child) => SceneObject.Find(child).Get<Animator>();

    private float ClipLength(ActorAniStateType state) =>
        lightBeginAnimator.Controller.Clips.FirstOrDefault(clip => clip.Name == state.ToName())?.Length ?? 0;

    private void ShowLights(bool show)
    {
        foreach (Animator light in m_Lights)
            light.SceneObject.SetActive(show);
    }

    private void AllowNextShow(bool allowed)
    {
        foreach (Animator light in m_Lights)
            light.SetBool(endBoolName, allowed);
    }

    private void OnEmitterStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.NameHash != ActorAniStateType.Born.ToHash())
            return;

        ShowLights(true);
        foreach (Animator light in m_Lights)
        {
            light.SetFloat(ActorAniParamType.BornSpeed.ToHash(), bornSpeed);
            light.SetFloat(ActorAniParamType.IdleSpeed.ToHash(), idleSpeed);
            light.SetFloat(ActorAniParamType.DeathSpeed.ToHash(), deadSpeed);
        }
    }

    private void OnLightStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.NameHash == ActorAniStateType.Born.ToHash())
        {
            carpet.IsLaserRotating = true;
        }
        else if (state.NameHash == ActorAniStateType.Idle.ToHash())
        {
            EndShow();
        }
        else if (state.NameHash == ActorAniStateType.Death.ToHash())
        {
            collider2d.Enabled = false;
            isHiding = false;
            // EndShow has already lowered the count, so 0 here means that the last show has faded
            // and the lights can go.
            if (ActivateCount <= 0)
                ShowLights(false);
        }
    }

    private void EndShow()
    {
        collider2d.Enabled = false;
        curHideTime = 0;
        isHiding = true;
        AllowNextShow(false);
        // With a count of 2, the first show leaves 1 and returns to wait for the next; the second
        // leaves 0 and goes on to shut down.
        if (--ActivateCount > 0)
            return;

        // The flag belongs to the carpet, so the first laser to finish stops the turning of the
        // whole group.
        carpet.IsLaserRotating = false;
        animator.SetTrigger(ActorAniParamType.DeathTrigger.ToHash());
        carpet.TurnOffSpotLight();
    }
}
