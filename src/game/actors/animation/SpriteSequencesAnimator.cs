/*
 * Plays a list of sprite states on one renderer, stepped by a single Updater that all animators
 * share. In the frame pass the Updater calls OnUpdate, which adds the frame time, sends the events
 * just crossed, moves past finished states and shows the sprite for the time left over. Play and
 * Stop only store an index, and the Updater's late pass makes it the current state. OnActivated
 * starts again from the first state and drops a stored request.
 */
namespace Orvix;

/// <summary>A light flip-book for effects: it plays its states in order on one renderer and sends timed events.</summary>
public sealed partial class SpriteSequencesAnimator : Behaviour
{
    /// <summary>
    /// Outside every index, while states.Count is a real request: Stop uses it to mean "ended".
    /// </summary>
    private const int NoPendingState = -1;

    private static Updater updater;

    /// <summary>
    /// Once this callback has cleared the field, the next OnCreated makes a new Updater through its
    /// ??=.
    /// </summary>
    static SpriteSequencesAnimator() => Statics.Join(() => updater = null);

    /// <summary>The renderer on the same object, unless the template names another.</summary>
    [Bind(Optional = true)] public SpriteRenderer spriteRenderer;
    /// <summary>The template's states, one list for all its copies, which only read them.</summary>
    [Bind(Shared = true)] public IReadOnlyList<AnimatorState> states = [];
    [Bind(Optional = true)] public bool IgnoreTimeFreeze;

    /// <summary>
    /// Taken from the renderer in OnCreated; shown after Stop, and at the end if the last state has
    /// no frames.
    /// </summary>
    private Sprite defaultSprite;
    private int curStateIndex;
    private float curTime;
    private int pendingChangeStateIndex = NoPendingState;

    /// <summary>While set, time and events run on but the sprite stays.</summary>
    public bool IsSpriteChangeDisabled { get; set; }

    /// <summary>
    /// Also true for an empty list (0 &gt;= 0), so code behind this check may index states.
    /// </summary>
    public bool IsEnded => curStateIndex >= states.Count;

    /// <summary>Like all requests, it takes effect in the frame's late pass, and the last one wins.</summary>
    public void Play(ActorAniStateType stateType)
    {
        for (int i = 0; i < states.Count; i++)
        {
            // The first match wins when states share a type. With no match, an earlier request
            // stays pending.
            if (states[i].stateType == stateType)
            {
                pendingChangeStateIndex = i;
                return;
            }
        }
    }

    public void Play(string stateName) => Play(Animator.Hash(stateName));

    public void Play(int stateNameHash)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].StateNameHash == stateNameHash)
            {
                pendingChangeStateIndex = i;
                return;
            }
        }
    }

    public void Stop()
    {
        // One past the last index, so IsEnded turns true once the late pass applies it.
        pendingChangeStateIndex = states.Count;
        Show(defaultSprite);
    }

    /// <summary>
    /// ActorEffect broadcasts this by name when its tint becomes fully transparent or visible.
    /// </summary>
    public void SetSpriteChangeEnabled(bool isEnabled) => IsSpriteChangeDisabled = !isEnabled;

    public bool FindAnimationEvent(string name, out AnimationEvent resultEvent)
    {
        for (int i = 0; i < states.Count; i++)
        {
            foreach (AnimationEvent candidate in states[i].events)
            {
                if (candidate.methodName == name)
                {
                    resultEvent = candidate;
                    return true;
                }
            }
        }

        resultEvent = default;
        return false;
    }

    public bool SyncAnimatorData() => false;

    public void OnUpdate()
    {
        if (IsEnded || (GameDriver.I.TimeFreeze && !IgnoreTimeFreeze))
            return;

        float before = curTime;
        curTime += Time.Delta;
        // Events go out before the time is wrapped. In a 0.5 s state, a step from 0.48 to 0.52
        // still sends an event at 0.5; only then does AdvanceStates carry 0.02 over.
        SendEvents(states[curStateIndex], before, curTime);
        AdvanceStates();
        ShowCurrentFrame();
    }

    protected override void OnCreated()
    {
        spriteRenderer ??= SceneObject.Get<SpriteRenderer>();
        defaultSprite = spriteRenderer?.Sprite;
        for (int i = 0; i < states.Count; i++)
            states[i].UnrollFlipbook();

        updater ??= GameDriver.I.SceneObject.Add<Updater>();
        // Added once per object; the entry stays while the object is inactive and goes when it is
        // destroyed.
        updater.Animators.Add(this);
    }

    protected override void OnActivated()
    {
        curStateIndex = 0;
        curTime = 0f;
        pendingChangeStateIndex = NoPendingState;
        if (IsEnded)
            return;

        AnimatorState first = states[0];
        // Shows the first frame at once instead of waiting for the next OnUpdate.
        if (!IsSpriteChangeDisabled)
            Show(first.spriteSequences.Count > 0 ? first.spriteSequences[0].sprite : null);
        SceneObject.SendUp("OnSpriteSequencesEnter", first, required: false);
    }

    private void SendEvents(AnimatorState state, float from, float to)
    {
        foreach (AnimationEvent timed in state.events)
        {
            // Open at the start and closed at the end, so an event that falls exactly on a frame's
            // time is not sent again in the next frame.
            if (from < timed.time && timed.time <= to)
                SceneObject.Send(timed.methodName, required: false);
        }
    }

    private void AdvanceStates()
    {
        // One long frame may finish several states: with durations 0.2 and 0.3 and curTime 0.6,
        // the rest is 0.4, then 0.1, past both.
        while (!IsEnded && curTime >= states[curStateIndex].Duration)
        {
            AnimatorState state = states[curStateIndex];
            curTime -= state.Duration;
            // A looped state gives back one duration and stays, with no exit or enter sent.
            // Returning also keeps a looped state of zero length from spinning here for ever.
            if (state.isLooped && !state.AutoTransferToNext)
                return;

            // Move on before telling anybody: a listener may hand this object to its next user, which starts it afresh.
            int next = ++curStateIndex;
            SceneObject.SendUp("OnSpriteSequencesExit", state, required: false);
            // OnActivated sets the index to 0 and next is at least 1, so a mismatch means a
            // listener restarted this object and the old enter message no longer applies.
            if (curStateIndex == next && !IsEnded)
                SceneObject.SendUp("OnSpriteSequencesEnter", states[next], required: false);
        }
    }

    private void ShowCurrentFrame()
    {
        if (IsSpriteChangeDisabled)
            return;

        // After the end the last state's last frame stays up. OnUpdate returns early on an empty
        // list, so states[^1] exists here.
        if (!IsEnded)
            Show(states[curStateIndex].SpriteAt(curTime));
        else
            Show(states[^1].spriteSequences is [.., var last] ? last.sprite : defaultSprite);
    }

    private void Show(Sprite sprite)
    {
        if (spriteRenderer != null && spriteRenderer.Sprite != sprite)
            spriteRenderer.Sprite = sprite;
    }

    private void ApplyPendingState()
    {
        if (pendingChangeStateIndex == NoPendingState)
            return;

        curStateIndex = pendingChangeStateIndex;
        // A request for the state already playing therefore restarts it.
        curTime = 0f;
        pendingChangeStateIndex = NoPendingState;
    }

    /// <summary>Steps every flip-book in one walk, frozen time or not, and forgets the destroyed ones.</summary>
    public sealed class Updater : Behaviour
    {
        public readonly List<SpriteSequencesAnimator> Animators = new(1024);

        protected override void OnFrame()
        {
            // Walks by index because an event or listener may create animators, which join this
            // list during the walk; a foreach would throw.
            for (int i = 0; i < Animators.Count; i++)
            {
                SpriteSequencesAnimator animator = Animators[i];
                // Stepping back after a removal makes the walk visit the entry that slid into the
                // freed slot.
                if (animator.IsRunning)
                    animator.OnUpdate();
                else if (!animator.Exists())
                    Animators.RemoveAt(i--);
            }
        }

        protected override void OnLateFrame()
        {
            // A foreach will do here, since ApplyPendingState only sets fields and calls nobody.
            foreach (SpriteSequencesAnimator animator in Animators)
            {
                if (animator.IsRunning)
                    animator.ApplyPendingState();
            }
        }
    }
}
