namespace CustomInput;

/// <summary>An input mode that no device changes; the live one is <see cref="CustomInputManager.CurrentInputMode"/>.</summary>
public class InputModeManager
{
    public InputMode CurrentInputMode { get; }

    public void Update()
    {
    }
}
