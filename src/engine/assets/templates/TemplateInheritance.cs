/*
 * Merges one entry of a template into the map it inherits from, choosing the rule by the entry's
 * name. Children combine by name and recursively, an upper-case name combines its fields, and any
 * other entry replaces what was there.
 */
namespace Orvix.Engine;

/// <summary>Inheritance between templates: behaviours merge field by field, children by name.</summary>
internal sealed class TemplateInheritance : Inheritance
{
    public static TemplateInheritance Instance { get; } = new();

    protected override string PathOfBase(string name) => $"Assets/Prefabs/{name}.prefab.yaml";

    protected override void Merge(DataMap into, string name, DataNode value, Func<string, DataMap, DataMap> resolve)
    {
        if (name == "children" && !value.IsNull)
        {
            DataMap children = into.Section(name).Copy();
            // A null child is stored as null instead of merged; TemplatePlan skips such entries,
            // so this removes an inherited child.
            foreach ((string childName, DataNode child) in value.AsMap())
                children.Set(childName, child.IsNull ? child : MergeChild(children[childName], resolve(childName, child.AsMap())));
            into.Set(name, children);
        }
        else if (char.IsUpper(name[0]) && value is DataMap fields)
        {
            // A field set to nothing stays in the map, so that it also clears what a later merge inherits.
            DataMap merged = (into[name] as DataMap)?.Copy(fields.Source) ?? new DataMap(fields.Source);
            // With {speed: 1, size: 2} inherited, {speed: 3} gives {speed: 3, size: 2}.
            foreach ((string field, DataNode fieldValue) in fields)
                merged.Set(field, fieldValue);
            into.Set(name, merged);
        }
        else
        {
            into.Set(name, value);
        }
    }

    private DataMap MergeChild(DataNode? inherited, DataMap own)
    {
        if (inherited == null)
            return own;

        DataMap merged = inherited.AsMap().Copy(own.Source);
        // The child's own map was resolved by the caller, so nested children pass through
        // unchanged.
        foreach ((string name, DataNode value) in own)
            Merge(merged, name, value, (_, resolved) => resolved);
        return merged;
    }
}
