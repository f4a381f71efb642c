namespace Orvix.UI;

/// <summary>The step buttons of a count selector, one of which is selected for the gamepad.</summary>
public sealed class CountBtnRow
{
    private readonly List<CountAjustBtn> m_Btns;
    private CountAjustBtn m_SelBtn;

    /// <summary>Takes every step button below <paramref name="root"/>, in hierarchy order.</summary>
    public CountBtnRow(SceneObject root, CountAjustBtn selected)
    {
        m_Btns = root.GetAllInChildren<CountAjustBtn>(true);
        foreach (var button in m_Btns)
            button.OnPointerEnterBtn = OnPointerEnterBtn;

        Select(selected);
    }

    public static void SetEnable(bool enable, params CountAjustBtn[] buttons)
    {
        foreach (var button in buttons)
            button.SetEnable(enable);
    }

    public void Select(CountAjustBtn selected)
    {
        m_SelBtn = selected;
        foreach (var button in m_Btns)
            button.SetSelected(button == selected);
    }

    public void GamepadSel(int v) => Select(m_Btns.Neighbour(m_SelBtn, v) ?? m_SelBtn);

    /// <summary>Runs the selected button even when it looks unavailable; the owner's clamp keeps the count in range.</summary>
    public void ClickSelected() => m_SelBtn.ClickBtn();

    private void OnPointerEnterBtn(CountAjustBtn button)
    {
        if (button.m_InputMode == InputMode.Keyboard)
            Select(button);
    }
}
