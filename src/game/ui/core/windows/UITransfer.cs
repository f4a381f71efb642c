/*
 * The animator drives the sequence: leaving "start" runs OnDark and begins the wait, the met
 * condition sets "trans", and leaving "end" calls Finish. When the setting skips the animation,
 * ShowUI runs the same dark step itself and goes from the wait straight to Finish.
 */
namespace Orvix.UI;

/// <summary>The screen transition: darken, act, wait until the next scene is ready, brighten.</summary>
public sealed class UITransfer : UIMain
{
    [Bind] private Animator Ani;

    private Action OnDark;
    private Action OnEnd;
    private Func<bool> Condition;

    public void ShowUI(Action onDark, Action onEnd, Func<bool> condition)
    {
        OnDark = onDark;
        OnEnd = onEnd;
        // A null condition counts as already met.
        Condition = condition ?? (() => true);
        Ani.Enabled = !GameSetting.instance.SkipTransferAni;
        if (!Ani.Enabled)
            ActInTheDark(Finish);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Ani.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnStateExit);
    }

    private void OnStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName("start"))
            ActInTheDark(() => Ani.SetTrigger("trans"));
        else if (state.IsName("end"))
            Finish();
    }

    private void ActInTheDark(Action whenReady)
    {
        // Runs before the wait starts, so the condition can depend on what this action sets going.
        OnDark?.Invoke();
        StartRoutine(WaitForCondition(whenReady));
    }

    private IEnumerator WaitForCondition(Action then)
    {
        yield return Wait.Until(Condition);
        then();
    }

    private void Finish()
    {
        OnEnd?.Invoke();
        CloseUI();
    }
}
