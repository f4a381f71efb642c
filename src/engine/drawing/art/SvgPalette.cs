/*
 * Gathers colours from a drawing and its libraries and puts them in place of "$name" in attributes
 * and style text. Sources are taken in search order and the first definition of a name stays, so a
 * file overrides its libraries. An alias is stored as written and followed at lookup, so it may
 * name a colour that is defined later or overridden.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvix.Engine;

/// <summary>The colour names that a drawing can use as "$name": those of its color and ramp elements and its libraries'.</summary>
internal sealed partial class SvgPalette
{
    /// <summary>
    /// Bounds the steps through aliases, so names that refer to each other in a circle end as
    /// unknown instead of looping forever.
    /// </summary>
    private const int MaxAliasDepth = 8;

    private readonly Dictionary<string, string> m_Colors = [];

    public SvgPalette(SvgSource source)
    {
        foreach (XElement element in source.SearchOrder.SelectMany(library => library.Root.Elements()))
        {
            if (element.Name.LocalName is "color" or "ramp")
                Define(element);
        }
    }

    [GeneratedRegex(@"\$([a-z][a-z0-9-]*)")]
    private static partial Regex NamePattern { get; }

    public string? Find(string name)
    {
        string? color = m_Colors.GetValueOrDefault(name);
        for (int depth = 0; color is ['$', ..]; depth++)
            color = depth < MaxAliasDepth ? m_Colors.GetValueOrDefault(color[1..]) : null;
        return color;
    }

    /// <summary>Replaces the names in a tree; an unknown one is an error at its element, or at <paramref name="blame"/>.</summary>
    public void Resolve(XElement tree, XElement? blame = null)
    {
        foreach (XElement element in tree.DescendantsAndSelf())
        {
            foreach (XAttribute attribute in element.Attributes().Where(attribute => attribute.Value.Contains('$')))
                attribute.Value = Resolve(attribute.Value, blame ?? element);
            if (element.Name.LocalName == "style")
                element.Value = Resolve(element.Value, element);
        }
    }

    private string Resolve(string text, XElement where) => NamePattern.Replace(text, match =>
        Find(match.Groups[1].Value) ?? throw SvgValues.Error(where, $"the palette has no colour {match.Value}"));

    private void Define(XElement element)
    {
        string name = (string?)element.Attribute("name") ?? "";
        // An alias covers all three tones: a ramp "coat" with the value "$red" stores
        // "$red-light", "$red" and "$red-shade". A plain color stores itself three times, so it
        // can stand where a ramp is expected.
        string[] values = ((string?)element.Attribute("value") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        (string light, string middle, string shade) = values switch
        {
            [var color] when element.Name.LocalName == "color" => (color, color, color),
            [['$', ..] other] => (other + "-light", other, other + "-shade"),
            [var first, var second, var third] => (first, second, third),
            _ =>
                throw SvgValues.Error(element, "a color's value is one colour; a ramp's is light, base and shade, or another ramp"),
        };
        m_Colors.TryAdd(name + "-light", light);
        m_Colors.TryAdd(name, middle);
        m_Colors.TryAdd(name + "-shade", shade);
    }
}
