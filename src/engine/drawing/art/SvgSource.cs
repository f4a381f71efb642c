/*
 * Parses an SVG file and links it to the files it includes, its base and the shared file. Read
 * makes a fresh tree and then calls Link, which goes through Open and Assets.Load for the other
 * files. Their own libraries are flattened into one list, so a lookup is a single walk along
 * SearchOrder. Paths being read are kept in a static set, by which Open notices a circle.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvix.Engine;

/// <summary>An SVG file joined with its base, and the libraries in which it looks up what it does not define.</summary>
internal sealed class SvgSource : IAsset<SvgSource>
{
    public const string SharedPath = "Assets/Art/Shared.svg";

    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private static readonly HashSet<string> s_Reading = [];

    private readonly List<SvgSource> m_Libraries = [];
    /// <summary>
    /// Built at the first Find, so elements added to the tree after that are not found.
    /// </summary>
    private Dictionary<string, XElement>? m_ById;

    private SvgSource(XElement root) => Root = root;

    public XElement Root { get; }

    /// <summary>This file and then its libraries, in the order in which a name is looked up.</summary>
    public IEnumerable<SvgSource> SearchOrder => m_Libraries.Prepend(this);

    public static bool Exists(string key) => Assets.Content.Contains(key);

    public static SvgSource? Load(string key) => Exists(key) ? Read(key) : null;

    /// <summary>Reads a copy that the caller may change.</summary>
    public static SvgSource Read(string path)
    {
        s_Reading.Add(path);
        try
        {
            var source = new SvgSource(ParseXml(path));
            source.Link(path);
            return source;
        }
        finally
        {
            // Removed on failure too, or a later read that reaches this path would be taken for a
            // circle.
            s_Reading.Remove(path);
        }
    }

    public static string? IdOf(XElement element) => (string?)element.Attribute("id");

    public XElement? Find(string id)
    {
        // Where an id occurs twice, the first in document order counts.
        m_ById ??= Root.Descendants().Where(element => IdOf(element) is not null).DistinctBy(IdOf).ToDictionary(e => IdOf(e)!);
        return m_ById.GetValueOrDefault(id);
    }

    private static XElement ParseXml(string path)
    {
        XElement root;
        try
        {
            // A missing file is read as empty, which the XML reader rejects, so it surfaces as a
            // ContentException with this path.
            using var stream = new MemoryStream(Assets.Content.Read(path) ?? []);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Ignore,
                IgnoreComments = true,
                IgnoreWhitespace = true,
            });
            root = XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.LineNumber, error.Message);
        }

        // Set before the root's name is checked, because SvgValues.Error takes the file name from
        // this annotation.
        root.AddAnnotation(path);
        // Elements written without a namespace join SVG's, since lookups elsewhere ask for the
        // qualified name.
        foreach (XElement element in root.DescendantsAndSelf().Where(element => element.Name.Namespace == XNamespace.None))
            element.Name = Svg + element.Name.LocalName;
        return root.Name == Svg + "svg" ? root : throw SvgValues.Error(root, "the root element must be <svg>");
    }

    private void Link(string path)
    {
        foreach (XElement include in Root.Elements(Svg + "include").ToList())
        {
            // The included file brings its whole search order, so its libraries come before those
            // of the next include.
            m_Libraries.AddRange(Open(path, include, "href").SearchOrder);
            include.Remove();
        }

        if (Root.Attribute("data-base") is not null)
            Inherit(Open(path, Root, "data-base"));

        // The shared file goes last, so that every other library can override it.
        if (path != SharedPath && Assets.Load<SvgSource>(SharedPath) is { } shared)
        {
            // Linked libraries may have brought the shared file along already; those entries go,
            // so it stands once, at the end.
            m_Libraries.RemoveAll(library => library == shared);
            m_Libraries.Add(shared);
        }
    }

    private static SvgSource Open(string from, XElement element, string attribute)
    {
        string target = (string?)element.Attribute(attribute) ?? "";
        string path = target.StartsWith("Assets/", StringComparison.Ordinal) ? target : Beside(from, target);
        if (s_Reading.Contains(path))
            throw SvgValues.Error(element, $"{path} includes itself");
        return Assets.Load<SvgSource>(path) ?? throw SvgValues.Error(element, $"cannot read {path}");
    }

    private static string Beside(string from, string relative)
    {
        // From "Assets/Art/A.svg", "../Fx/B.svg" drops "Art" and gives "Assets/Fx/B.svg".
        List<string> steps = [.. from.Split('/').SkipLast(1)];
        foreach (string step in relative.Split('/'))
        {
            if (step == ".." && steps.Count > 0)
                steps.RemoveAt(steps.Count - 1);
            else
                steps.Add(step);
        }

        return string.Join('/', steps);
    }

    private void Inherit(SvgSource parent)
    {
        m_Libraries.AddRange(parent.SearchOrder);
        // The file's own attributes win; the base fills in those that are absent, such as its
        // viewBox.
        Root.Add(parent.Root.Attributes().Where(attribute => Root.Attribute(attribute.Name) is null).ToList());

        // Clips, colours and styles stay in the base, where they are found like any library's.
        var drawing = new XElement(Svg + "g", parent.Root.Elements().Where(element =>
            element.Name.LocalName is not ("clip" or "ramp" or "color" or "style")));
        // An own element takes the place of the base element with its id and so its position in
        // the paint order. Those without a match stay where they are, above the base.
        foreach (XElement own in Root.Elements().Where(element => IdOf(element) is not null).ToList())
        {
            if (drawing.Descendants().FirstOrDefault(element => IdOf(element) == IdOf(own)) is not { } replaced)
                continue;

            // Detached first, so that the element itself moves, with its line information, and not
            // a clone without it.
            own.Remove();
            replaced.ReplaceWith(own);
        }

        Root.AddFirst(drawing);
    }
}
