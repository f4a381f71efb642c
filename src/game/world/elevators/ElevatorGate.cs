/*
 * Starts a routine for either animation that plays it to its end and then runs the callback, which
 * may be null.
 */
namespace Orvix;

/// <summary>The hatch through which an elevator comes and goes.</summary>
public class ElevatorGate : Behaviour
{
    public const string OpenAni = "open";
    public const string CloseAni = "close";

    [Bind] public Skeleton Ani;

    public void PlayOpen(Action cb) => StartRoutine(Play(OpenAni, cb));

    public void PlayClose(Action cb) => StartRoutine(Play(CloseAni, cb));

    private IEnumerator Play(string animation, Action cb)
    {
        yield return Ani.PlayToEnd(animation);
        cb?.Invoke();
    }
}
