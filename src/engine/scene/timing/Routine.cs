/*
 * Steps an iterator from one wait to the next each time Resume is called. Resume first asks
 * whether the last yielded wait is over, then advances until the steps yield something other than
 * an iterator, or end. Yielded iterators run nested within the same pass, their callers kept on a
 * stack.
 */
using System.Collections;

namespace Orvix.Engine;

/// <summary>A running iterator that belongs to a behaviour; the handle stops it or waits for it.</summary>
public sealed class Routine : IPending
{
    private readonly Behaviour m_Owner;
    private IEnumerator m_Steps;
    private Stack<IEnumerator>? m_Callers;
    private object? m_Wait;
    private int m_WaitFrame;
    private float m_SecondsLeft;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        m_Owner = owner;
        m_Steps = steps;
    }

    public bool IsDone { get; private set; }

    /// <summary>True from its first wait until the pass after its end lets it go.</summary>
    internal bool IsWaiting { get; set; }

    /// <summary>
    /// An ended routine may still sit in the waiting list; reusing it before the list lets go could
    /// enter it twice.
    /// </summary>
    internal bool CanRewind(Behaviour owner) => owner == m_Owner && IsDone && !IsWaiting;

    internal bool LetGoIfDone()
    {
        if (IsDone)
            IsWaiting = false;
        return IsDone;
    }

    /// <summary>Makes an ended routine as a new one of these steps.</summary>
    internal void Rewind(IEnumerator steps)
    {
        m_Steps = steps;
        m_Callers?.Clear();
        (m_Wait, m_WaitFrame, m_SecondsLeft) = (null, 0, 0f);
        IsDone = false;
    }

    internal void Stop()
    {
        IsDone = true;
        m_Owner.Forget(this);
    }

    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (!IsDone && IsWaitOver(endOfFrame))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // An exception ends only this routine, and the pass goes on to the others.
            Stop();
            Log.Exception(exception);
        }
    }

    private bool IsWaitOver(bool endOfFrame)
    {
        // Zero means that nothing was yielded yet, so the first Resume runs at once.
        if (m_WaitFrame == 0)
            return true;
        // Tested before the frame number, since this wait may end in the frame that began it.
        if (m_Wait == Wait.EndOfFrame)
            return endOfFrame;
        if (endOfFrame || m_WaitFrame > Time.FrameCount)
            return false;

        // Time is counted down only here, from the frame after the yield: 0.25 seconds at 0.1 per
        // frame ends on the third such pass.
        return m_Wait switch
        {
            Wait.Duration => (m_SecondsLeft -= Time.Delta) <= 0f,
            IPending pending => pending.IsDone,
            _ => true,
        };
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!m_Steps.MoveNext())
            {
                // A finished nested iterator hands back to its caller, which continues without
                // waiting a frame.
                if (m_Callers is { Count: > 0 })
                    m_Steps = m_Callers.Pop();
                else
                    Stop();
            }
            else if (m_Steps.Current is IEnumerator nested)
            {
                (m_Callers ??= []).Push(m_Steps);
                m_Steps = nested;
            }
            else
            {
                m_Wait = m_Steps.Current;
                m_WaitFrame = Time.FrameCount + 1;
                m_SecondsLeft = (m_Wait as Wait.Duration)?.Seconds ?? 0f;
                return;
            }
        }
    }
}
