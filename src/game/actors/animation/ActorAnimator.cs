namespace Orvix;

/// <summary>Plays an actor's states on all of its animators, and reports when a played state is entered and left.</summary>
public sealed partial class ActorAnimator : AnimatorStateBehaviour, IAlphaAjust
{
    public ActorObj ActorObj;
    public Animator MainActor;
    public List<Animator> Animators = [];
    public string CurAniState;
    public int CurAniStateHash;

    // The states that the controller gives clips for. Skills name their clips by the override clip; the state that plays
    // one is named after the base clip. What a controller gives is worked out once and shared by every actor that wears
    // it (see ControllerStates): an actor's skill maps are its own only once they hold more than one controller gave.
    private HashSet<string> ClipStateName = ControllerStates.None.Names;
    private Dictionary<string, string> SkillAniDic = ControllerStates.None.SkillStates;
    private Dictionary<string, AnimationClip> SkillAniClips = ControllerStates.None.SkillClips;
    private bool m_OwnSkillMaps;

    private Action<bool> EnterAction;
    private Action ExitAction;
    private bool isSkillAni;
    private bool isPause;
    private float OrlAnimatorSpeed;

    public void Init(ActorObj actorObj, List<SpriteRenderer> srList, Animator animator)
    {
        ActorObj = actorObj;
        ForgetTurn();
        HearRestarts();
        // An animator is set up once, just after it is added: its own empty lists are filled rather than replaced.
        ActorSRs.AddRange(srList);
        MainActor = animator;
        Animators.Add(animator);
        if (actorObj.AnimatorOutLine is { Controller: not null } outline)
            Animators.Add(outline);
        effectableAnimators.AddRange(Animators);

        Regist(animator, StateType.OnStateEnter, OnStateEntered);
        Regist(animator, StateType.OnStateExit, OnStateLeft);
        SetAnimatorController(animator.Controller);
    }

    /// <summary>
    /// Learns a controller's states and skill clips; of an override controller, only those it overrides. The states are
    /// those of this controller alone; its skill clips join those already learnt, which only <see cref="ChangeController"/>
    /// forgets, and a clip learnt twice is an error.
    /// </summary>
    public void SetAnimatorController(AnimatorController controller)
    {
        ControllerStates states = ControllerStates.Of(controller);
        ClipStateName = states.Names;
        if (states.SkillStates.Count == 0)
            return;

        if (SkillAniDic.Count == 0)
        {
            (SkillAniDic, SkillAniClips, m_OwnSkillMaps) = (states.SkillStates, states.SkillClips, false);
            return;
        }

        if (!m_OwnSkillMaps)
            (SkillAniDic, SkillAniClips, m_OwnSkillMaps) = (new(SkillAniDic), new(SkillAniClips), true);
        foreach ((string clip, string state) in states.SkillStates)
        {
            SkillAniDic.Add(clip, state);
            SkillAniClips.Add(clip, states.SkillClips[clip]);
        }
    }

    public void ChangeController(Animator animator)
    {
        (SkillAniDic, SkillAniClips, m_OwnSkillMaps) =
            (ControllerStates.None.SkillStates, ControllerStates.None.SkillClips, false);
        SetAnimatorController(animator.Controller);
    }

    public void PlayState(
        ActorAniStateType actorAniStateType,
        Action<bool> enterAction = null,
        Action exitAction = null,
        bool _isSkillAni = false,
        float speedScale = 1f) =>
        PlayerAni(actorAniStateType.ToName(), enterAction, exitAction, _isSkillAni, speedScale);

    /// <summary>
    /// Plays a state. Enter gets true once the state is entered or superseded, and false when there is no such state;
    /// exit runs once, when the state is left, superseded or missing.
    /// </summary>
    public void PlayerAni(
        string stateName, Action<bool> enterAction = null, Action exitAction = null, bool _isSkillAni = false, float speedScale = 1f)
    {
        isSkillAni = _isSkillAni;
        if (stateName == CurAniState && !isSkillAni)
            return;

        if (!ClipStateName.Contains(stateName))
        {
            CurAniState = stateName;
            enterAction?.Invoke(false);
            EnterAction = null;
            ExitAction = null;
            exitAction?.Invoke();
            return;
        }

        RunExitAction();
        ExitAction = exitAction;
        CurAniState = stateName;
        PlayOnAnimators(stateName, speedScale);
        RunEnterAction();
        EnterAction = enterAction;
    }

    /// <summary>Plays a skill clip. Without one it returns false, and the stage lasts just the warning time.</summary>
    public bool PlaySkillAni(
        string aniName, Action<bool> enterAction = null, Action exitAction = null, float speedScale = 1f, float warnTime = 0f)
    {
        if (aniName != null && SkillAniDic.TryGetValue(aniName, out string stateName))
        {
            PlayerAni(stateName, enterAction, exitAction, true, speedScale);
            return true;
        }

        enterAction?.Invoke(false);
        if (warnTime > 0f)
            StartRoutine(EndAfter(warnTime, exitAction));
        else
            exitAction?.Invoke();
        return false;
    }

    public bool ExistSkillAni() => SkillAniClips.Count > 0;

    public float GetSkillAniLenth(string aniName) => SkillClip(aniName)?.Length ?? 0f;

    public float GetAttackEventTime(string aniName)
    {
        if (SkillClip(aniName) is not { } clip)
            return 0f;

        // By index: walking the read-only list with foreach would box its enumerator at every attack.
        IReadOnlyList<ClipEvent> events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Method == nameof(attack))
                return events[i].Time;
        }

        return 0f;
    }

    /// <summary>Game freezes, frost and petrification share this one flag; the latest notice wins.</summary>
    public void Pause(bool pause)
    {
        if (pause == isPause)
            return;

        isPause = pause;
        if (pause)
            OrlAnimatorSpeed = Animators[0].Speed;
        SetSpeed(pause ? 0f : OrlAnimatorSpeed);
    }

    public void ResetAniSpeed() => SetSpeed(1f);

    /// <summary>Drops the pending callbacks without running them.</summary>
    public void OnRelease()
    {
        ForgetTurn();
        CurAniState = null;
        ExitAction = null;
        EnterAction = null;
        isSkillAni = false;
        StopAllRoutines();
        Pause(false);
    }

    // The events of the actor's clips, which the animator calls by name.
    public void attack() => ActorObj.AttackAniInvoke();

    public void NotifyDamage() => ActorObj.AttackAniInvoke();

    public void AddAreaEffect(string resID) => ActorObj.AddAreaEffectInvoke(resID);

    public void AddAuraEffect(string resID) => ActorObj.AddAuraEffectInvoke(resID);

    public void Act(string name) => EventHub.I.NotifyAnimationEventAct(ActorObj, name);

    private AnimationClip SkillClip(string aniName) => aniName == null ? null : SkillAniClips.GetValueOrDefault(aniName);

    private void PlayOnAnimators(string stateName, float speed)
    {
        foreach (Animator animator in Animators)
        {
            if (!animator.SceneObject.ActiveInHierarchy)
                continue;

            animator.Play(stateName);
            animator.Speed = speed;
            CurAniStateHash = Animator.Hash(stateName);
        }
    }

    private void SetSpeed(float speed)
    {
        foreach (Animator animator in Animators)
            animator.Speed = speed;
    }

    private IEnumerator EndAfter(float seconds, Action exitAction)
    {
        while (seconds > 0f)
        {
            if (!GameDriver.I.TimeFreeze && !ActorObj.IsFreeze)
                seconds -= Time.Delta;
            yield return null;
        }

        exitAction?.Invoke();
    }

    private void OnStateEntered(AnimatorStateInfo state, int layer)
    {
        if (state.NameHash == CurAniStateHash)
            RunEnterAction();
    }

    private void OnStateLeft(AnimatorStateInfo state, int layer)
    {
        if (state.NameHash == CurAniStateHash)
            RunExitAction();
    }

    // A callback may play the next state, so it is taken off before it runs.
    private void RunEnterAction()
    {
        Action<bool> pending = EnterAction;
        EnterAction = null;
        pending?.Invoke(true);
    }

    private void RunExitAction()
    {
        Action pending = ExitAction;
        ExitAction = null;
        pending?.Invoke();
    }
}
