namespace Orvix.UI;

/// <summary>A line of text that shows for as long as its animation lasts.</summary>
public sealed class UIGeneralTip : UIMain
{
    [Bind] public Label TipText;
    [Bind] private Animator Ani;

    private Action Action_OnClose;

    public void ShowUI(string tip, Action onEnd = null)
    {
        TipText.Text = tip;
        Action_OnClose = onEnd;
    }

    public override void CloseUI()
    {
        base.CloseUI();
        Action_OnClose?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Ani.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (AnimatorStateInfo _, int _) => CloseUI());
    }
}
