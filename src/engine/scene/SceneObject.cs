namespace Orvix.Engine;

/// <summary>A node of the scene: a name, a place in the tree and in the world, and the behaviours that live on it.</summary>
public sealed partial class SceneObject
{
    // Most objects of a template are leaves: a list of children is made with the first one.
    private static readonly List<SceneObject> s_NoChildren = [];
    private List<SceneObject>? m_Children;

    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, live: parent?.ActiveInHierarchy ?? true)
    {
        if (parent == null)
            Scenes.RootList.Add(this);
        AfterReparent(null);
    }

    /// <summary>A template's objects are built not yet live, and woken together.</summary>
    /// <param name="children">How many children it will be given at once, so that its list of them is made to size.</param>
    /// <param name="behaviours">How many behaviours it will be given at once.</param>
    internal SceneObject(string name, SceneObject? parent, bool live, int children = 0, int behaviours = 0)
    {
        Name = name;
        Parent = parent;
        ActiveInHierarchy = live;
        parent?.ChildrenToAddTo.Add(this);
        m_Children = children == 0 ? null : new List<SceneObject>(children);
        m_Behaviours = behaviours == 0 ? null : new List<Behaviour>(behaviours);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The physics layer.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Walk it by index where allocation matters. The list is made at the first read or the first child.</summary>
    public IReadOnlyList<SceneObject> Children => ChildrenToAddTo;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            List<SceneObject> siblings = Siblings;
            int from = siblings.IndexOf(this), to = Math.Clamp(value, 0, siblings.Count - 1);
            if (from == to || from < 0)
                return;

            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            Parent?.ChildrenChanged();
        }
    }

    private List<SceneObject> Siblings => Parent?.ChildrenToAddTo ?? Scenes.RootList;

    /// <summary>Its children, or one empty list shared by every leaf, which is only ever read: for walks that make nothing.</summary>
    internal List<SceneObject> ChildList => m_Children ?? s_NoChildren;

    private List<SceneObject> ChildrenToAddTo => m_Children ??= [];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes it the last child of another object, or a root.</summary>
    /// <param name="keepWorld">Keep its place in the world instead of its local placement.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of its own descendant");

        (Vector2 position, float rotation, Vector2 scale) = (Position, Rotation, WorldScale);
        SceneObject? oldParent = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        AfterReparent(oldParent);
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActive();
    }

    /// <summary>True for that object itself and all its descendants.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (SceneObject? node = this; node != null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>The object at a path of child names such as "Top/EliteHpBar", active or not; null when there is none.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? node = this;
        foreach (Range segment in path.AsSpan().Split('/'))
            node = node?.ChildNamed(path.AsSpan(segment));
        return node;
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (SceneObject child in ChildList)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is SceneObject found)
                return found;
        }

        return null;
    }

    public override string ToString() => Path;

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (SceneObject child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void AfterReparent(SceneObject? oldParent)
    {
        OnReparented();
        oldParent?.ChildrenChanged();
        Parent?.ChildrenChanged();
    }

    private void ChildrenChanged()
    {
        for (int i = 0; i < BehaviourList.Count; i++)
        {
            if (BehaviourList[i] is { Traits.HearsChildren: true, IsRunning: true } behaviour)
                behaviour.Call(Hook.ChildrenChanged);
        }
    }

    /// <summary>The object has a new parent, or has just been built from a template under one.</summary>
    partial void OnReparented();
}
