/*
 * Opens the shared windows for transitions, tips, confirmations, text input and dialogues through
 * UIManager, so callers need not know the window types or canvases. The shorter overloads fill in
 * a null title or action and end in one call that shows the window and hands it the callbacks. The
 * Behaviour receiver gives only the call syntax and is not read, so null will do, as UIManager's
 * event handlers pass to Transfer.
 */
namespace Orvix.UI;

/// <summary>Shortcuts to the shared windows, and small helpers for lists, objects and the pointer.</summary>
public static partial class UIExt
{
    private static UIManager Screens => UIManager.Instance;

    /// <summary>Darkens the screen, runs <paramref name="onDark"/>, and brightens once the condition holds.</summary>
    public static void Transfer(this Behaviour mono, Action onDark = null, Action onEnd = null, Func<bool> condition = null)
    {
        // A transition already on screen takes no second end callback or condition, so such a call
        // throws. With onDark alone the action runs at once, within the transition under way.
        if (Screens.GetUIMain<UITransfer>() is not { IsShown: true })
            Screens.ShowUI<UITransfer>(CanvasType.Transfer).ShowUI(onDark, onEnd, condition);
        else if (onEnd != null || condition != null)
            throw new InvalidOperationException("repeat trans");
        else
            onDark?.Invoke();
    }

    public static void ShowGeneralTip(string tip, bool localize = true) => ShowGeneralTip(null, tip, null, localize);

    public static void ShowGeneralTip(this Behaviour mono, string tip, bool localize = true) =>
        ShowGeneralTip(mono, tip, null, localize);

    /// <summary>
    /// Pass localize as false for text that is already worded, since Localize is otherwise applied
    /// to it.
    /// </summary>
    public static void ShowGeneralTip(this Behaviour mono, string tip, Action action, bool localize = true) =>
        Screens.ShowUI<UIGeneralTip>(CanvasType.Tip).ShowUI(localize ? tip.Localize() : tip, action);

    public static void ShowGeneralConfirmReturn(this Behaviour mono, string content, Action onConfirm, Action onReturn) =>
        ShowGeneralConfirmReturn(mono, null, content, onConfirm, onReturn);

    public static void ShowGeneralConfirmReturn(
        this Behaviour mono, string title, string content, Action onConfirm, Action onReturn) =>
        Screens.ShowUI<UIGeneralConfirmWindow>().ShowUI(title, content, onConfirm, onReturn);

    public static void ShowGeneralConfirm(this Behaviour mono, string content, Action onConfirm) =>
        ShowGeneralConfirm(mono, null, content, onConfirm);

    public static void ShowGeneralConfirm(this Behaviour mono, string title, string content, Action onConfirm) =>
        Screens.ShowUI<UIGeneralConfirmWindow>().ShowUIConfirm(title, content, onConfirm);

    public static void ShowGeneralReturn(this Behaviour mono, string content, Action onReturn) =>
        ShowGeneralReturn(mono, null, content, onReturn);

    public static void ShowGeneralReturn(this Behaviour mono, string title, string content, Action onReturn) =>
        Screens.ShowUI<UIGeneralConfirmWindow>().ShowUIReturn(title, content, onReturn);

    public static void ShowInputText(
        this Behaviour mono,
        string title,
        string defaultText,
        Action<string> onConfirm,
        Func<string, bool> predicate,
        TextValidator inputValidator) =>
        Screens.ShowUI<UIGeneralInputWindow>().ShowUI(title, defaultText, onConfirm, predicate, inputValidator);

    /// <summary>
    /// Passes no action to follow the dialogue; UIManager.ShowTask calls the same window directly
    /// to give one.
    /// </summary>
    public static void ShowDialog(this Behaviour mono, int id) => Screens.ShowUI<UIDialog>().ShowUI(id, null);

    /// <summary>Blocks all input and freezes the game until <see cref="HideDummy"/>.</summary>
    public static void ShowDummy(this Behaviour mono) => Screens.ShowUI<UIDummy>();

    public static void HideDummy(this Behaviour mono) => Screens.CloseUI<UIDummy>();

    /// <summary>Forgets a callback and then runs it, so that it may set another in its place.</summary>
    public static void RunOnce(ref Action callback)
    {
        // The field is emptied before the call, so even a callback that throws is not kept for a
        // second run; a null callback does nothing.
        Action once = callback;
        callback = null;
        once?.Invoke();
    }
}
