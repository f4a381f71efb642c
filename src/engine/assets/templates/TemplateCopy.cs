namespace Orvix.Engine;

/// <summary>The objects and behaviours of one copy of a template, by their indexes in the plan.</summary>
internal sealed class TemplateCopy(TemplatePlan plan)
{
    public SceneObject[] Objects { get; private init; } = new SceneObject[plan.Objects.Count];

    public Behaviour[] Behaviours { get; private init; } = new Behaviour[plan.Behaviours.Count];

    /// <summary>Builds the object at that index with its descendants; no hook runs yet.</summary>
    public SceneObject Build(int root, SceneObject? parent)
    {
        int end = plan.Objects[root].End;
        for (int i = root; i < end; i++)
        {
            ObjectPlan objectPlan = plan.Objects[i];
            Objects[i] = objectPlan.Build(i == root ? parent : Objects[objectPlan.Parent!.Index]);
            Objects[i].Origin = (this, i);
            foreach (BehaviourPlan behaviour in objectPlan.Behaviours)
                Behaviours[behaviour.Index] = Objects[i].Attach(behaviour.Type);
        }

        for (int i = root; i < end; i++)
        {
            foreach (BehaviourPlan behaviour in plan.Objects[i].Behaviours)
                behaviour.Fill(this);
        }

        return Objects[root];
    }

    /// <summary>Builds a branch once more; its links to the rest of the tree lead into this copy.</summary>
    public SceneObject Rebuild(int root, SceneObject? parent) =>
        new TemplateCopy(plan) { Objects = [.. Objects], Behaviours = [.. Behaviours] }.Build(root, parent);
}
