/*
 * Changes values over time by calling a setter with the eased progress. The constructor puts each
 * tween into a shared list, so it runs without a start call, and AdvanceAll steps that list by the
 * frame's time. Ending a tween only clears IsActive; its entry stays until the sweep at the end of
 * a pass.
 */
namespace Orvix.Engine;

/// <summary>Carries a value to its goal over time, one step a frame.</summary>
public sealed class Tween
{
    private static readonly List<Tween> s_Running = [];

    private readonly Action<float> m_Apply;
    private readonly float m_Seconds;
    private readonly SceneObject? m_Target;
    private Ease m_Ease;
    private Action? m_OnComplete;
    private float m_Elapsed;
    private bool m_Paused;

    private Tween(float seconds, Action<float> apply, SceneObject? target = null)
    {
        m_Seconds = seconds;
        m_Apply = apply;
        m_Target = target;
        s_Running.Add(this);
    }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public static Tween To(float from, float to, float seconds, Action<float> setter) =>
        new(seconds, t => setter(float.Lerp(from, to, t)));

    public static Tween To(Vector2 from, Vector2 to, float seconds, Action<Vector2> setter) =>
        new(seconds, t => setter(Vector2.Lerp(from, to, t)));

    /// <summary>Moves an object in the world; the tween dies with the object.</summary>
    public static Tween Move(SceneObject target, Vector2 to, float seconds)
    {
        Vector2 from = target.Position;
        return new Tween(seconds, t => target.Position = Vector2.Lerp(from, to, t), target);
    }

    public static Tween MoveY(SceneObject target, float y, float seconds)
    {
        float from = target.Position.Y;
        // X is read afresh at each step, so that something else may move the object sideways
        // meanwhile.
        return new Tween(seconds, t => target.Position = target.Position with { Y = float.Lerp(from, y, t) }, target);
    }

    /// <summary>A tween is linear unless told otherwise.</summary>
    public Tween WithEase(Ease ease)
    {
        m_Ease = ease;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        m_OnComplete = callback;
        return this;
    }

    public void Pause() => m_Paused = true;

    public void Resume() => m_Paused = false;

    /// <summary>Stops where it is, without the callback.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the goal and runs the callback.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;

        // Cleared first, so that a setter or callback that calls Complete again returns at once
        // instead of recursing.
        IsActive = false;
        m_Apply(1f);
        m_OnComplete?.Invoke();
    }

    internal static void Reset() => s_Running.Clear();

    internal static void AdvanceAll()
    {
        // The count is taken once: a tween that a callback starts is added behind it and takes its
        // first step in the next pass.
        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            try
            {
                s_Running[i].Advance();
            }
            catch (Exception exception)
            {
                // A setter or callback that throws ends its own tween; the others still get their
                // step.
                s_Running[i].Kill();
                Log.Exception(exception);
            }
        }

        s_Running.RemoveAll(static tween => !tween.IsActive);
    }

    private void Advance()
    {
        if (m_Target is { IsDestroyed: true })
            Kill();
        if (!IsActive || m_Paused)
            return;

        m_Elapsed += Time.Delta;
        // With 0.5 seconds and steps of 0.2, progress is 0.4, then 0.8, and the third step
        // completes with exactly 1, past the ease. A length of 0 completes here at the first step,
        // before any division.
        if (m_Elapsed >= m_Seconds)
            Complete();
        else
            m_Apply(m_Ease.Apply(m_Elapsed / m_Seconds));
    }
}
