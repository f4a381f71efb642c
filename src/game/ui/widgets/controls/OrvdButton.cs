/*
 * Adds one delegate to each of seven pointer and selection events of the base button. Each
 * override lets the base act first and then invokes its delegate with this button and the event.
 * None of them checks whether the button is interactable, so a listener that cares must check that
 * itself.
 */
namespace Orvix.UI;

/// <summary>The game's button: it also reports pointer and selection events, whether it is interactable or not.</summary>
public class OrvdButton : Button
{
    /// <summary>
    /// The button is passed along so that one handler can serve several buttons. These are plain
    /// delegate fields: add with += to keep handlers that are already there, since = replaces them.
    /// </summary>
    public Action<OrvdButton, PointerEvent> Action_OnSelect;
    public Action<OrvdButton, PointerEvent> Action_OnDeselect;
    public Action<OrvdButton, PointerEvent> Action_OnPointerEnter;
    public Action<OrvdButton, PointerEvent> Action_OnPointerExit;
    public Action<OrvdButton, PointerEvent> Action_OnPointerDown;
    public Action<OrvdButton, PointerEvent> Action_OnPointerUp;
    public Action<OrvdButton, PointerEvent> Action_OnPointerClick;

    /// <summary>
    /// The base call comes first, so the delegate finds the button in the state that the press has
    /// left it in.
    /// </summary>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Action_OnPointerDown?.Invoke(this, e);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        Action_OnPointerUp?.Invoke(this, e);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        Action_OnPointerEnter?.Invoke(this, e);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        Action_OnPointerExit?.Invoke(this, e);
    }

    public override void OnSelect(PointerEvent e)
    {
        base.OnSelect(e);
        Action_OnSelect?.Invoke(this, e);
    }

    public override void OnDeselect(PointerEvent e)
    {
        base.OnDeselect(e);
        Action_OnDeselect?.Invoke(this, e);
    }

    public override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        Action_OnPointerClick?.Invoke(this, e);
    }
}
