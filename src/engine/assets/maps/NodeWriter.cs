using System.Globalization;

namespace Orvix.Engine;

/// <summary>Writes one object of a template, as its YAML would.</summary>
internal sealed class NodeWriter(DataMap data)
{
    public NodeWriter(DataSource source)
        : this(new DataMap(source))
    {
    }

    public DataMap Data { get; } = data;

    /// <summary>The descendant at that path, made if need be.</summary>
    public NodeWriter Child(string path, DataSource source) =>
        new(path.Split('/').Aggregate(Data, (node, name) => Section(Section(node, "children", source), name, source)));

    public void Set(string entry, object value) => Data.Set(entry, ToData(value));

    /// <summary>Adds the behaviour; a null value leaves the field unset.</summary>
    public void Field(string behaviour, string field, object? value)
    {
        DataMap fields = Section(Data, behaviour, Data.Source);
        if (value != null)
            fields.Set(field, ToData(value));
    }

    /// <summary>Carries out a map property that speaks of the template; false for any other.</summary>
    public bool TryApply(string property, DataNode text)
    {
        switch (property.Split(':', 2), property.Split('.', 2))
        {
            case ([string path, string rest], _):
                return Child(path, text.Source).TryApply(rest, text);
            case (_, [string section, string field]):
                Field(section, field, ParseValue(text));
                return true;
            case (["template"], _):
                Set("base", text);
                return true;
            case (["active" or "layer" or "tag" or "position" or "rotation" or "scale"], _):
                Set(property, ParseValue(text));
                return true;
            default:
                return false;
        }
    }

    // A link or a colour needs no quotes here.
    private static DataNode ParseValue(DataNode text) => text.AsText() is ['@' or '#', ..] ? text : DataFile.Parse(text.AsText(), text.Source);

    private static DataMap Section(DataMap parent, string name, DataSource source)
    {
        if (parent[name] is not DataMap section)
            parent.Set(name, section = new DataMap(source));
        return section;
    }

    private DataNode ToData(object value) => value switch
    {
        DataNode node => node,
        Vector2 vector => new DataList(Data.Source, [ToData(vector.X), ToData(vector.Y)]),
        _ => new DataText(Data.Source, Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
