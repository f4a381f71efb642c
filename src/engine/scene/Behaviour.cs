using System.Collections;

namespace Orvix.Engine;

/// <summary>A script or engine part that lives on a <see cref="Engine.SceneObject"/> and hears of its life through hooks.</summary>
public abstract partial class Behaviour
{
    private bool m_Enabled = true;
    private bool m_Started;
    private List<Routine>? m_Routines;

    public SceneObject SceneObject { get; private set; } = null!;

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
                return;

            m_Enabled = value;
            Activate();
            Deactivate();
        }
    }

    /// <summary>True while it is enabled on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    internal BehaviourType Traits { get; private set; } = null!;
    internal bool IsCreated { get; private set; }
    internal bool IsDestroyed { get; private set; }

    private bool ShouldRun => m_Enabled && IsCreated && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Runs the routine to its first wait at once. It dies when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Launch(new Routine(this, steps));

    /// <summary>
    /// Starts the steps as <see cref="StartRoutine"/> does, in the handle of one of its own routines that has ended, so that a
    /// routine run again and again is not made anew; a handle that is still running, or still waiting to be let go after its
    /// end in this frame, is left alone and a new one is made.
    /// </summary>
    public Routine RestartRoutine(Routine? ended, IEnumerator steps)
    {
        if (ended is null || !ended.CanRewind(this))
            return StartRoutine(steps);

        ended.Rewind(steps);
        return Launch(ended);
    }

    private Routine Launch(Routine routine)
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        (m_Routines ??= []).Add(routine);
        Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (m_Routines is { Count: > 0 })
            m_Routines[^1].Stop();
    }

    /// <summary>Calls one of its own methods after a delay, whether or not it is still active then.</summary>
    public void CallLater(string method, float seconds) => DelayedCalls.Add(this, method, seconds);

    public void CancelCall(string method) => DelayedCalls.Cancel(this, method);

    /// <summary>Once, when the object is first active, with every template field and link in place.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Whenever it begins to run.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Once, later than its creation and before its first per-frame hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>Whenever it stops running, also just before it is destroyed.</summary>
    protected virtual void OnDeactivated() { }

    /// <summary>Only if it was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>On every orderly exit, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>A child of the object was added, removed, moved in the order, shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The engine's own pass between the routines and the late hooks.</summary>
    private protected virtual void OnAnimate() { }

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        Traits = BehaviourType.Of(GetType());
    }

    internal void Create()
    {
        if (IsCreated || IsDestroyed || !SceneObject.ActiveInHierarchy)
            return;

        IsCreated = true;
        Call(Hook.Created);
    }

    internal void Activate()
    {
        if (IsRunning || !ShouldRun)
            return;

        IsRunning = true;
        FrameHooks.Add(this, needsFirstFrame: !m_Started);
        Call(Hook.Activated);
    }

    internal void Deactivate()
    {
        if (!IsRunning || ShouldRun)
            return;

        IsRunning = false;
        FrameHooks.Remove(this);
        Call(Hook.Deactivated);
    }

    internal void RunFirstFrame()
    {
        if (m_Started || !IsRunning)
            return;

        m_Started = true;
        Call(Hook.FirstFrame);
    }

    internal void Dismantle()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopAllRoutines();
        Deactivate();
        if (IsCreated)
            Call(Hook.Destroyed);
    }

    internal void Forget(Routine routine) => m_Routines?.Remove(routine);

    /// <summary>Runs a hook; one that throws is logged, and the frame goes on.</summary>
    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Activated: OnActivated(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Deactivated: OnDeactivated(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.FocusGained: OnFocusChanged(true); break;
                case Hook.FocusLost: OnFocusChanged(false); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Its places in the per-frame lists.</summary>
    internal HookSlots HookSlots;
}
