/*
 * Registers components by name and tells them, then its event listeners, when they join or leave.
 * A name must be free, and a component reaches its siblings through the fetcher set here on
 * joining. Lookup by type walks the snapshot and gives the earliest added match.
 */
namespace Quarn;

/// <summary>Holds components under unique names, in the order they were added.</summary>
public class ComponentContainer : IComponentFetcher
{
    private readonly StableDictionary<string, Component> components = new();

    public event Action<Component> ComponentAdded;

    public event Action<Component> ComponentRemoved;

    /// <summary>A shared snapshot: read it, never write into it.</summary>
    public Component[] All => components.ValueArray;

    public Component GetByName(string name) => components.ContainsKey(name) ? components[name] : null;

    public T Get<T>() where T : class
    {
        foreach (Component component in All)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public void Add(Component c)
    {
        if (c.Name == null)
            throw new Exception("Component has no name");

        RequireFreeName(c.Name);
        components[c.Name] = c;
        // Stored and linked before OnAdded, so that the callback can already fetch siblings.
        c.ComFetcher = this;
        c.OnAdded();
        ComponentAdded?.Invoke(c);
    }

    public void Add(string name, Component com)
    {
        if (com.Name != null)
            throw new Exception("Component has already got name: " + com.Name);

        // Checked before the name is assigned, so a refused component stays nameless and can be
        // offered under another name.
        RequireFreeName(name);
        com.Name = name;
        Add(com);
    }

    public Component Remove(string name)
    {
        Component component = GetByName(name);
        if (component == null)
            return null;

        components.Remove(name);
        // The name is already free here, but the component keeps its fetcher and can still reach
        // siblings.
        component.OnRemoved();
        ComponentRemoved?.Invoke(component);
        return component;
    }

    private void RequireFreeName(string name)
    {
        if (components.ContainsKey(name))
            throw new Exception("Component name conflicted: " + name);
    }
}
