namespace Orvix.Engine;

/// <summary>Inheritance between controllers: maps merge by name at every depth, down to a track or a list of events.</summary>
internal sealed class ControllerInheritance : Inheritance
{
    public static ControllerInheritance Instance { get; } = new();

    /// <summary>Lays the entries of one map over those of another; "nothing" takes an entry away.</summary>
    public static DataMap Overlay(DataNode? inherited, DataMap own, bool deep = true)
    {
        DataMap merged = (inherited as DataMap)?.Copy(own.Source) ?? new DataMap(own.Source);
        foreach ((string name, DataNode value) in own)
            MergeEntry(merged, name, value, deep);
        return merged;
    }

    protected override string PathOfBase(string name) =>
        Assets.Content.Contains($"Assets/Animations/{name}.overrideController.yaml")
            ? $"Assets/Animations/{name}.overrideController.yaml"
            : $"Assets/Animations/{name}.controller.yaml";

    protected override void Merge(DataMap into, string name, DataNode value, Func<string, DataMap, DataMap> resolve) =>
        MergeEntry(into, name, value, deep: true);

    private static void MergeEntry(DataMap into, string name, DataNode value, bool deep)
    {
        if (deep && value is DataMap map && name != "events")
            into.Set(name, Overlay(into[name], map, deep: name != "tracks"));
        else if (value.IsNull && (deep || into.Has(name)))
            into.Remove(name);
        else
            into.Set(name, value);
    }
}
