/*
 * Expands a content file into a single DataMap by pulling in the files that its "base" entries
 * name. Expand settles the parameters of one file and binds them into its body, then Resolve lays
 * the node's own entries over the expanded base. ExpandBase reads that base and goes back to
 * Expand one level deeper, so the innermost base is finished first. Subclasses decide where a base
 * is found and how an entry merges, and get a callback to resolve nested nodes.
 */
using System.Text.RegularExpressions;

namespace Orvix.Engine;

/// <summary>Resolves "base", "with" and "params" for one kind of content file.</summary>
internal abstract partial class Inheritance
{
    /// <summary>
    /// Counts steps from base to base, not nested children. Without it, a file that names itself as
    /// its base would recurse until the stack overflows.
    /// </summary>
    private const int DeepestNesting = 32;

    /// <summary>The whole of a file, with everything that it inherits.</summary>
    public DataMap Expand(DataMap file) => Expand(file, new DataMap(file.Source), "", 0);

    /// <summary>The file that a "base" entry names.</summary>
    protected abstract string PathOfBase(string name);

    /// <summary>Lays one entry of a node over the inherited node.</summary>
    /// <param name="resolve">Resolves a nested node, given its name.</param>
    protected abstract void Merge(DataMap into, string name, DataNode value, Func<string, DataMap, DataMap> resolve);

    private DataMap Expand(DataMap file, DataMap arguments, string scope, int depth)
    {
        DataMap parameters = file.Section("params").Copy();
        var passedOn = new DataMap(arguments.Source);
        // Each default is bound against the params settled so far, so with a: 2, the default b:
        // $(a)0 becomes "20". An argument that is present but null still replaces the default.
        foreach ((string name, DataNode fallback) in file.Section("params"))
            parameters.Set(name, arguments.Has(name) ? arguments[name] ?? new DataText(fallback.Source, null) : Bind(fallback, parameters, scope));
        // Arguments that this file does not declare travel on to its base; without a base nobody
        // could take them, so they are an error.
        foreach ((string name, DataNode value) in arguments)
        {
            if (!parameters.Has(name))
                passedOn.Set(name, file.Has("base") ? value : throw value.Error($"{file.Source.File} has no parameter \"{name}\""));
        }

        DataMap body = file.Copy();
        body.Remove("params");
        return Resolve(Bind(body, parameters, scope).AsMap(), passedOn, scope, depth);
    }

    private DataMap Resolve(DataMap node, DataMap? passedOn, string path, int depth)
    {
        // Without a base the entries stay as written, removals included, for the merge with an inherited node.
        DataMap result = node["base"] is DataNode name ? ExpandBase(node, name, passedOn, path, depth).Copy(node.Source) : new DataMap(node.Source);
        if (node["with"] is DataNode stray && node["base"] == null)
            throw stray.Error("\"with\" needs a \"base\" beside it");

        foreach ((string key, DataNode value) in node)
        {
            // The child's name extends the path, so links inside a nested base are anchored at
            // that child. The depth stays, because nesting within one file inherits nothing.
            if (key is not ("base" or "with"))
                Merge(result, key, value, (child, nested) => Resolve(nested, null, Join(path, child), depth));
        }

        return result;
    }

    private DataMap ExpandBase(DataMap node, DataNode name, DataMap? passedOn, string path, int depth)
    {
        if (depth > DeepestNesting)
            throw name.Error($"\"{name.AsText()}\" inherits from itself");

        string file = PathOfBase(name.AsText());
        DataMap arguments = node.Section("with").Copy();
        // Arguments from outside are set last and win over the file's own "with" entry of the same
        // name.
        foreach ((string parameter, DataNode value) in passedOn ?? new DataMap(node.Source))
            arguments.Set(parameter, value);
        return Expand(DataFile.Read(file) ?? throw name.Error($"there is no {file}"), arguments, path, depth + 1);
    }

    /// <summary>Puts the parameters in, and anchors the links at the object that the file describes.</summary>
    private static DataNode Bind(DataNode node, DataMap parameters, string scope)
    {
        switch (node)
        {
            case DataMap map:
                var bound = new DataMap(map.Source);
                foreach ((string name, DataNode value) in map)
                    bound.Set(Interpolate(name, value, parameters), Bind(value, parameters, scope));
                return bound;
            case DataList list:
                return new DataList(list.Source, [.. list.Items.Select(item => Bind(item, parameters, scope))]);
            // A value that is nothing but $name takes the parameter's node as it is, so it can
            // become a list or a map. $(name) inside a longer text needs a single value, and a
            // null one throws.
            case DataText { Value: string text } when text.StartsWith('$') && WholeParameter().IsMatch(text):
                return Parameter(text[1..], node, parameters) ?? new DataText(node.Source, null);
            case DataText { Value: string text } and not DataLink:
                string filled = Interpolate(text, node, parameters);
                return filled.StartsWith('@') ? new DataLink(node.Source, filled, Join(scope, filled[1..])) : new DataText(node.Source, filled);
            default:
                return node;
        }
    }

    private static string Interpolate(string text, DataNode at, DataMap parameters) =>
        !text.Contains('$') ? text : EmbeddedParameter().Replace(text, match =>
            Parameter(match.Groups[1].Value, at, parameters)?.AsText() ?? throw at.Error($"the parameter {match.Value} has no value"));

    /// <summary>
    /// Null means declared but without a value, which callers treat differently from an undeclared
    /// name.
    /// </summary>
    private static DataNode? Parameter(string name, DataNode at, DataMap parameters) =>
        parameters.Has(name) ? parameters[name] : throw at.Error($"\"{name}\" is not among the params");

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}/{name}";

    [GeneratedRegex(@"^\$[A-Za-z_]\w*$")]
    private static partial Regex WholeParameter();

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex EmbeddedParameter();
}
