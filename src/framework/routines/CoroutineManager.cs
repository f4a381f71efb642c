using System.Collections;

namespace Quarn;

/// <summary>Runs resumable routines on its host's clock, so that they pause whenever the host is not ticked.</summary>
public class CoroutineManager : Component, IFrameDrived
{
    private readonly List<Coroutine> coroutineList = [];
    private readonly List<Coroutine> removed = [];
    private readonly List<Coroutine> ticking = [];

    public ICoroutine Start(IEnumerator e) => StartCoroutine(e, false);

    public ICoroutine StartCoroutine(IEnumerator e, bool runImmediately = false)
    {
        var coroutine = new Coroutine(e);
        coroutineList.Add(coroutine);
        if (runImmediately)
            coroutine.Step(0);

        return coroutine;
    }

    /// <summary>
    /// Starts a routine on the handle of one that has finished, as <see cref="Start"/> would on a new handle, so that a
    /// caller that runs one routine after another allocates nothing; any other handle, or none, gets a new one.
    /// </summary>
    public ICoroutine Restart(ICoroutine finished, IEnumerator e)
    {
        if (finished is not Coroutine { Finished: true } coroutine)
            return Start(e);

        coroutineList.RemoveSame(coroutine);
        coroutine.Reset(e);
        coroutineList.Add(coroutine);
        return coroutine;
    }

    public void Stop(ICoroutine c) => coroutineList.RemoveSame(c as Coroutine);

    public virtual void OnTimeElapsed(int te)
    {
        removed.Clear();

        // A step may start or stop routines, so walk a copy.
        ticking.Clear();
        ticking.AddRange(coroutineList);
        foreach (Coroutine coroutine in ticking)
        {
            if (!coroutine.Finished)
                coroutine.Step(te);

            if (coroutine.Finished)
                removed.Add(coroutine);
        }

        // A routine restarted on its handle in this tick is running again.
        foreach (Coroutine coroutine in removed)
        {
            if (coroutine.Finished)
                coroutineList.RemoveSame(coroutine);
        }
    }

    private sealed class Coroutine(IEnumerator op) : ICoroutine
    {
        public bool Finished { get; private set; }

        public void Reset(IEnumerator routine) => (op, Finished) = (routine, false);

        public void Step(int te)
        {
            object wait = op.Current;
            if (KeepsWaiting(wait, te))
                return;

            Finished = !op.MoveNext();
            if (wait is EventWaiter { IsAutoReset: true } signal)
                signal.Reset();
        }

        // A wait ends in the first tick that finds it satisfied, not in the tick that satisfies it.
        private static bool KeepsWaiting(object wait, int te)
        {
            switch (wait)
            {
                case TimeWaiter { t: > 0 } time:
                    time.t -= te;
                    return true;
                case FrameWaiter { f: > 0 } frames:
                    frames.f--;
                    return true;
                case ConditionWaiter condition:
                    return !condition.Finished;
                case EventWaiter { IsSet: false, Expired: false } signal:
                    signal.TimeElapsed(te);
                    return true;
                case IEnumerator nested:
                    return StepNested(nested);
                case Coroutine other:
                    return !other.Finished;
                default:
                    return false;
            }
        }

        // A nested routine advances one step a tick, whatever it asks to wait for.
        private static bool StepNested(IEnumerator routine) =>
            (routine.Current is IEnumerator inner && StepNested(inner)) || routine.MoveNext();
    }
}
