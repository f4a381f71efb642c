namespace Orvix.UI;

/// <summary>Translates a label whose template text is a key, and again whenever the language changes.</summary>
public sealed class UIAutoLocalizer : Behaviour
{
    [Bind(Optional = true)] private Label textCom;

    private string originText;

    public void UpdateLocalizationText() => textCom.Text = originText.Localize();

    public void OnLanguageChanged(GameLanguage gameLanguage) => UpdateLocalizationText();

    protected override void OnCreated()
    {
        textCom ??= SceneObject.Get<Label>();
        originText = textCom.Text;
        UpdateLocalizationText();
        SingletonObj<EventHub>.I.OnSetLanguage += OnLanguageChanged;
    }

    protected override void OnDestroyed() => SingletonObj<EventHub>.I.OnSetLanguage -= OnLanguageChanged;
}
