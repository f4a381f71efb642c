using SDL;

namespace Orvix.Engine;

/// <summary>Finds the key for an SDL scan code, by name.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<SDL_Scancode, Key> s_Keys = Enum.GetValues<Key>()
        .Where(key => key != Key.None)
        .ToDictionary(key => Enum.Parse<SDL_Scancode>("SDL_SCANCODE_" + SdlNameOf(key), ignoreCase: true));

    public static Key Find(SDL_Scancode code) => s_Keys.GetValueOrDefault(code);

    private static string SdlNameOf(Key key) => key switch
    {
        Key.Enter => "RETURN",
        Key.Backquote => "GRAVE",
        Key.Quote => "APOSTROPHE",
        Key.ContextMenu => "APPLICATION",
        Key.NumLock => "NUMLOCKCLEAR",
        >= Key.LeftShift and <= Key.RightMeta => key.ToString().Replace("Left", "L").Replace("Right", "R").Replace("Meta", "GUI"),
        _ => key.ToString().Replace("Digit", "").Replace("Arrow", "").Replace("Numpad", "KP_"),
    };
}
