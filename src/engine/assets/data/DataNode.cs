/*
 * Turns values parsed from content files into the types that callers ask for, and throws a
 * ContentException with the value's file and line when one does not fit. The conversions of single
 * values go through AsText, so a list, a map or a null fails there before any parsing. Numbers are
 * read with the invariant culture, so the machine's language cannot change what a file means.
 */
using System.Globalization;

namespace Orvix.Engine;

/// <summary>A value read from a content file, which knows where it was written.</summary>
public abstract class DataNode(DataSource source)
{
    public DataSource Source { get; } = source;

    /// <summary>
    /// An empty list or map is not null; only a DataText without a value is, and AsText throws for
    /// it.
    /// </summary>
    public bool IsNull => this is DataText { Value: null };

    public ContentException Error(string problem) => new(Source.File, Source.Line, problem);

    public string AsText() => (this as DataText)?.Value ?? throw Error("expected a single value");

    public DataMap AsMap() => this as DataMap ?? throw Error("expected names with values");

    public IReadOnlyList<DataNode> AsList() => (this as DataList)?.Items ?? throw Error("expected a list");

    /// <summary>The items of a list, or this one value.</summary>
    public IReadOnlyList<DataNode> AsOneOrMany() => (this as DataList)?.Items ?? [this];

    public float AsFloat() =>
        float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw Error($"\"{AsText()}\" is not a number");

    public int AsInt() =>
        int.TryParse(AsText(), CultureInfo.InvariantCulture, out int value) ? value : throw Error($"\"{AsText()}\" is not a whole number");

    public bool AsBool() => bool.TryParse(AsText(), out bool value) ? value : throw Error($"\"{AsText()}\" is neither true nor false");

    public T AsEnum<T>() where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>
    /// The first attempt is case-sensitive and turns "A|B" into "A,B", which Enum.TryParse combines
    /// as flags. The second ignores case but leaves the bar alone, so "a|b" matches only if the
    /// names are written in their exact case.
    /// </summary>
    public object AsEnum(Type type) =>
        Enum.TryParse(type, AsText().Replace('|', ','), out object? value) || Enum.TryParse(type, AsText(), ignoreCase: true, out value)
            ? value
            : throw Error($"\"{AsText()}\" is none of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>That many numbers; a single number stands for all of them.</summary>
    public float[] AsFloats(int count) =>
        this is DataText ? [.. Enumerable.Repeat(AsFloat(), count)]
        : AsList().Count == count ? [.. AsList().Select(item => item.AsFloat())]
        : throw Error($"expected {count} numbers");

    public Vector2 AsVector2() => new(AsFloats(2));

    /// <summary>Reads keys such as <c>{ 0: 1, 0.2 out: 1.3, 0.5: 1 }</c>: rising times, each with an optional easing that leads up to it.</summary>
    public List<(float Time, DataNode Value, Ease Ease)> AsKeys()
    {
        if (this is not DataMap map)
            return [(0f, this, Ease.Linear)];

        var keys = new List<(float Time, DataNode Value, Ease Ease)>();
        foreach ((string label, DataNode value) in map)
        {
            // "0.2 out" splits into the time "0.2" and the easing "out".
            string[] words = label.Split(' ', 2);
            float time = new DataText(value.Source, words[0]).AsFloat();
            // Equal times pass; only a step back, such as 0.5 followed by 0.2, throws.
            if (keys.Count > 0 && time < keys[^1].Time)
                throw value.Error("the times of keys must rise");
            keys.Add((time, value, words.Length > 1 ? new DataText(value.Source, words[1]).AsEnum<Ease>() : Ease.Linear));
        }

        return keys;
    }
}
