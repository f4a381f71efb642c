namespace Orvix.UI;

/// <summary>Translates a label whose template text is a key, and again whenever the language changes.</summary>
[Requires(typeof(Label))]
public sealed class UIAutoLocalizer : Behaviour
{
    [Bind(Optional = true)] private Label textCom;
    [Bind(Shorthand = "caption")] private string originText;

    /// <summary>The key that it translates.</summary>
    public string Key => originText ?? (textCom ?? SceneObject.Get<Label>()).Text;

    public void UpdateLocalizationText() => textCom.Text = originText.Localize();

    public void OnLanguageChanged(GameLanguage gameLanguage) => UpdateLocalizationText();

    protected override void OnCreated()
    {
        originText = Key;
        textCom ??= SceneObject.Get<Label>();
        UpdateLocalizationText();
        EventHub.I.OnSetLanguage += OnLanguageChanged;
    }

    protected override void OnDestroyed() => EventHub.I.OnSetLanguage -= OnLanguageChanged;
}
