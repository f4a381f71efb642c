/*
 * Holds one object of a template in parsed form: its place in the tree, its behaviours and the
 * setters for its own properties. The constructor sorts the map's entries by the first letter of
 * their keys: upper case names a behaviour, anything else is a setting or a shorthand for a
 * behaviour's field. TemplatePlan creates the plans depth first and sets End once the descendants
 * are added. Build then makes the bare object for each copy, and TemplateCopy attaches the
 * behaviours.
 */
namespace Orvix.Engine;

/// <summary>One object of a template.</summary>
internal sealed class ObjectPlan
{
    private readonly List<Action<SceneObject>> m_Settings = [];
    private readonly string m_ShownName;

    public ObjectPlan(int index, string name, ObjectPlan? parent, DataMap data)
    {
        (Index, Name, Parent) = (index, name, parent);
        m_ShownName = data["name"]?.AsText() ?? name;
        parent?.Children.Add(this);

        // What follows "#" is dropped, so the keys "Door" and "Door#2" give two behaviours of one
        // type.
        foreach ((string key, DataNode value) in data.Where(entry => char.IsUpper(entry.Key[0]) && !entry.Value.IsNull))
            Behaviours.Add(new BehaviourPlan(ScriptTypes.Find<Behaviour>(key.Split('#')[0], value), value.AsMap().Copy()));
        // Runs after the named behaviours exist, so that a shorthand lands in one of them; the
        // other way round, Ensure would add a second.
        foreach ((string key, DataNode value) in data.Where(entry => !char.IsUpper(entry.Key[0]) && !entry.Value.IsNull))
            ReadSetting(key, value);
        // Loops over a snapshot, because Ensure inserts into Behaviours meanwhile.
        foreach (BehaviourPlan behaviour in Behaviours.ToArray())
            AddRequired(behaviour);
    }

    public int Index { get; }

    /// <summary>One past the index of its last descendant.</summary>
    public int End { get; set; }

    /// <summary>The name that links use.</summary>
    public string Name { get; }

    public ObjectPlan? Parent { get; }
    public List<ObjectPlan> Children { get; } = [];
    public List<BehaviourPlan> Behaviours { get; } = [];

    public string Path => Parent == null ? "." : $"{Parent.Path}/{Name}";

    public SceneObject Build(SceneObject? parent)
    {
        var built = new SceneObject(m_ShownName, parent, live: false, Children.Count, Behaviours.Count);
        foreach (Action<SceneObject> apply in m_Settings)
            apply(built);
        return built;
    }

    private void ReadSetting(string key, DataNode value)
    {
        switch (key)
        {
            case "children" or "name":
                break;
            case "active":
                Set(value.AsBool(), (target, active) => target.PresetActive(active));
                break;
            case "tag":
                Set(value.AsText(), (target, tag) => target.Tag = tag);
                break;
            case "layer":
                Set(PhysicsLayers.Read(value), (target, layer) => target.Layer = layer);
                break;
            case "position":
                Set(value.AsVector2(), (target, position) => target.LocalPosition = position);
                break;
            case "rotation":
                Set(value.AsFloat(), (target, degrees) => target.LocalRotation = degrees);
                break;
            case "scale":
                Set(value.AsVector2(), (target, scale) => target.LocalScale = scale);
                break;
            default:
                if (!ScriptTypes.TryGetShorthand(key, out (Type Type, string Member) target))
                    throw value.Error($"unknown entry \"{key}\"");
                Ensure(target.Type, value).Fields.Set(target.Member, value);
                break;
        }
    }

    private void Set<T>(T value, Action<SceneObject, T> apply) => m_Settings.Add(target => apply(target, value));

    private void AddRequired(BehaviourPlan behaviour)
    {
        foreach (Type required in BehaviourType.Of(behaviour.Type).Required)
            AddRequired(Ensure(required, behaviour.Fields));
    }

    private BehaviourPlan Ensure(Type type, DataNode cause)
    {
        // A derived class satisfies the need for its base.
        BehaviourPlan? found = Behaviours.Find(behaviour => behaviour.Type.IsAssignableTo(type));
        // An added behaviour goes to the front, so it gets a lower index and is attached and
        // filled before the one that requires it.
        if (found == null)
            Behaviours.Insert(0, found = new BehaviourPlan(type, new DataMap(cause.Source)));
        return found;
    }
}
