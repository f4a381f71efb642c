namespace Orvix.Engine;

/// <summary>Where one layer of an animator stands. Any callback may hide the object, ask for a state or change the controller.</summary>
internal sealed class LayerPlayer(Animator animator, int index)
{
    private readonly Playhead m_Playhead = new(animator.Rig);
    private AnimatorLayer? m_Layer;
    private AnimatorState? m_State;
    private (int Hash, float? Time)? m_Request;
    private AnimatorStateInfo? m_Leaving;

    // The scripts of the state last reported on, which is nearly always the one that is running.
    private AnimatorState? m_ScriptsOf;
    private StateScript[] m_Scripts = [];

    // Counts the changes of state, so that a pass notices when a callback has run another pass inside it.
    private int m_Changes;

    private enum Moment
    {
        Enter,
        Update,
        Exit,
    }

    public AnimatorStateInfo Info =>
        m_State != null ? new AnimatorStateInfo(m_State.NameHash, m_Playhead.Length, m_Playhead.NormalizedTime)
        : m_Leaving is AnimatorStateInfo leaving ? leaving
        : m_Layer?.Default is AnimatorState first ? new AnimatorStateInfo(first.NameHash, first.Clip?.Length ?? 0f, 0f)
        : default;

    /// <summary>Steps 3 and up of the animator's reading ahead: the playhead, then what it reads.</summary>
    public void ReadAhead(int step)
    {
        if (step == 3)
            CacheLines.Fetch(m_Playhead);
        else
            m_Playhead.ReadAhead(step - 3);
    }

    public void Restart()
    {
        (m_State, m_Request) = (null, null);
        m_Playhead.Start(null, loops: false);
    }

    public void Adopt(AnimatorLayer? layer)
    {
        m_Layer = layer;
        m_State = m_State == null ? null : layer?.Find(m_State.NameHash);
        m_Playhead.Swap(m_State?.ClipFor(animator.Parameters));
    }

    public bool Request(int hash, float? normalizedTime)
    {
        if (m_Layer?.Find(hash) == null)
            return false;

        m_Request = (hash, normalizedTime);
        return true;
    }

    /// <summary>Poses the state that it is about to enter, when it has not entered any yet.</summary>
    public void Preview()
    {
        if (m_State != null || ((m_Request is var (hash, _) ? m_Layer?.Find(hash) : null) ?? m_Layer?.Default) is not AnimatorState first)
            return;

        m_Playhead.Start(first.ClipFor(animator.Parameters), loops: false, m_Request?.Time ?? 0f);
        m_Playhead.Pose();
    }

    public void Advance(float seconds)
    {
        int showing = animator.SceneObject.Showings;
        if (!FollowOrders(showing) || m_State is not AnimatorState state)
            return;

        m_Playhead.Swap(state.ClipFor(animator.Parameters));
        float played = seconds * state.SpeedFor(animator.Parameters);
        int passesBefore = (int)m_Playhead.NormalizedTime, changes = m_Changes;

        // A clip of no length is over after any time at all, and so is one played at an endless speed.
        m_Playhead.Advance(float.IsFinite(played) ? played : seconds > 0f ? m_Playhead.Length : 0f);
        m_Playhead.Pose();
        while (played != 0f && IsUndisturbed(showing, changes) && m_Playhead.TakeDueEvent(out ClipEvent due))
            animator.SceneObject.Send(due.Method, due.Argument);
        if (!IsUndisturbed(showing, changes))
            return;

        if (m_State!.HasScripts)
            Notify(m_State, Moment.Update, Info);
        bool atEnd = m_Playhead.Loops ? (int)m_Playhead.NormalizedTime > passesBefore : m_Playhead.ReachedEnd;
        if (atEnd && played != 0f && IsUndisturbed(showing, changes) && Transition.Take(m_State!.AtEnd, animator.Parameters, 0) is Transition next)
            Change(next.TargetHash, 0f, showing, yieldsToRequest: true);
    }

    /// <summary>Enters the first state, carries out a request, or takes an open transition.</summary>
    private bool FollowOrders(int showing)
    {
        (int Hash, float? Time)? request = m_Request;
        m_Request = null;
        if (request is var (hash, time) && (time != null || hash != m_State?.NameHash))
            return Change(hash, time ?? 0f, showing, yieldsToRequest: false);
        if (m_State == null && (m_Layer?.Default is not AnimatorState first || !Change(first.NameHash, 0f, showing, yieldsToRequest: false)))
            return false;
        if (m_State == null)
            return false;

        Transition? open = Transition.Take(m_Layer!.FromAnyState, animator.Parameters, m_State.NameHash)
            ?? Transition.Take(m_State.AtOnce, animator.Parameters, m_State.NameHash);
        return open == null || Change(open.TargetHash, 0f, showing, yieldsToRequest: false);
    }

    /// <param name="yieldsToRequest">A state that was asked for meanwhile is entered instead, without a frame in the usual successor.</param>
    /// <returns>Whether the pass may go on.</returns>
    private bool Change(int hash, float normalizedTime, int showing, bool yieldsToRequest)
    {
        int changes = ++m_Changes;
        if (m_State is AnimatorState old)
        {
            AnimatorStateInfo last = Info;
            m_State = null;
            m_Leaving = last;
            Notify(old, Moment.Exit, last);
            m_Leaving = null;
            if (!animator.IsStill(showing) || changes != m_Changes)
                return false;
        }

        if (yieldsToRequest && m_Request is var (asked, time))
            (hash, normalizedTime, m_Request) = (asked, time ?? 0f, null);
        if ((m_State = m_Layer?.Find(hash)) == null)
            return false;

        AnimationClip? clip = m_State.ClipFor(animator.Parameters);
        m_Playhead.Start(clip, clip?.IsLooping ?? false, normalizedTime);
        m_Playhead.Pose();
        if (IsUndisturbed(showing, changes))
            Notify(m_State, Moment.Enter, Info);
        return IsUndisturbed(showing, changes);
    }

    private bool IsUndisturbed(int showing, int changes) => animator.IsStill(showing) && changes == m_Changes && m_State != null;

    private void Notify(AnimatorState state, Moment moment, AnimatorStateInfo info)
    {
        if (m_ScriptsOf != state)
            (m_ScriptsOf, m_Scripts) = (state, animator.ScriptsOf(state));
        foreach (StateScript script in m_Scripts)
        {
            try
            {
                switch (moment)
                {
                    case Moment.Enter: script.OnStateEnter(animator, info, index); break;
                    case Moment.Update: script.OnStateUpdate(animator, info, index); break;
                    case Moment.Exit: script.OnStateExit(animator, info, index); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
