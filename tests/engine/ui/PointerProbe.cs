/*
 * Records pointer events for tests to compare. Each probe appends its object's name and a word for
 * the event to the shared Probe.Heard list, so entries from several objects stand there in the
 * order in which the events arrived.
 */
namespace Orvix.Engine.Tests;

/// <summary>Notes the pointer's coming and going.</summary>
public sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEvent e) => Probe.Heard.Add($"{SceneObject.Name} enter");

    public void OnPointerExit(PointerEvent e) => Probe.Heard.Add($"{SceneObject.Name} exit");
}

/// <summary>Notes presses and clicks.</summary>
public sealed class PressProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e) => Probe.Heard.Add($"{SceneObject.Name} down");

    public void OnPointerUp(PointerEvent e) => Probe.Heard.Add($"{SceneObject.Name} up");

    public void OnPointerClick(PointerEvent e) => Probe.Heard.Add($"{SceneObject.Name} click");
}

/// <summary>Notes the two ends of a drag.</summary>
public sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEvent e) => Probe.Heard.Add($"{SceneObject.Name} begin");

    /// <summary>
    /// The interface demands this method, but moves are left out so that the record does not depend
    /// on how many steps a drag takes.
    /// </summary>
    public void OnDrag(PointerEvent e) { }

    public void OnEndDrag(PointerEvent e) => Probe.Heard.Add($"{SceneObject.Name} end");
}
