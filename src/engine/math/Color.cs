/*
 * Holds a colour as four floats and converts it from and to hexadecimal text. Data files come in
 * through Read, which relies on TryParse and turns its false into an error at the node. Channels
 * are not clamped when stored or multiplied, only when ToHex writes them as bytes.
 */
using System.Globalization;

namespace Orvix.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f) : IReadable<Color>
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Maths.Lerp clamps t, so the result stays between the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; anything else gives white and false.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set first, so that each failing return leaves white behind.
        color = White;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;

        // Six digits carry no alpha, so they move up a byte and get an opaque one: 8FF0C8 becomes
        // 8FF0C8FF, and both forms unpack alike below.
        if (text.Length == 7)
            bits = bits << 8 | 0xFF;
        color = FromBytes((int)(bits >> 24), (int)(bits >> 16 & 0xFF), (int)(bits >> 8 & 0xFF), (int)(bits & 0xFF));
        return true;
    }

    /// <summary>"RRGGBB", or "RRGGBBAA", without the "#".</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    static Color IReadable<Color>.Read(DataNode node) =>
        TryParse(node.AsText(), out Color color) ? color : throw node.Error("expected a colour such as \"#8ff0c8\"");

    /// <summary>
    /// Clamping keeps each channel to two digits; 0.5 gives 127.5, which rounds to 128 and prints
    /// as 80.
    /// </summary>
    private static int ToByte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255f);
}
