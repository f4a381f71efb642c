/*
 * Picks numbers out of attribute text with one pattern, so whatever stands between them counts as
 * a separator. Readers of a named attribute return null when it is absent, and the single-number
 * and point readers throw through Error on a wrong count. Reading and writing use the invariant
 * culture, so the decimal mark is a point on any machine.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Orvix.Engine;

/// <summary>Reads and writes the numbers in SVG attributes, with errors that say where.</summary>
internal static partial class SvgValues
{
    [GeneratedRegex(@"[-+]?(?:\d+\.?\d*|\.\d+)(?:e[-+]?\d+)?")]
    public static partial Regex NumberPattern { get; }

    public static float[]? Numbers(XElement element, string attribute) =>
        element.Attribute(attribute) is { } found ? Numbers(found.Value) : null;

    /// <summary>
    /// Text without numbers gives an empty array, not null, so width="auto" is an error to Number
    /// and not an absent width.
    /// </summary>
    public static float[] Numbers(string text) =>
        [.. NumberPattern.Matches(text).Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];

    public static float? Number(XElement element, string attribute) => Numbers(element, attribute) switch
    {
        null => null,
        [float value] => value,
        _ => throw Error(element, $"{attribute} takes one number"),
    };

    public static float? Positive(XElement element, string attribute)
    {
        // A comparison with null is false, so an absent attribute passes through as null.
        float? value = Number(element, attribute);
        return value <= 0 ? throw Error(element, $"{attribute} must be above zero") : value;
    }

    public static Vector2? Point(XElement element, string attribute) => Numbers(element, attribute) switch
    {
        null => null,
        [float x, float y] => new Vector2(x, y),
        _ => throw Error(element, $"{attribute} takes two numbers"),
    };

    /// <summary>
    /// Rounds to four decimals and writes no exponent: 1.5 stays "1.5" and 0.33333 becomes
    /// "0.3333".
    /// </summary>
    public static string Text(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    public static string Text(Vector2 value) => $"{Text(value.X)} {Text(value.Y)}";

    /// <summary>An error at the element; by annotations, a copy knows its original and a root knows its file.</summary>
    public static ContentException Error(XElement element, string message)
    {
        XElement written = element.Annotation<XElement>() ?? element;
        // The path sits on the topmost element, so an element outside a file's tree gets the
        // fallback name.
        string file = written.AncestorsAndSelf().Last().Annotation<string>() ?? "a shared clip";
        return new ContentException(file, ((IXmlLineInfo)written).LineNumber, message);
    }
}
