/*
 * Puts one step of a count selector on screen in an available or an unavailable look, and passes
 * clicks and pointer entry on to the two public delegates. OnCreated registers ClickBtn on the
 * available button, so a pointer click and a direct call to ClickBtn end in the same delegate.
 */
namespace Orvix.UI;

/// <summary>One step button of a count selector.</summary>
public class CountAjustBtn : UIContent, IPointerEnterHandler
{
    private const float AlphaHitThreshold = 0.1f;

    [Bind] public OrvdButton m_AvailableBtn;
    [Bind] private SceneObject m_UnavailableObj;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private SceneObject m_AHintObj;

    public Action OnClickBtn;
    public Action<CountAjustBtn> OnPointerEnterBtn;

    public void SetSelected(bool sel) => m_SelectedObj.SetActive(sel);

    /// <summary>
    /// The hint follows the available look, so an unavailable step shows neither its button nor its
    /// hint.
    /// </summary>
    public void SetEnable(bool enable)
    {
        m_AvailableBtn.SetShown(enable);
        m_AHintObj.SetActive(enable);
        m_UnavailableObj.SetActive(!enable);
    }

    public void ClickBtn() => OnClickBtn?.Invoke();

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterBtn?.Invoke(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_AvailableBtn.AddClickOp(ClickBtn);
        m_AvailableBtn.SceneObject.Get<Image>().AlphaHitThreshold = AlphaHitThreshold;
        m_UnavailableObj.Get<Image>().AlphaHitThreshold = AlphaHitThreshold;
    }
}
