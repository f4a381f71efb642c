namespace Orvix.UI;

/// <summary>The button that folds an info panel away or brings it back.</summary>
public sealed class InfoPanelSwitch : Behaviour
{
    [Bind] private OrvdButton m_Button;

    public Action OnClickBtn;

    protected override void OnCreated() => m_Button.AddClickOp(() => OnClickBtn?.Invoke());
}
