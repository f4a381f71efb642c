using System.Diagnostics.CodeAnalysis;

namespace Orvix.Engine;

public sealed partial class SceneObject
{
    // An object with no behaviours, a holder of others, has no list of them until it is given one.
    private static readonly List<Behaviour> s_NoBehaviours = [];
    private List<Behaviour>? m_Behaviours;

    /// <summary>Its behaviours in the order added; an object with none shares one empty list, which is only ever read.</summary>
    internal List<Behaviour> Behaviours => BehaviourList;

    private List<Behaviour> BehaviourList => m_Behaviours ?? s_NoBehaviours;

    /// <summary>Whether any of its own scripts hears a trigger stay; a contact tells the others nothing at each step.</summary>
    internal bool HearsTriggerStay { get; private set; }

    /// <summary>Adds a behaviour; on an active object its creation hook has run when this returns.</summary>
    public T Add<T>() where T : Behaviour => (T)Add(typeof(T));

    public Behaviour Add(Type type)
    {
        foreach (Type required in BehaviourType.Of(type).Required)
        {
            if (!BehaviourList.Exists(required.IsInstanceOfType))
                Add(required);
        }

        Behaviour behaviour = Attach(type);
        behaviour.Create();
        behaviour.Activate();
        return behaviour;
    }

    public T GetOrAdd<T>() where T : Behaviour => Get<T>() ?? Add<T>();

    /// <summary>The first behaviour that is a <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Behaviour behaviour in BehaviourList)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? behaviour) where T : class => (behaviour = Get<T>()) != null;

    public List<T> GetAll<T>() where T : class => [.. BehaviourList.OfType<T>()];

    /// <summary>Looks on this object and then on its ancestors, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks on this object and then on its descendants, depth first.</summary>
    /// <param name="includeInactive">Also look into children that are switched off.</param>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is T own)
            return own;

        foreach (SceneObject child in ChildList)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is T found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matches of this object and its descendants, depth first.</summary>
    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (Behaviour behaviour in BehaviourList)
        {
            if (behaviour is T match)
                into.Add(match);
        }

        foreach (SceneObject child in ChildList)
        {
            if (includeInactive || child.ActiveSelf)
                child.GetAllInChildren(into, includeInactive);
        }
    }

    internal Behaviour Attach(Type type)
    {
        var behaviour = (Behaviour)Activator.CreateInstance(type, nonPublic: true)!;
        behaviour.Attach(this);
        (m_Behaviours ??= []).Add(behaviour);
        HearsTriggerStay |= behaviour.Traits is { IsEnginePart: false, HearsTriggerStay: true };
        OnAttachedToRect(behaviour);
        OnAttachedToBody(behaviour);
        return behaviour;
    }

    partial void OnAttachedToRect(Behaviour behaviour);

    partial void OnAttachedToBody(Behaviour behaviour);
}
