/*
 * Holds a screen's input bindings in one table per kind of input and press, and feeds them the
 * input state each frame. The Regist methods only store a callback object; UIMain.OnFrame then
 * calls UpdateInput, which walks either the keyboard and mouse tables or the gamepad tables, by
 * input mode, and hands each entry the current state of its input. ClearHotkeyCallback calls Clear
 * on the callback objects when the screen gains or loses input or is deactivated.
 */
namespace Orvix.UI;

// The hotkey tables. Screens fill them when they are created; binding an input again replaces its callback.
public partial class UIMain
{
    /// <summary>The usual pace at which a held direction repeats.</summary>
    public const float RepeatSeconds = 0.3f;

    /// <summary>
    /// Five repeats a second, against about three for RepeatSeconds.
    /// </summary>
    public const float FastRepeatSeconds = 0.2f;

    private readonly Dictionary<Key, KeyBtnCallback> KeyBtnCallbacks = [];
    private readonly Dictionary<Key, KeyBtnOnReleaseCallback> KeyBtnOnReleaseCallbacks = [];
    private readonly Dictionary<Key, KeyBtnRepeatCallback> KeyBtnRepeatCallbacks = [];
    /// <summary>
    /// The order of the pair counts: (A, B) and (B, A) are two entries, and both would be updated.
    /// </summary>
    private readonly Dictionary<(Key, Key), KeyPairCallback> KeyPairCallbacks = [];
    private readonly Dictionary<Key, KeyDownUpCallback> KeyDownUpCallbacks = [];
    private readonly Dictionary<Key, KeyLongpressCallback> KeyLongpressCallbacks = [];
    private readonly Dictionary<MouseButton, MouseButtonCallback> MouseButtonCallbacks = [];
    private readonly Dictionary<PadButton, GamepadBtnCallback> GamepadBtnCallbacks = [];
    private readonly Dictionary<PadButton, GamepadBtnDownUpCallback> GamepadBtnDownUpCallbacks = [];
    private readonly Dictionary<PadButton, GamepadBtnOnReleaseCallback> GamepadBtnOnReleaseCallbacks = [];
    private readonly Dictionary<PadButton, GamepadBtnRepeatCallback> GamepadBtnRepeatCallbacks = [];
    private readonly Dictionary<PadButton, GamepadLongpressCallback> GamepadLongpressCallbacks = [];
    private readonly Dictionary<(PadButton, PadButton), GamepadBtnPairCallback> GamepadBtnPairCallbacks = [];
    private readonly Dictionary<Stick, StickDirInputCallback> StickDirInputCallbacks = [];
    private readonly Dictionary<Stick, StickDirRepeatCallback> StickDirRepeatCallbacks = [];
    private readonly Dictionary<PadButton, GamepadShortLongPressCallback> GamepadShortLongPressCallbacks = [];

    /// <summary>
    /// The type of the callback picks the table: a plain Action lands here, one that takes a bool
    /// in KeyDownUpCallbacks, so one key can hold both bindings at once.
    /// </summary>
    public void RegistHotkey(Key key, Action cb) => KeyBtnCallbacks[key] = new(cb);

    public void RegistHotkeyOnRelease(Key key, Action cb) => KeyBtnOnReleaseCallbacks[key] = new(cb);

    public void RegistHotkeyRepeat(Key key, Action cb, float f) => KeyBtnRepeatCallbacks[key] = new(cb, f);

    public void RegistHotkey(Key key1, Key key2, Action cb) => KeyPairCallbacks[(key1, key2)] = new(cb);

    public void RegistHotkey(Key key, Action<bool> cb) => KeyDownUpCallbacks[key] = new(cb);

    /// <summary>
    /// The extra number makes this a long press, not a repeat: RegistHotkeyRepeat takes the same
    /// arguments but fills another table.
    /// </summary>
    public void RegistHotkey(Key key, Action cb, float f) => KeyLongpressCallbacks[key] = new(cb, f);

    public void RegistHotkey(MouseButton mouseButton, Action cb) => MouseButtonCallbacks[mouseButton] = new(cb);

    public void RegistHotkey(PadButton button, Action cb) => GamepadBtnCallbacks[button] = new(cb);

    public void RegistHotkey(PadButton button, Action<bool> cb) => GamepadBtnDownUpCallbacks[button] = new(cb);

    public void RegistHotkeyOnRelease(PadButton button, Action cb) => GamepadBtnOnReleaseCallbacks[button] = new(cb);

    public void RegistHotkeyRepeat(PadButton button, Action cb, float f) => GamepadBtnRepeatCallbacks[button] = new(cb, f);

    public void RegistHotkeyLongpress(PadButton button, Action cb, float f) => GamepadLongpressCallbacks[button] = new(cb, f);

    public void RegistHotkeyRepeat(Stick stick, Action<StickDir> cb, float interval) =>
        StickDirRepeatCallbacks[stick] = new(cb, interval);

    public void RegistHotkeyInput(Stick stick, Action<Vector2> cb) => StickDirInputCallbacks[stick] = new(cb);

    public void RegistHotkeyShortLongPress(
        PadButton btn, Action onShortPress, float shortTime, Action onLongPress, float longTime, Action onChangeToLongPress) =>
        GamepadShortLongPressCallbacks[btn] = new(onShortPress, shortTime, onLongPress, longTime, onChangeToLongPress);

    /// <summary>
    /// Calls Clear on the callback objects but removes no entry, so bindings made once at creation
    /// still stand when the screen is shown again. A new table needs a line here as well as in
    /// UpdateKeyboard or UpdateGamepad.
    /// </summary>
    public virtual void ClearHotkeyCallback()
    {
        Clear(KeyBtnCallbacks);
        Clear(KeyBtnOnReleaseCallbacks);
        Clear(KeyBtnRepeatCallbacks);
        Clear(KeyPairCallbacks);
        Clear(KeyDownUpCallbacks);
        Clear(KeyLongpressCallbacks);
        Clear(MouseButtonCallbacks);
        Clear(GamepadBtnCallbacks);
        Clear(GamepadBtnDownUpCallbacks);
        Clear(GamepadBtnOnReleaseCallbacks);
        Clear(GamepadBtnRepeatCallbacks);
        Clear(GamepadLongpressCallbacks);
        Clear(GamepadBtnPairCallbacks);
        Clear(StickDirInputCallbacks);
        Clear(StickDirRepeatCallbacks);
        Clear(GamepadShortLongPressCallbacks);
    }

    /// <summary>Binds the usual ways back: Escape, the pad's east button and, if given, the bar's only hint.</summary>
    protected void RegistBack(Action back, GeneralButtonSet bar = null)
    {
        RegistHotkey(Key.Escape, back);
        RegistHotkey(PadButton.East, back);
        bar?.SetEnableBtns((BtnType.Back, back));
    }

    private void UpdateInput()
    {
        // Checked once, before the tables: a callback that closes the screen does not stop the
        // remaining entries of this frame, so actions that need the screen open go through
        // WhileShown.
        if (!InputEnable)
            return;

        // Only one kind of device is read per frame, and in a mode other than these two no hotkey
        // runs.
        if (m_InputMode == InputMode.Keyboard)
            UpdateKeyboard();
        else if (m_InputMode == InputMode.Gamepad)
            UpdateGamepad();
    }

    private void UpdateKeyboard()
    {
        UpdateKeys(KeyBtnCallbacks);
        UpdateKeys(KeyBtnOnReleaseCallbacks);
        UpdateKeys(KeyBtnRepeatCallbacks);
        UpdateKeys(KeyDownUpCallbacks);
        UpdateKeys(KeyLongpressCallbacks);
        // Pairs have a tuple for a key, so UpdateKeys does not fit; the callback gets both states
        // together, in the order they were bound.
        foreach (var ((first, second), callback) in KeyPairCallbacks)
            callback.Update(CIM[first], CIM[second]);

        foreach (var (button, callback) in MouseButtonCallbacks)
            callback.Update(CIM[button]);
    }

    private void UpdateGamepad()
    {
        UpdateButtons(GamepadBtnCallbacks);
        UpdateButtons(GamepadBtnOnReleaseCallbacks);
        UpdateButtons(GamepadBtnDownUpCallbacks);
        foreach (var ((first, second), callback) in GamepadBtnPairCallbacks)
            callback.Update(CIM[first], CIM[second]);

        UpdateButtons(GamepadBtnRepeatCallbacks);
        UpdateButtons(GamepadLongpressCallbacks);
        foreach (var (stick, callback) in StickDirInputCallbacks)
            callback.Update(CIM[stick]);

        foreach (var (stick, callback) in StickDirRepeatCallbacks)
            callback.Update(CIM[stick]);

        UpdateButtons(GamepadShortLongPressCallbacks);
    }

    private void UpdateKeys<T>(Dictionary<Key, T> table) where T : KeyCallback
    {
        // An action run from here must not bind a new key in the same table: adding to a
        // dictionary while it is enumerated makes the loop throw.
        foreach (var (key, callback) in table)
            callback.Update(CIM[key]);
    }

    private void UpdateButtons<T>(Dictionary<PadButton, T> table) where T : GamepadCallback
    {
        foreach (var (button, callback) in table)
            callback.Update(CIM[button]);
    }

    /// <summary>
    /// Needs no input state, so one method serves keys, pairs, mouse buttons, pad buttons and
    /// sticks.
    /// </summary>
    private static void Clear<TInput, TCallback>(Dictionary<TInput, TCallback> table) where TCallback : HotkeyCallback
    {
        foreach (TCallback callback in table.Values)
            callback.Clear();
    }
}
