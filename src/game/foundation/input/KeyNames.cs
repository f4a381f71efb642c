using System.Text.RegularExpressions;

namespace Orvix;

/// <summary>
/// Names keys as the player's keyboard labels them: a character key by the layout's label, whatever its place, and a key
/// that carries a word (Space, Esc ...) by that word in the player's language. A text names a key as [key:Space], which
/// is filled in when the text is asked for.
/// </summary>
public static partial class KeyNames
{
    private const string WordPrefix = "key.";

    /// <summary>The name of a key on the player's keyboard, in that language.</summary>
    public static string Of(Key key, GameLanguage language) => InputDevices.Layout.Label(key) ?? Word(key, language);

    /// <summary>The names of a few keys on one keycap: run together when each is one letter ("ZQSD"), else spaced.</summary>
    public static string Of(IReadOnlyList<Key> keys, GameLanguage language)
    {
        string[] names = [.. keys.Select(key => Of(key, language))];
        return string.Join(names.All(name => name.Length == 1) ? "" : " ", names);
    }

    /// <summary>The text with each key that it names written as the player's keyboard labels it.</summary>
    public static string Fill(string text, GameLanguage language) =>
        text.Contains("[key:", StringComparison.Ordinal)
            ? Placeholder().Replace(text, match => Find(match.Groups[1].Value) is { } key ? Of(key, language) : match.Value)
            : text;

    /// <summary>The names of the keys that a text names, as they are written in it.</summary>
    public static IEnumerable<string> NamedIn(string text) => Placeholder().Matches(text).Select(match => match.Groups[1].Value);

    /// <summary>The key of a name such as "Space" or "LeftCtrl"; none for a name that no key has.</summary>
    public static Key? Find(string name) => Enum.TryParse(name, out Key key) && key.ToString() == name ? key : null;

    private static string Word(Key key, GameLanguage language) =>
        CsvManager.Instance.GetLocalizeMisc(WordPrefix + WordOf(key)) is { } row ? row.GetContent("content", language) : key.ToString();

    // Both keys of a pair carry the same word.
    private static string WordOf(Key key) => key switch
    {
        Key.LeftCtrl or Key.RightCtrl => "Ctrl",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftAlt or Key.RightAlt => "Alt",
        _ => key.ToString(),
    };

    [GeneratedRegex(@"\[key:(\w+)\]")]
    private static partial Regex Placeholder();
}
