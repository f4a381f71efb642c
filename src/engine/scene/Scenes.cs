namespace Orvix.Engine;

/// <summary>The root objects, and the replacing of one scene by the next.</summary>
public static class Scenes
{
    private static readonly List<SceneObject> s_Doomed = [];
    private static SceneLoad? s_Pending;

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>The first active object of that name, roots before their descendants.</summary>
    public static SceneObject? Find(string name) =>
        RootList.Find(root => root.ActiveSelf && root.Name == name)
        ?? RootList.Select(root => FindActive(root, name)).FirstOrDefault(found => found != null);

    /// <summary>The first behaviour of that type on an active object.</summary>
    public static T? FindFirst<T>() where T : class =>
        RootList.Where(root => root.ActiveSelf).Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found != null);

    /// <summary>Destroys all roots that do not persist and builds "Assets/Scenes/name.scene" in their place.</summary>
    public static void Load(string name)
    {
        string key = $"Assets/Scenes/{name}.scene";
        Template scene = Assets.Load<Template>(key) ?? throw new ContentException(key, 0, "the scene cannot be loaded");
        foreach (SceneObject root in RootList.FindAll(root => !root.IsPersistent))
            root.DestroyNow();
        scene.Build(null).GoLiveAsScene();
    }

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static SceneLoad LoadAsync(string name) => s_Pending = new SceneLoad(name);

    internal static void Reset()
    {
        RootList.Clear();
        s_Doomed.Clear();
        s_Pending = null;
    }

    internal static void FinishPendingLoad()
    {
        if (s_Pending is not SceneLoad load)
            return;

        s_Pending = null;
        Load(load.Name);
        load.IsDone = true;
    }

    internal static void DestroyLater(SceneObject sceneObject) => s_Doomed.Add(sceneObject);

    internal static void DestroyDoomed()
    {
        for (int i = 0; i < s_Doomed.Count; i++)
            s_Doomed[i].DestroyNow();
        s_Doomed.Clear();
    }

    internal static void CallAll(Hook hook)
    {
        var behaviours = new List<Behaviour>();
        foreach (SceneObject root in RootList)
            root.GetAllInChildren(behaviours);
        foreach (Behaviour behaviour in behaviours.Where(behaviour => behaviour.IsRunning))
            behaviour.Call(hook);
    }

    private static SceneObject? FindActive(SceneObject node, string name) =>
        !node.ActiveSelf ? null
        : node.Name == name ? node
        : node.Children.Select(child => FindActive(child, name)).FirstOrDefault(found => found != null);
}
