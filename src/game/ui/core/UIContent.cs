namespace Orvix.UI;

/// <summary>The base of every interface part: it is told when the language or the input mode changes.</summary>
public class UIContent : Behaviour
{
    public CustomInputManager CIM => CustomInputManager.I;

    public InputMode m_InputMode => CIM.CurrentInputMode;

    protected override void OnCreated() => EventHub.I.OnSetLanguage += OnSetLanguage;

    protected override void OnFrame()
    {
        if (CIM.InputModeChangedThisFrame)
            OnInputModeChanged();
    }

    protected override void OnDestroyed() => EventHub.I.OnSetLanguage -= OnSetLanguage;

    protected virtual void OnLanguageChanged()
    {
    }

    protected virtual void OnInputModeChanged()
    {
    }

    private void OnSetLanguage(GameLanguage language)
    {
        if (SceneObject.ActiveInHierarchy)
            OnLanguageChanged();
    }
}
