using SDL;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>Finds the key for an SDL scan code, by name, and what the system's layout labels it with.</summary>
internal static class KeyMap
{
    // Keys that SDL gives as code points beyond this are named, not printed: arrows, function keys and the like.
    private const uint LastCodePoint = 0x10FFFF;

    private static readonly Dictionary<SDL_Scancode, Key> s_Keys = Enum.GetValues<Key>()
        .Where(key => key != Key.None)
        .ToDictionary(key => Enum.Parse<SDL_Scancode>("SDL_SCANCODE_" + SdlNameOf(key), ignoreCase: true));

    public static Key Find(SDL_Scancode code) => s_Keys.GetValueOrDefault(code);

    /// <summary>The labels of the layout that the system uses now; the video subsystem must be running.</summary>
    public static KeyLayout ReadLayout()
    {
        var scancodes = s_Keys.ToDictionary(pair => pair.Value, pair => pair.Key);
        return KeyLayout.Of(key => Printed(SDL_GetKeyFromScancode(scancodes[key], SDL_Keymod.SDL_KMOD_NONE, false)));
    }

    private static string? Printed(SDL_Keycode code) =>
        (uint)code is > ' ' and not 0x7F and <= LastCodePoint ? char.ConvertFromUtf32((int)code) : null;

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
