/*
 * Turns raw pointer events on an icon into callbacks for click, drag, enter and hold. BindPointer
 * wires the button so that a press calls CapturePointer, while lifting or leaving calls
 * UncapturePointer, as do the drag events. Between the two, OnFrame compares the clock with
 * capturedTime and raises the hold callbacks. A handler that is not set is skipped.
 */
namespace Orvix.UI;

public partial class SkillNodeIcon : IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler
{
    /// <summary>Seconds a press must last to become a hold.</summary>
    public const float holdingThreshold = 1f;

    public IconHandler Action_OnBeginDrag;
    public IconHandler Action_OnPointerEnter;
    public IconHandler Action_OnClickIconBtn;
    public IconHandler Action_OnBeginHold;
    public IconHandler Action_OnHold;
    public IconHandler Action_OnEndHold;
    public IconPointerHandler Action_OnDrag;
    public IconPointerHandler Action_OnEndDrag;

    private bool isCapturingPointer;
    private bool hasBeganHolding;
    private float capturedTime;

    public delegate void IconHandler(SkillNodeIcon icon);

    public delegate void IconPointerHandler(SkillNodeIcon icon, PointerEvent pointer);

    public void SetDragCallBack(IconHandler onBegin, IconPointerHandler onDragging, IconPointerHandler onEnd)
    {
        Action_OnBeginDrag = onBegin;
        Action_OnDrag = onDragging;
        Action_OnEndDrag = onEnd;
    }

    public virtual void OnBeginDrag(PointerEvent e) => Action_OnBeginDrag?.Invoke(this);

    public virtual void OnDrag(PointerEvent e)
    {
        // The drag handler runs before the press is dropped, so if a hold was under way its end is
        // reported after this drag step.
        Action_OnDrag?.Invoke(this, e);
        UncapturePointer();
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        Action_OnEndDrag?.Invoke(this, e);
        UncapturePointer();
    }

    public virtual void OnPointerEnter(PointerEvent e) => Action_OnPointerEnter?.Invoke(this);

    public void CapturePointer()
    {
        isCapturingPointer = true;
        capturedTime = Time.Now;
    }

    public void UncapturePointer()
    {
        isCapturingPointer = false;
        if (!hasBeganHolding)
            return;

        // Cleared before the callback, so a handler that calls UncapturePointer again does not
        // raise the end of the hold twice.
        hasBeganHolding = false;
        Action_OnEndHold?.Invoke(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The test is strict: at exactly 1 second nothing happens yet. The first later frame
        // raises Action_OnBeginHold and then Action_OnHold, which repeats each frame until the
        // capture ends.
        if (!isCapturingPointer || Time.Now - capturedTime <= holdingThreshold)
            return;

        if (!hasBeganHolding)
        {
            hasBeganHolding = true;
            Action_OnBeginHold?.Invoke(this);
        }

        Action_OnHold?.Invoke(this);
    }

    private void BindPointer()
    {
        m_IconBtn.AddClickOp(() => Action_OnClickIconBtn?.Invoke(this), false);
        m_IconBtn.Action_OnPointerDown = (_, _) => CapturePointer();
        m_IconBtn.Action_OnPointerUp = (_, _) => UncapturePointer();
        m_IconBtn.Action_OnPointerExit = (_, _) => UncapturePointer();
    }
}
