/*
 * Drives the ring's fill with a single tween, killing the running one before a new start or a
 * clear so that two never write the amount.
 */
namespace Orvix.UI;

/// <summary>The ring that fills while a button is held.</summary>
public sealed class ButtonHintIconFillAni : Behaviour
{
    [Bind] private Image m_FillImg;

    private Tween m_Tween;

    /// <summary>
    /// A hold already 0.5 into a total of 2 starts at 0.25 and fills over the remaining 1.5.
    /// </summary>
    public void StartFillAni(float started, float total)
    {
        m_Tween?.Kill();
        m_FillImg.FillAmount = started / total;
        m_Tween = Tween.To(started / total, 1f, total - started, fill => m_FillImg.FillAmount = fill)
            .WithEase(Ease.Linear)
            .OnComplete(() => m_Tween = null);
    }

    public void ClearFillAni()
    {
        m_Tween?.Kill();
        m_Tween = null;
        m_FillImg.FillAmount = 0;
    }

    protected override void OnDeactivated() => ClearFillAni();
}
