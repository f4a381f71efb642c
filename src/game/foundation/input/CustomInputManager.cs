/*
 * Keeps one state object for each key, button and stick, which callers read through the indexers.
 * Init creates them, so it has to run before the first Update. Update samples them all once a
 * frame and gathers from their results which kinds of device are in use; UpdateInputMode then
 * turns those flags into the current mode. States and mode hold until the next Update.
 */
using Orvix;

namespace CustomInput;

/// <summary>Samples every key, button and stick once a frame, and follows which kind of device the player uses.</summary>
public class CustomInputManager : SingletonObj<CustomInputManager>
{
    private readonly List<KeyboardKeyData> m_KeyboardKeys = [];
    private readonly Dictionary<PadButton, GamepadBtnData> m_GamepadBtns = [];
    private readonly List<GamepadStickData> m_GamepadSticks = [];
    private readonly List<MouseBtnData> m_MouseBtns = [];
    private MouseData m_MouseData;
    private bool m_KeyboardActived;
    private bool m_MouseActived;
    private bool m_GamepadActived;
    private InputMode m_InputMode = InputMode.DefaultMode;
    private bool m_InputModeChangedThisFrame;

    public MouseData MouseData => m_MouseData;

    public InputMode CurrentInputMode => m_InputMode;

    public bool InputModeChangedThisFrame => m_InputModeChangedThisFrame;

    /// <summary>
    /// None is left out of the list, so the key of value 5 sits in slot 4; this holds only while
    /// the other keys are numbered from 1 without gaps or repeats.
    /// </summary>
    public KeyboardKeyData this[Key key] => m_KeyboardKeys[(int)key - 1];

    public GamepadBtnData this[PadButton button] => m_GamepadBtns[button];

    public GamepadStickData this[Stick stick] => m_GamepadSticks[(int)stick];

    public MouseBtnData this[MouseButton button] => m_MouseBtns[(int)button];

    public void Init()
    {
        m_KeyboardKeys.AddRange(Enum.GetValues<Key>().Where(key => key != Key.None).Select(key => new KeyboardKeyData(key)));
        // Filed by value, so unlike the lists this needs no unbroken numbering of the enum.
        foreach (PadButton button in Enum.GetValues<PadButton>())
            m_GamepadBtns[button] = new GamepadBtnData(button);

        m_GamepadSticks.AddRange(Enum.GetValues<Stick>().Select(stick => new GamepadStickData(stick)));
        m_MouseBtns.AddRange(Enum.GetValues<MouseButton>().Select(button => new MouseBtnData(button)));
        m_MouseData = new MouseData();
    }

    public void Update(float dt)
    {
        m_KeyboardActived = m_GamepadActived = m_InputModeChangedThisFrame = false;
        // The |= calls Update even when the flag is already set; a short-circuit would leave the
        // later keys unsampled.
        foreach (KeyboardKeyData key in m_KeyboardKeys)
            m_KeyboardActived |= key.Update(dt);

        // Mouse buttons share the keyboard's flag, since both lead to Keyboard mode.
        foreach (MouseBtnData button in m_MouseBtns)
            m_KeyboardActived |= button.Update(dt);

        m_MouseActived = m_MouseData.Update();
        foreach (GamepadBtnData button in m_GamepadBtns.Values)
            m_GamepadActived |= button.Update(dt);

        foreach (GamepadStickData stick in m_GamepadSticks)
            m_GamepadActived |= stick.Update(dt);

        UpdateInputMode();
    }

    public void OnKeyboardActived() => m_KeyboardActived = true;

    public void OnGamepadActived() => m_GamepadActived = true;

    public void OnMouseActived() => m_MouseActived = true;

    // The mode stays as it is in a frame in which both kinds of device, or neither, are used.
    private void UpdateInputMode()
    {
        // With only a stick tilted in Keyboard mode, used is Gamepad and the two sides below
        // differ, so the mode switches and the pointer is hidden.
        InputMode used = m_GamepadActived ? InputMode.Gamepad : InputMode.Keyboard;
        if ((m_KeyboardActived || m_MouseActived) == m_GamepadActived || used == m_InputMode)
            return;

        m_InputMode = used;
        m_InputModeChangedThisFrame = true;
        InputDevices.PointerVisible = used == InputMode.Keyboard;
    }
}
