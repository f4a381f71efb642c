using System.Collections;

namespace Quarn;

/// <summary>Runs resumable routines without a clock.</summary>
public static class Async
{
    /// <summary>Runs a routine, and those that it hands back, to the end at once; waits are ignored.</summary>
    public static void Async2Sync(IEnumerator asyncAct)
    {
        while (asyncAct.MoveNext())
        {
            if (asyncAct.Current is IEnumerator nested)
                Async2Sync(nested);
        }
    }
}
