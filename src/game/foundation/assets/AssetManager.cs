namespace Orvix;

/// <summary>Loads every kind of asset by name; a missing one gives null.</summary>
public partial class AssetManager : AssetManagerBase
{
    private static AssetManager instance;

    static AssetManager() => Statics.Join(() => instance = null);

    public static AssetManager Instance => instance ??= Create();

    /// <summary>Loads an asset ahead of its use and keeps it for good.</summary>
    public static void Preload<T>(string location, Action<T> cb = null) where T : class, IAsset<T> =>
        Instance.LoadAsync(location, null, cb, checkExisted: false);

    public static void Release(string assetPath)
    {
        if (!_onDestroy)
            Instance.ReleaseAsset(assetPath);
    }

    public static void UnloadManually() => UnloadManually_Internal();

    private static AssetManager Create()
    {
        var holder = new SceneObject("_AssetManager");
        holder.Persist();
        _ = new AssetInfo.Pool();
        return holder.Add<AssetManager>();
    }
}
