namespace Orvix.Engine;

public sealed partial class SceneObject
{
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>How often it has become active in the hierarchy.</summary>
    internal int Showings { get; private set; }

    internal bool IsDestroyed { get; private set; }
    internal bool IsPersistent { get; private set; }

    // Held apart rather than as one optional pair, which would take twice the room in every object.
    private TemplateCopy? m_OriginCopy;
    private int m_OriginIndex;

    /// <summary>The template copy that it came from, and its place there.</summary>
    internal (TemplateCopy Copy, int Index)? Origin
    {
        get => m_OriginCopy is TemplateCopy copy ? (copy, m_OriginIndex) : null;
        set => (m_OriginCopy, m_OriginIndex) = value ?? default;
    }

    /// <summary>Shows or hides the object; all hooks that follow from it have run when this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActive();
        Parent?.ChildrenChanged();
    }

    /// <summary>Lets this root object outlive a change of scene.</summary>
    public void Persist() => IsPersistent = true;

    /// <summary>Destroys it at the end of the frame.</summary>
    public void Destroy() => Scenes.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        using (var doomed = ScratchList<Behaviour>.Rent())
        {
            MarkDestroyed(doomed.Items);
            foreach (Behaviour behaviour in doomed.Items)
                behaviour.Dismantle();
        }

        Siblings.Remove(this);
        Parent?.ChildrenChanged();
    }

    /// <summary>Builds this object afresh from its template, with its present placement and active flag.</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        (TemplateCopy source, int index) = Origin ?? throw new InvalidOperationException($"{Path} did not come from a template");
        SceneObject clone = source.Rebuild(index, parent);
        (clone.Name, clone.ActiveSelf) = (Name, ActiveSelf);
        (clone.LocalRotation, clone.LocalScale) = (LocalRotation, LocalScale);
        if (parent == Parent || parent == null)
            clone.LocalPosition = LocalPosition;
        clone.GoLive();
        return clone;
    }

    internal void PresetActive(bool active) => ActiveSelf = active;

    /// <summary>Brings a freshly built tree into the scene.</summary>
    internal void GoLive()
    {
        if (Parent == null)
            Scenes.RootList.Add(this);
        AfterReparent(null);
        RefreshActive();
    }

    /// <summary>Turns the children of this freshly built holder into roots, and wakes them as one.</summary>
    internal void GoLiveAsScene()
    {
        using var changed = ScratchList<Behaviour>.Rent();
        foreach (SceneObject root in ChildList)
        {
            root.Parent = null;
            root.MarkMoved();
            Scenes.RootList.Add(root);
            root.Propagate(root.ActiveSelf, changed.Items);
        }

        m_Children?.Clear();
        Wake(changed.Items);
    }

    private void RefreshActive()
    {
        bool active = ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;

        // The flags of the whole tree change first, since hooks read them and may change them again.
        using var changed = ScratchList<Behaviour>.Rent();
        Propagate(active, changed.Items);
        if (active)
            Wake(changed.Items);
        else
            PutToSleep(changed.Items);
    }

    /// <summary>Collects children before their parent, so that a parent's hooks find them ready.</summary>
    private void Propagate(bool active, List<Behaviour> changed)
    {
        if (ActiveInHierarchy == active)
            return;

        ActiveInHierarchy = active;
        Showings += active ? 1 : 0;
        foreach (SceneObject child in ChildList)
            child.Propagate(active && child.ActiveSelf, changed);
        changed.AddRange(BehaviourList);
    }

    private static void Wake(List<Behaviour> behaviours)
    {
        SortByRunOrder(behaviours);

        // Engine parts restart first, so that what a script then asks of them holds.
        foreach (Behaviour behaviour in behaviours)
        {
            if (behaviour.Traits.IsEnginePart)
            {
                behaviour.Create();
                behaviour.Activate();
            }
        }

        foreach (Behaviour behaviour in behaviours)
            behaviour.Create();
        foreach (Behaviour behaviour in behaviours)
            behaviour.Activate();
    }

    private static void PutToSleep(List<Behaviour> behaviours)
    {
        foreach (Behaviour behaviour in behaviours)
            behaviour.StopAllRoutines();
        foreach (Behaviour behaviour in behaviours)
            behaviour.Deactivate();
    }

    // A stable insertion sort: nearly every order is 0.
    private static void SortByRunOrder(List<Behaviour> behaviours)
    {
        for (int i = 1; i < behaviours.Count; i++)
        {
            for (int j = i; j > 0 && behaviours[j - 1].Traits.Order > behaviours[j].Traits.Order; j--)
                (behaviours[j - 1], behaviours[j]) = (behaviours[j], behaviours[j - 1]);
        }
    }

    private void MarkDestroyed(List<Behaviour> doomed)
    {
        IsDestroyed = true;
        doomed.AddRange(BehaviourList);
        foreach (SceneObject child in ChildList)
            child.MarkDestroyed(doomed);
    }
}
