/*
 * Wraps the elements of TMX and tileset files so that attributes come out as DataText with a file
 * and line, ready for the DataNode conversions and their errors. Load parses a file and wraps its
 * root; Children and Child wrap further elements on demand and hand the file's path down, which
 * PathIn needs for relative references.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvix.Engine;

/// <summary>An element of a map or tileset file, whose values know their line.</summary>
internal sealed class XmlNode(string file, XElement element)
{
    public string Name => element.Name.LocalName;
    public string Text => element.Value;
    /// <summary>
    /// The line is known only because Load asks for SetLineInfo; without it, LineNumber would be 0.
    /// </summary>
    public DataSource Source => new(file, ((IXmlLineInfo)element).LineNumber);

    /// <summary>
    /// A missing attribute gives null, but an empty one gives a DataText with an empty text.
    /// </summary>
    public DataNode? this[string attribute] => element.Attribute(attribute) is XAttribute found ? new DataText(Source, found.Value) : null;

    public static XmlNode Load(string path)
    {
        try
        {
            string text = Assets.Content.ReadText(path) ?? throw new ContentException(path, 0, "there is no such file");
            return new XmlNode(path, XDocument.Parse(text, LoadOptions.SetLineInfo).Root!);
        }
        catch (XmlException exception)
        {
            throw new ContentException(path, exception.LineNumber, exception.Message);
        }
    }

    public ContentException Error(string problem) => new(file, Source.Line, problem);

    public DataNode Require(string attribute) => this[attribute] ?? throw Error($"<{Name}> needs \"{attribute}\"");

    public IEnumerable<XmlNode> Children(string? name = null) =>
        element.Elements().Select(child => new XmlNode(file, child)).Where(child => name == null || child.Name == name);

    public XmlNode? Child(string name) => Children(name).FirstOrDefault();

    /// <summary>Its custom properties, as texts.</summary>
    public DataMap Properties()
    {
        var properties = new DataMap(Source);
        // A property without a "value" attribute takes its element's text instead.
        foreach (XmlNode property in Child("properties")?.Children("property") ?? [])
            properties.Set(property.Require("name").AsText(), property["value"] ?? new DataText(property.Source, property.Text));
        return properties;
    }

    /// <summary>The content path of the file that an attribute names, relative to this file.</summary>
    public string PathIn(string attribute)
    {
        // Starts from this file's folder: "../tiles/a.tsx" in "maps/town/b.tmx" becomes
        // "maps/tiles/a.tsx". A ".." with no folder left to drop stays in the path.
        List<string> folders = [.. file.Split('/')[..^1]];
        foreach (string segment in Require(attribute).AsText().Split('/'))
        {
            if (segment == ".." && folders.Count > 0)
                folders.RemoveAt(folders.Count - 1);
            else if (segment != ".")
                folders.Add(segment);
        }

        return string.Join('/', folders);
    }
}
