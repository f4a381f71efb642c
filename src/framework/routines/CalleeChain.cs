using System.Collections;

namespace Quarn;

/// <summary>Steps that are called in order as one routine; a step is an action, or a function that returns a routine.</summary>
public abstract class CalleeChain<TAction, TStep> where TAction : Delegate where TStep : Delegate
{
    private readonly List<Delegate> callee = [];

    public void Add(TAction action) => callee.Add(action ?? throw new ArgumentNullException(nameof(action)));

    public void Add(TStep step) => callee.Add(step ?? throw new ArgumentNullException(nameof(step)));

    public void Del(TAction action) => callee.Remove(action);

    public void Del(TStep step) => callee.Remove(step);

    /// <summary>A run over the steps that the chain has at the first advance.</summary>
    private protected IEnumerator Run(Action<TAction> call, Func<TStep, IEnumerator> start)
    {
        foreach (Delegate entry in callee.ToArray())
        {
            if (entry is TAction action)
                call(action);
            else
                yield return start((TStep)entry);
        }
    }
}
