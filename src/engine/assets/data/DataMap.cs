using System.Collections;

namespace Orvix.Engine;

/// <summary>Values by name, in the order in which they were written.</summary>
public sealed class DataMap(DataSource source) : DataNode(source), IEnumerable<KeyValuePair<string, DataNode>>
{
    private readonly OrderedDictionary<string, DataNode> m_Entries = new(StringComparer.Ordinal);

    public int Count => m_Entries.Count;

    /// <summary>The value of that name; null when it is absent or "nothing".</summary>
    public DataNode? this[string name] => m_Entries.TryGetValue(name, out DataNode? value) && !value.IsNull ? value : null;

    public bool Has(string name) => m_Entries.ContainsKey(name);

    public DataNode Require(string name) => this[name] ?? throw Error($"\"{name}\" is missing");

    /// <summary>The map of that name, or an empty one.</summary>
    public DataMap Section(string name) => this[name]?.AsMap() ?? new DataMap(Source);

    /// <summary>Fails on any other name, so that a misspelling is not passed over.</summary>
    public DataMap Only(params string[] names)
    {
        foreach ((string name, DataNode value) in this)
        {
            if (!names.Contains(name))
                throw value.Error($"unknown entry \"{name}\"; expected one of {string.Join(", ", names)}");
        }

        return this;
    }

    public void Set(string name, DataNode value) => m_Entries[name] = value;

    public void Remove(string name) => m_Entries.Remove(name);

    /// <summary>A shallow copy.</summary>
    public DataMap Copy(DataSource? source = null)
    {
        var copy = new DataMap(source ?? Source);
        foreach ((string name, DataNode value) in this)
            copy.Set(name, value);
        return copy;
    }

    public IEnumerator<KeyValuePair<string, DataNode>> GetEnumerator() => m_Entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
