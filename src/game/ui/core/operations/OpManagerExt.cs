/*
 * Passes the signals of buttons and ClickEventHandlers to OpManager, so that their actions come
 * under its restrictions. Overloads without a name use the shared default name, so a restriction
 * by name treats all those bindings alike; singling one out takes its signal or a name of its own.
 */
namespace Orvix.OpManagement;

/// <summary>The one way to bind a button, or a gesture on a world object, to its action.</summary>
public static class OpManagerExt
{
    public static void AddClickOp(this Button btn, Action op, bool soundEffect = true) =>
        btn.AddClickOp(OpDefine.DefaultOpName, op, soundEffect);

    public static void AddClickOp(this Button btn, string opname, Action op, bool soundEffect = true)
    {
        OpManager.Instance.AddClickOp(btn.Clicked, opname, op);
        // The sound manager is looked up when the button is bound, not when it is clicked; if it
        // is null at that moment, this call adds no sound.
        if (soundEffect && SoundManager.Instance != null)
            SoundManager.Instance.AddBtnClickSoundEffect(btn.Clicked, btn.SceneObject.Tag);
    }

    public static void AddClickOp(this ClickEventHandler handler, Action op) => handler.AddClickOp(OpDefine.DefaultOpName, op);

    public static void AddClickOp(this ClickEventHandler handler, string opname, Action op) =>
        OpManager.Instance.AddClickOp(handler.OnClicked, opname, op);

    public static void AddStartDragOp(this ClickEventHandler handler, Action<float, float> op) =>
        handler.AddStartDragOp(OpDefine.DefaultOpName, op);

    /// <summary>
    /// This subscription also makes the handler count as a drag target. ClickEventHandler looks for
    /// listeners on OnStartDragging alone, so a handler with only dragging or end-drag actions
    /// passes its drag on.
    /// </summary>
    public static void AddStartDragOp(this ClickEventHandler handler, string opname, Action<float, float> op) =>
        OpManager.Instance.AddEventHandle_StarDragOp(handler.OnStartDragging, opname, op);

    public static void AddDraggingOp(this ClickEventHandler handler, Action<float, float, float, float> op) =>
        handler.AddDraggingOp(OpDefine.DefaultOpName, op);

    public static void AddDraggingOp(this ClickEventHandler handler, string opname, Action<float, float, float, float> op) =>
        OpManager.Instance.AddEventHandle_DraggingOp(handler.OnDragging, opname, op);

    public static void AddEndDragOp(this ClickEventHandler handler, Action<float, float, float, float> op) =>
        handler.AddEndDragOp(OpDefine.DefaultOpName, op);

    /// <summary>
    /// The action gets the starting point and then the last position noted while dragging, both
    /// relative to the camera.
    /// </summary>
    public static void AddEndDragOp(this ClickEventHandler handler, string opname, Action<float, float, float, float> op) =>
        OpManager.Instance.AddEventHandle_EndDragOp(handler.OnEndDragging, opname, op);
}
