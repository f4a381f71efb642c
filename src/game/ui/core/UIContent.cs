namespace Orvix.UI;

/// <summary>The base of every interface part: it is told when the language or the input mode changes.</summary>
public class UIContent : Behaviour
{
    public CustomInputManager CIM => CustomInputManager.I;

    public InputMode m_InputMode => CIM.CurrentInputMode;

    // Texts name keys as the keyboard labels them, so a new layout words them anew, as a new language does.
    protected override void OnCreated()
    {
        EventHub.I.OnSetLanguage += OnSetLanguage;
        InputDevices.LayoutChanged += Reword;
    }

    protected override void OnFrame()
    {
        if (CIM.InputModeChangedThisFrame)
            OnInputModeChanged();
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnSetLanguage -= OnSetLanguage;
        InputDevices.LayoutChanged -= Reword;
    }

    protected virtual void OnLanguageChanged()
    {
    }

    protected virtual void OnInputModeChanged()
    {
    }

    private void OnSetLanguage(GameLanguage language) => Reword();

    private void Reword()
    {
        if (SceneObject.ActiveInHierarchy)
            OnLanguageChanged();
    }
}
