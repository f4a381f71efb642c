/*
 * Builds one self-contained SVG tree from a source and its libraries, then hands out posed copies
 * of it. The constructor does the reading in an order that matters: library styles and referenced
 * parts come in first, then palette names and forms are resolved across the whole tree, then
 * finished drawings are embedded, and clips are read before their elements are removed. ToPlainSvg
 * works on a deep copy, so posing and expanding leave Root, and the hash taken from it, as they
 * were.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvix.Engine;

/// <summary>An SVG made self-contained: shared parts copied in, palette names resolved and clips read. It never changes.</summary>
internal sealed partial class SvgDrawing
{
    // Part of every cache name; raise it when the same file would be painted differently.
    private const string FormatVersion = "1";

    private static readonly XNamespace s_Svg = SvgSource.Svg;

    private readonly SvgPalette m_Palette;
    /// <summary>
    /// The flattened clips with colours resolved, kept for the hash, because the clip elements
    /// themselves are taken out of Root.
    /// </summary>
    private readonly List<XElement> m_ClipSources = [];
    private string? m_Hash;

    private SvgDrawing(string path, SvgSource source)
    {
        Path = path;
        Root = source.Root;
        m_Palette = new SvgPalette(source);
        (ViewBox, Size) = ReadFrame();
        Pivot = SvgValues.Point(Root, "data-pivot") ?? ViewBox.Center;

        // The library searched first is written last, and the file's own styles follow it, so at
        // equal specificity CSS lets the nearer definition win: for libraries A and B the order is
        // B, A, own.
        Root.AddFirst(
            source.SearchOrder.Skip(1).Distinct().Reverse().SelectMany(library => library.Root.Elements(s_Svg + "style")));
        CopyReferencedParts(source);
        m_Palette.Resolve(Root);
        foreach (XElement element in Root.Descendants())
        {
            // The result is dropped on purpose: a malformed joint then fails while the drawing is
            // read, not when a pose needs it.
            SvgValues.Point(element, "data-joint");
            SvgForms.Prepare(element, m_Palette);
        }

        // This must follow the loop above: embedded forms already hold three colours, which
        // SvgForms.Prepare would reject.
        EmbedDrawings();
        ReadClips(source);
        // ReadClips has to run before this, since the source's root is this same tree and its
        // clips would be gone.
        Root.Elements().Where(element => element.Name.LocalName is "clip" or "ramp" or "color" or "title").Remove();
    }

    public string Path { get; }

    public XElement Root { get; }

    /// <summary>In the file's own coordinates, y down.</summary>
    public Rect ViewBox { get; }

    /// <summary>In the file's own coordinates.</summary>
    public Vector2 Pivot { get; }

    /// <summary>In authored pixels.</summary>
    public Vector2 Size { get; }

    public List<SvgClip> Clips { get; } = [];

    /// <summary>
    /// Computed on first use from the version, the tree's XML and the clips; the first 12 bytes
    /// give 24 hex digits.
    /// </summary>
    public string Hash => m_Hash ??= Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes(FormatVersion + Root + string.Concat(m_ClipSources))), 0, 12);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlPattern { get; }

    /// <summary>
    /// The constructor rewrites the tree, so it takes the fresh source that SvgSource.Read gives.
    /// </summary>
    public static SvgDrawing Read(string path) => new(path, SvgSource.Read(path));

    /// <summary>Standard SVG that shows one pose, a tree of its own that the reader reads without writing it out.</summary>
    public XElement ToPlainSvg(SvgClip? clip, float progress)
    {
        var root = new XElement(Root);
        root.SetAttributeValue("width", SvgValues.Text(Size.X));
        root.SetAttributeValue("height", SvgValues.Text(Size.Y));
        root.SetAttributeValue("viewBox", $"{SvgValues.Text(ViewBox.Min)} {SvgValues.Text(ViewBox.Size)}");
        root.SetAttributeValue("stroke-linejoin", (string?)root.Attribute("stroke-linejoin") ?? "round");
        root.SetAttributeValue("stroke-linecap", (string?)root.Attribute("stroke-linecap") ?? "round");

        // Listed before the nodes are detached, so they move into the new group instead of being
        // cloned. The group carries the pivot as its joint, which a key without parts turns about.
        List<XElement> children = [.. root.Elements()];
        root.RemoveNodes();
        var whole = new XElement(s_Svg + "g", new XAttribute("data-joint", SvgValues.Text(Pivot)), children);
        root.Add(whole);
        // Posing comes before expanding, because a key may change geometry or form attributes that
        // Expand reads and then takes off the shape.
        clip?.Pose(whole, progress);
        SvgForms.Expand(whole);
        return root;
    }

    private (Rect ViewBox, Vector2 Size) ReadFrame()
    {
        float? width = SvgValues.Positive(Root, "width");
        float? height = SvgValues.Positive(Root, "height");
        // A viewBox that is present but malformed is an error even when width and height are
        // given.
        Rect box = SvgValues.Numbers(Root, "viewBox") switch
        {
            [float x, float y, float w and > 0, float h and > 0] => new Rect(x, y, w, h),
            null when width is not null && height is not null => new Rect(0, 0, width.Value, height.Value),
            _ => throw SvgValues.Error(Root, "the root needs a viewBox of four numbers, or a width and a height"),
        };
        // One given side sets the scale for the other: a viewBox of 100 by 50 with only width 200
        // gives scale 2 and a size of 200 by 100.
        float scale = width / box.Width ?? height / box.Height ?? 1;
        return (box, new Vector2(width ?? box.Width * scale, height ?? box.Height * scale));
    }

    private void CopyReferencedParts(SvgSource source)
    {
        var defs = new XElement(s_Svg + "defs");
        HashSet<string?> known = [.. Root.Descendants().Select(SvgSource.IdOf)];
        // Copied parts join this queue as well, so references inside a library part are followed
        // until nothing new turns up.
        var pending = new Queue<XElement>(Root.Descendants());
        Root.AddFirst(defs);
        while (pending.TryDequeue(out XElement? element))
        {
            // The filter runs lazily, so an id copied for one reference is already known when the
            // same element names it again.
            foreach (string id in ReferencesOf(element).Where(id => !known.Contains(id)))
            {
                XElement part = source.SearchOrder.Skip(1).Select(library => library.Find(id)).FirstOrDefault(p => p is not null)
                    ?? throw SvgValues.Error(element, $"nothing has the id \"{id}\"");
                var copy = new XElement(part);
                defs.Add(copy);
                foreach (XElement copied in copy.DescendantsAndSelf())
                {
                    // A copied group brings its nested ids along; marking them known keeps them
                    // from being copied a second time.
                    known.Add(SvgSource.IdOf(copied));
                    pending.Enqueue(copied);
                }
            }
        }
    }

    private static IEnumerable<string> ReferencesOf(XElement element)
    {
        // An embed's href is the path of a drawing, not an id, and is left to EmbedDrawings.
        foreach (XAttribute attribute in element.Name.LocalName == "embed" ? [] : element.Attributes())
        {
            if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#'))
                yield return attribute.Value[1..];
            else if (attribute.Name.LocalName == "href" && !attribute.Value.StartsWith("data:", StringComparison.Ordinal))
                throw SvgValues.Error(element, "href must be \"#id\"; <include> the file that has it");
            else if (attribute.Value.Contains("url(", StringComparison.Ordinal))
                foreach (Match match in UrlPattern.Matches(attribute.Value))
                    yield return match.Groups[1].Value;
        }
    }

    // Last, because an embedded drawing comes with its own colours already resolved.
    private void EmbedDrawings()
    {
        // The list is fixed first, because the loop renames these elements and adds to the tree
        // being searched.
        foreach (XElement embed in Root.Descendants(s_Svg + "embed").ToList())
        {
            string path = (string?)embed.Attribute("href") ?? "";
            if (path == Path || !SvgSource.Exists(path))
                throw SvgValues.Error(embed, $"cannot embed {path}");

            embed.Name = s_Svg + "g";
            embed.SetAttributeValue("href", null);
            // Only the children come over, so the embedded root's viewBox and other attributes
            // have no effect here.
            embed.Add(Read(path).Root.Elements());
        }
    }

    private void ReadClips(SvgSource source)
    {
        List<XElement> all = [.. source.SearchOrder.SelectMany(library => library.Root.Elements(s_Svg + "clip"))];
        // The first clip of a name wins, so the file's own replaces a library's, while Flatten
        // still receives the full list.
        foreach (XElement written in all.DistinctBy(SvgClip.NameOf))
        {
            XElement clip = SvgClip.Flatten(written, all);
            m_Palette.Resolve(clip, written);
            m_ClipSources.Add(clip);
            Clips.Add(new SvgClip(clip));

            // A library's clips suit many bodies, so only the file's own must find their parts.
            if (written.Parent == Root)
                SvgClip.CheckParts(written, Root);
        }

        if (Clips.Count == 0 && SvgClip.FromStandardAnimation(Root) is { } standard)
            Clips.Add(standard);
    }
}
