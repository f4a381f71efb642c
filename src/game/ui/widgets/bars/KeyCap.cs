namespace Orvix.UI;

/// <summary>
/// The label of a keycap, which names its keys as the player's keyboard does, in the player's language, and follows a
/// change of either.
/// </summary>
[Requires(typeof(Label))]
public sealed class KeyCap : Behaviour
{
    // The keys by their places on a US keyboard, spaced: "Escape", "W A S D".
    [Bind(Shorthand = "keys")] private string m_KeyPlaces = "";
    [Bind(Optional = true)] private Label m_Text;
    private Key[] m_Keys;

    private IReadOnlyList<Key> Keys => m_Keys ??= [.. m_KeyPlaces.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>)];

    protected override void OnCreated()
    {
        m_Text ??= SceneObject.Get<Label>();
        Refresh();
        EventHub.I.OnSetLanguage += OnLanguageChanged;
        InputDevices.LayoutChanged += Refresh;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnSetLanguage -= OnLanguageChanged;
        InputDevices.LayoutChanged -= Refresh;
    }

    private void OnLanguageChanged(GameLanguage language) => Refresh();

    private void Refresh() => m_Text.Text = KeyNames.Of(Keys, GameSetting.instance.GameLanguage);
}
