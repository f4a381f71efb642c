namespace Quarn;

/// <summary>A component's view of its siblings.</summary>
public interface IComponentFetcher
{
    Component GetByName(string name);

    Component Remove(string name);

    T Get<T>() where T : class;

    void Add(string name, Component com);
}
