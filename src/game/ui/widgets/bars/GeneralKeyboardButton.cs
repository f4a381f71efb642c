namespace Orvix.UI;

/// <summary>A hint that can be clicked, in a bar or on its own.</summary>
public sealed class GeneralKeyboardButton : GeneralButtonUnit
{
    [Bind] public OrvdButton OrvdButton;
    [Bind(Optional = true)] public GeneralButtionHintIcon GeneralButtionHintIcon;

    public Action OnClickBtn;
    public Action<BtnType> OnClickBtnWithType;

    private GeneralButtonTag m_GeneralButtonTag;

    public void ClickBtn()
    {
        OnClickBtn?.Invoke();
        OnClickBtnWithType?.Invoke(m_GeneralButtonTag.BtnType);
    }

    protected override void OnCreated()
    {
        m_GeneralButtonTag = SceneObject.Get<GeneralButtonTag>();
        OrvdButton.AddClickOp(ClickBtn);
    }
}
