/*
 * Hands its clicks and pointer entries, with itself as the argument, to the delegates the menu
 * assigns; m_Option tells the menu what the row stands for.
 */
namespace Orvix.UI;

/// <summary>One row of the pause menu.</summary>
public sealed class MenuOption : Behaviour, IPointerEnterHandler
{
    [Bind] public OrvdButton m_OptionBtn;
    [Bind] public SceneObject m_SelBgObj;
    [Bind] public UIMenu.Option m_Option;

    public Action<MenuOption> OnClickOption;
    public Action<MenuOption> OnPointerEnterOption;

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterOption?.Invoke(this);

    protected override void OnCreated() => m_OptionBtn.AddClickOp(() => OnClickOption?.Invoke(this));
}
