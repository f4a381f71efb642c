namespace Orvix.Engine;

/// <summary>A template after all inheritance: its objects and behaviours in depth-first order, with compiled setters.</summary>
internal sealed class TemplatePlan
{
    public TemplatePlan(string rootName, DataMap root)
    {
        AddObject(rootName, null, root);

        // Fields come last, since a link may point anywhere in the tree.
        var reader = new ValueReader(this);
        foreach (BehaviourPlan behaviour in Behaviours)
            behaviour.Compile(reader);
    }

    public List<ObjectPlan> Objects { get; } = [];

    public List<BehaviourPlan> Behaviours { get; } = [];

    /// <summary>The object at a path from the root; "." stays and ".." goes up.</summary>
    public ObjectPlan Find(string path, DataLink link)
    {
        ObjectPlan node = Objects[0];
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = name switch
            {
                "." => node,
                ".." => node.Parent,
                _ => node.Children.Find(child => child.Name == name),
            } ?? throw link.Error($"the link {link.Value} leads nowhere: there is no \"{name}\" in \"{node.Name}\"");
        }

        return node;
    }

    private void AddObject(string name, ObjectPlan? parent, DataMap data)
    {
        var plan = new ObjectPlan(Objects.Count, name, parent, data);
        Objects.Add(plan);
        foreach (BehaviourPlan behaviour in plan.Behaviours)
        {
            behaviour.Index = Behaviours.Count;
            Behaviours.Add(behaviour);
        }

        foreach ((string childName, DataNode child) in data.Section("children"))
        {
            if (!child.IsNull)
                AddObject(childName, plan, child.AsMap());
        }

        plan.End = Objects.Count;
    }
}
