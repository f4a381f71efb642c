/*
 * Drives a set of components through their life: they are added, initialised together, ticked
 * frame by frame and closed. Storage and lookup are left to a private container.
 */
namespace Quarn;

/// <summary>Hosts components and initialises, ticks and closes them, always in the order they were added.</summary>
public class Core
{
    private readonly ComponentContainer cc = new();

    public Component[] All => cc.All;

    public void Add(string name, Component c) => cc.Add(name, c);

    public void Add(Component c) => cc.Add(c);

    public T Get<T>() where T : class => cc.Get<T>();

    public T[] Gets<T>() where T : class => [.. All.OfType<T>()];

    public Component GetByName(string name) => cc.GetByName(name);

    public T GetByName<T>(string name) where T : class => cc.GetByName(name) as T;

    public void Remove(string name)
    {
        // A null name matches nothing here, whereas the dictionary behind the container throws on
        // a null key.
        if (Array.Exists(All, component => component.Name == name))
            cc.Remove(name);
    }

    public virtual void RunOneFrame(int timeElapsed)
    {
        // Walks a snapshot: a component added during the frame waits for the next one, and one
        // removed may still be ticked.
        foreach (Component component in All)
            (component as IFrameDrived)?.OnTimeElapsed(timeElapsed);
    }

    public virtual void Initialize()
    {
        foreach (Component component in All)
            component.Init();
    }

    public virtual void Close()
    {
        foreach (Component component in All)
            component.Close();
    }
}
