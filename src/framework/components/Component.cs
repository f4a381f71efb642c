namespace Quarn;

/// <summary>A named service that lives in a <see cref="Core"/> and finds its siblings through it.</summary>
public class Component
{
    public string Name { get; set; }

    public IComponentFetcher ComFetcher { get; set; }

    /// <summary>Runs once every component has been added: the place to fetch siblings.</summary>
    public virtual void Init()
    {
    }

    public virtual void OnAdded()
    {
    }

    public virtual void OnRemoved()
    {
    }

    public virtual void Close()
    {
    }

    public Component GetCom(string name) => ComFetcher.GetByName(name);

    public T GetCom<T>() where T : class => ComFetcher.Get<T>();

    public void AddCom(string name, Component com) => ComFetcher.Add(name, com);

    public Component RemoveCom(string name) => ComFetcher.Remove(name);

    public void LogInfo(string str) => GetCom<ILog>()?.Info(str);

    public void LogWarning(string str) => GetCom<ILog>()?.Warn(str);

    public void LogError(string str) => GetCom<ILog>()?.Error(str);
}
