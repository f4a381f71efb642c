/*
 * Draws flat shapes as solids in two passes. Prepare runs while a drawing is read and rewrites
 * data-form to exactly three colours separated by spaces; Expand runs on a posed copy and turns
 * the shape into a group of layers. Expand picks the colours by position, so a tree must have been
 * through Prepare first.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvix.Engine;

/// <summary>
/// Turns a shape marked "data-form" into a lit solid: ink behind, shade, the base nudged to the light, markings inside.
/// </summary>
internal static class SvgForms
{
    private const float DefaultInkWidth = 1.75f;
    private const float DefaultNudge = 0.1f;

    private static readonly XNamespace s_Svg = SvgSource.Svg;

    /// <summary>
    /// These attributes move to the layers; the others, such as a transform, stay on the group and
    /// so act on all layers together.
    /// </summary>
    private static readonly string[] s_Geometry = ["d", "cx", "cy", "r", "rx", "ry", "x", "y", "width", "height", "points"];

    /// <summary>Checks a form and replaces its ramp's name by its colours: base, shade and ink.</summary>
    public static void Prepare(XElement shape, SvgPalette palette)
    {
        if (shape.Attribute("data-form") is not { } form)
            return;
        if (shape.Name.LocalName is not ("path" or "circle" or "ellipse" or "rect" or "polygon"))
            throw SvgValues.Error(shape, "data-form belongs on a path, circle, ellipse, rect or polygon");

        // Read for their checks alone, so that a bad number fails at load.
        SvgValues.Number(shape, "data-ink");
        SvgValues.Number(shape, "data-nudge");
        // A single "#" colour serves as both base and shade; a ramp without a "-shade" entry uses
        // its base for both.
        string colors = form.Value.Split(' ') switch
        {
            [['#', ..] flat] => $"{flat} {flat}",
            [['#', ..], ['#', ..]] => form.Value,
            [var ramp] when palette.Find(ramp) is { } color => $"{color} {palette.Find(ramp + "-shade") ?? color}",
            _ =>
                throw SvgValues.Error(shape, $"data-form takes a ramp of the palette, or a base and a shade, not \"{form.Value}\""),
        };
        form.Value = $"{colors} {palette.Find("ink") ?? "black"}";
    }

    public static void Expand(XElement tree)
    {
        // The scale sits on the topmost element, so the tree must already be attached to its root.
        float inkScale = SvgValues.Number(tree.AncestorsAndSelf().Last(), "data-ink-scale") ?? 1;

        // Innermost first, so that a form's markings are final when they move.
        List<XElement> forms = [.. tree.Descendants().Where(element => element.Attribute("data-form") is not null).Reverse()];
        for (int i = 0; i < forms.Count; i++)
            Expand(forms[i], $"_form{i}", inkScale);
    }

    private static void Expand(XElement form, string clipId, float inkScale)
    {
        string[] colors = form.Attribute("data-form")!.Value.Split(' ');
        float ink = (SvgValues.Number(form, "data-ink") ?? DefaultInkWidth) * inkScale;
        var shape = new XElement(form.Name, s_Geometry.Select(name => form.Attribute(name)));
        // Negative, so the base moves left and up: a circle of radius 10 measures 20 by 20 and by
        // default moves by -1.4 and -2.4.
        Vector2 nudge = -SizeOf(shape) * (SvgValues.Number(form, "data-nudge") ?? DefaultNudge) * new Vector2(0.7f, 1.2f);

        List<XElement> markings = [.. form.Elements()];
        form.RemoveNodes();
        form.Attributes().Where(attribute => s_Geometry.Contains(attribute.Name.LocalName)).Remove();
        form.Name = s_Svg + "g";
        // A stroke is centred on the outline and the shade covers its inner half, so double the
        // width leaves the wanted ink outside. At zero or below there is no ink layer.
        if (ink > 0)
            form.Add(Filled(shape, colors[2], new("stroke", colors[2]), new("stroke-width", SvgValues.Text(ink * 2))));
        // The clip is set on the group, not on the moved base, so it stays on the outline and the
        // shade shows where the base has moved away.
        form.Add(
            Filled(shape, colors[1], new XAttribute("stroke", "none")),
            new XElement(s_Svg + "clipPath", new XAttribute("id", clipId), shape),
            new XElement(
                s_Svg + "g",
                new XAttribute("clip-path", $"url(#{clipId})"),
                Filled(shape, colors[0], new("stroke", "none"), new("transform", $"translate({SvgValues.Text(nudge)})")),
                markings));
    }

    private static XElement Filled(XElement shape, string fill, params XAttribute[] more) =>
        new(shape.Name, shape.Attributes(), new XAttribute("fill", fill), more);

    private static Vector2 SizeOf(XElement shape)
    {
        float Number(string name) => SvgValues.Number(shape, name) ?? 0;

        switch (shape.Name.LocalName)
        {
            case "circle":
                return new Vector2(Number("r") * 2);
            case "ellipse":
                return new Vector2(Number("rx"), Number("ry")) * 2;
            case "rect":
                return new Vector2(Number("width"), Number("height"));
            default:
                // Points become path data by a leading "M", as further pairs after a move are
                // lines. Data that does not parse gives size zero, hence no nudge.
                string data = (string?)shape.Attribute("d") ?? $"M{shape.Attribute("points")?.Value}";
                using (SKPath? path = SKPath.ParseSvgPathData(data))
                    return path is null ? Vector2.Zero : new Vector2(path.TightBounds.Width, path.TightBounds.Height);
        }
    }
}
