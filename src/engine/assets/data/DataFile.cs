using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Orvix.Engine;

/// <summary>Reads YAML content files into <see cref="DataNode"/>s.</summary>
public static class DataFile
{
    private static readonly Dictionary<string, DataMap> s_Parsed = [];

    /// <summary>The file's top-level map, which must not be changed; null when there is no such file.</summary>
    public static DataMap? Read(string path)
    {
        if (!s_Parsed.TryGetValue(path, out DataMap? map) && Assets.Content.ReadText(path) is string text)
        {
            s_Parsed[path] = map = AsFile(Parse(text, new DataSource(path, 1)));
        }

        return map;
    }

    /// <summary>
    /// The file's top-level map for a reader that keeps what it makes of it, such as a template: it is parsed again
    /// rather than kept, unless a file that inherits from it has kept it already.
    /// </summary>
    public static DataMap? ReadOnce(string path) =>
        s_Parsed.GetValueOrDefault(path) ?? (Assets.Content.ReadText(path) is string text ? AsFile(Parse(text, new DataSource(path, 1))) : null);

    /// <summary>Whether the file's parsed form is kept for the next reader.</summary>
    internal static bool IsKept(string path) => s_Parsed.ContainsKey(path);

    /// <summary>Parses YAML text that begins at the given place.</summary>
    public static DataNode Parse(string text, DataSource start)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? ReadNode(parser, start, []) : new DataText(start, null);
        }
        catch (YamlException exception)
        {
            throw new ContentException(start.File, start.Line + (int)exception.Start.Line - 1, exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's answer to some unclosed brackets.
            throw new ContentException(start.File, 0, "this is not valid YAML");
        }
    }

    internal static void Reset() => s_Parsed.Clear();

    private static DataMap AsFile(DataNode root) => root.IsNull ? new DataMap(root.Source) : root.AsMap();

    private static DataNode ReadNode(IParser parser, DataSource start, Dictionary<AnchorName, DataNode> anchors)
    {
        ParsingEvent first = parser.Consume<ParsingEvent>();
        DataSource source = start with { Line = start.Line + (int)first.Start.Line - 1 };
        DataNode node = first switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new DataText(source, null),
            Scalar scalar => new DataText(source, scalar.Value),
            SequenceStart => ReadList(),
            MappingStart => ReadMap(),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out DataNode? anchored) => anchored,
            _ => throw new ContentException(source.File, source.Line, "expected a value"),
        };
        if (first is NodeEvent { Anchor.IsEmpty: false } named)
            anchors[named.Anchor] = node;
        return node;

        DataList ReadList()
        {
            var items = new List<DataNode>();
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(ReadNode(parser, start, anchors));
            return new DataList(source, items);
        }

        DataMap ReadMap()
        {
            var map = new DataMap(source);
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                DataNode name = ReadNode(parser, start, anchors);
                if (map.Has(name.AsText()))
                    throw name.Error($"\"{name.AsText()}\" is given twice");
                map.Set(name.AsText(), ReadNode(parser, start, anchors));
            }

            return map;
        }
    }
}
