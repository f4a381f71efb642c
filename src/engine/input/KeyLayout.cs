namespace Orvix.Engine;

/// <summary>
/// What the character keys of a keyboard are labelled with. Keys are read by their place, so the key that moves up is
/// the same on every keyboard, but its label is the layout's: Z on a French keyboard where a US one has W.
/// </summary>
public sealed class KeyLayout
{
    private readonly Dictionary<Key, string> m_Labels;

    private KeyLayout(Dictionary<Key, string> labels) => m_Labels = labels;

    /// <summary>The US keyboard, which names every key after its place.</summary>
    public static KeyLayout Qwerty { get; } = new([]);

    /// <summary>The letters of a French keyboard.</summary>
    public static KeyLayout Azerty { get; } = Labelling(
        (Key.Q, "A"), (Key.A, "Q"), (Key.W, "Z"), (Key.Z, "W"), (Key.Semicolon, "M"), (Key.M, ","));

    /// <summary>The letters of a German keyboard.</summary>
    public static KeyLayout Qwertz { get; } = Labelling(
        (Key.Y, "Z"), (Key.Z, "Y"), (Key.Semicolon, "Ö"), (Key.Quote, "Ä"), (Key.LeftBracket, "Ü"));

    /// <summary>The label of a character key, in capitals; null for a key that carries a word, such as Space.</summary>
    public string? Label(Key key) => m_Labels.TryGetValue(key, out string? label) ? label : UsLabel(key);

    /// <summary>The layout that labels each key as <paramref name="labelOf"/> says; where it has no label, as a US one.</summary>
    public static KeyLayout Of(Func<Key, string?> labelOf)
    {
        var labels = new Dictionary<Key, string>();
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (UsLabel(key) is not null && labelOf(key) is { Length: > 0 } label && label != UsLabel(key))
                labels[key] = label.ToUpperInvariant();
        }

        return new KeyLayout(labels);
    }

    private static KeyLayout Labelling(params (Key Key, string Label)[] labels) =>
        new(labels.ToDictionary(pair => pair.Key, pair => pair.Label));

    private static string? UsLabel(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit1 and <= Key.Digit0 => key.ToString()[^1..],
        Key.Backquote => "`",
        Key.Quote => "'",
        Key.Semicolon => ";",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equals => "=",
        _ => null,
    };
}
