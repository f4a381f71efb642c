namespace Orvix.UI;

/// <summary>The key or button picture of a hint, with a fill for long presses.</summary>
public sealed class GeneralButtionHintIcon : Behaviour
{
    [Bind] private ButtonHintIconFillAni m_ButtionHintIconFillAni;

    public ButtonHintIconFillAni ButtionHintIconFillAni => m_ButtionHintIconFillAni;

    public void SetLongpressShow(bool show) => m_ButtionHintIconFillAni.SetShown(show);

    public void StartLongpress(float started, float total)
    {
        SetLongpressShow(true);
        m_ButtionHintIconFillAni.StartFillAni(started, total);
    }

    public void ClearLongpress()
    {
        m_ButtionHintIconFillAni.ClearFillAni();
        SetLongpressShow(false);
    }
}
