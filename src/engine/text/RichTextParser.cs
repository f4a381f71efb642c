/*
 * Walks a text once and fills the caller's list with items, each holding its character, its place
 * in the text and the style in force there. Parse hands whatever stands between angle brackets to
 * ReadTag, which changes the running style or adds an item, or returns false so that the bracket
 * is shown as text. Colours and sizes nest through two static stacks that Parse clears first, so
 * two calls must not overlap; bold, italic and nobr do not nest.
 */
using System.Globalization;
using System.Text;

namespace Orvix.Engine;

/// <summary>
/// Cuts a text into characters and inline sprites; a tag may stay open, and what is no known tag is shown as it is.
/// </summary>
internal static class RichTextParser
{
    /// <summary>The code point that stands for an inline sprite.</summary>
    public const int SpriteCharacter = 0xFFFC;

    private const string SpriteFolder = "Assets/Textures/Inline/";

    private static readonly Stack<Color> s_Colors = new();
    /// <summary>
    /// Holds the style from before each open size tag, whereas s_Colors holds the open colours
    /// themselves, the current one on top.
    /// </summary>
    private static readonly Stack<TextStyle> s_Sizes = new();

    public static void Parse(string text, bool readTags, TextStyle plain, List<TextItem> into)
    {
        into.Clear();
        s_Colors.Clear();
        s_Sizes.Clear();
        TextStyle style = plain;
        for (int i = 0; i < text.Length;)
        {
            // An unknown tag loses only its "<" to plain text and reading goes on one character
            // later, so in "<x<b>" the inner "<b>" still counts.
            int close = readTags && text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (close > 0 && ReadTag(text.AsSpan(i + 1, close - i - 1), i, plain, ref style, into))
            {
                i = close + 1;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out Rune rune, out int length);
            // Other control characters leave no item, so "\r\n" gives a single line break.
            if (rune.Value is '\n' or '\t' || !Rune.IsControl(rune))
                into.Add(new TextItem { Index = i, CodePoint = rune.Value == '\t' ? ' ' : rune.Value, Style = style });
            i += length;
        }
    }

    private static bool ReadTag(ReadOnlySpan<char> tag, int index, TextStyle plain, ref TextStyle style, List<TextItem> into)
    {
        int equals = tag.IndexOf('=');
        ReadOnlySpan<char> name = equals < 0 ? tag : tag[..equals];
        // Without "=", name and value are both the whole tag, which is how "<#ff0000>" reaches
        // ReadColor with its "#".
        ReadOnlySpan<char> value = equals < 0 ? tag : tag[(equals + 1)..].Trim("\" /");
        switch (name)
        {
            case "b" or "/b":
                style = style with { Bold = name is "b" || plain.Bold };
                return true;
            case "i" or "/i":
                style = style with { Italic = name is "i" || plain.Italic };
                return true;
            case "nobr" or "/nobr":
                style = style with { NoBreak = name is "nobr" };
                return true;
            case "br":
                into.Add(new TextItem { Index = index, CodePoint = '\n', Style = style });
                return true;
            case "color" or ['#', ..] when ReadColor(value) is { } color:
                s_Colors.Push(color);
                style = style with { Color = color };
                return true;
            case "/color":
                s_Colors.TryPop(out _);
                style = style with { Color = s_Colors.TryPeek(out Color outer) ? outer : null };
                return true;
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float size)
                && float.IsFinite(size):
                s_Sizes.Push(style);
                style = WithSize(style, value, size);
                return true;
            case "/size":
                TextStyle before = s_Sizes.TryPop(out TextStyle popped) ? popped : plain;
                // Only the size goes back; bold or a colour opened inside the size tag stays on.
                style = style with { Size = before.Size, SizeFactor = before.SizeFactor, SizeStep = before.SizeStep };
                return true;
            case "sprite name":
                if (Assets.Load<Sprite>($"{SpriteFolder}{value}.png") is { } sprite)
                    into.Add(new TextItem { Index = index, CodePoint = SpriteCharacter, Sprite = sprite, Style = style });
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Sizes replace each other rather than multiply: at font size 20, "50%" gives 10, "+4" gives
    /// 24 and "30" gives 30, however deep the tag. The percent sign is tested first, so "+50%" is a
    /// factor.
    /// </summary>
    private static TextStyle WithSize(TextStyle style, ReadOnlySpan<char> written, float size) => written switch
    {
        [.., '%'] => style with { Size = null, SizeFactor = size / 100, SizeStep = 0 },
        ['+' or '-', ..] => style with { Size = null, SizeFactor = 1, SizeStep = size },
        _ => style with { Size = size, SizeFactor = 1, SizeStep = 0 },
    };

    private static Color? ReadColor(ReadOnlySpan<char> text) => text switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" => Color.Gray,
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        "orange" => new Color(1, 0.5f, 0),
        _ => Color.TryParse(text, out Color color) ? color : null,
    };
}
