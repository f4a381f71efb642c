/*
 * Maps asset paths to pooled AssetInfo records and counts their loads. LoadSync and LoadAsync look
 * in _loadedAssets first and fetch only what is not there; both ways of fetching meet in Record,
 * which keeps one record for a path. A sprite has a record under its full path and holds one count
 * on the record of its atlas. Counted raises RefCount for a load, CountAgainstOwner notes the key
 * on the owner's AssetRefData, and that releases it as many times when the owner is destroyed. At
 * zero the record leaves the table and returns to its pool.
 */
using System.Text.RegularExpressions;

namespace Orvix;

/// <summary>Counts the loads of each asset key, and lets an asset go when the last object that asked for it is destroyed.</summary>
public abstract class AssetManagerBase : Behaviour
{
    private static readonly Regex SpriteNameRegex = new(@"\[(.*)\]");

    private readonly Dictionary<string, AssetInfo> _loadedAssets = [];
    /// <summary>
    /// Requests of FetchLater that have not completed, by path, so that callers waiting for the
    /// same asset share one handle. FetchNow does not look here and makes its own request.
    /// </summary>
    private readonly Dictionary<string, IAssetHandle> _loadingAssets = [];
    private readonly HashSet<string> _notExisted = [];

    static AssetManagerBase() => Statics.Join(() => (_onDestroy, Missed) = (false, null));

    /// <summary>Raised with each key that is not found. The game lives with that in silence, but tests want to know.</summary>
    public static event Action<string> Missed;

    protected static bool _onDestroy { get; private set; }

    public static bool IsInAtlas(string assetPath) =>
        assetPath.StartsWith("Assets/SpriteAtlases/", StringComparison.Ordinal)
        && !assetPath.EndsWith(".spriteatlas", StringComparison.Ordinal);

    /// <summary>
    /// Cuts at the last bracket: "Assets/SpriteAtlases/Icons.spriteatlas[hero]" gives
    /// "Assets/SpriteAtlases/Icons.spriteatlas", while GetSpriteName gives "hero". A path for which
    /// IsInAtlas is true but which has no bracket throws, even when only its existence is checked.
    /// </summary>
    public static string GetAtlasPath(string assetPath)
    {
        int bracket = assetPath.LastIndexOf('[');
        if (bracket >= 0)
            return assetPath[..bracket];

        Log.Info(assetPath);
        throw new ArgumentException(assetPath + " names no sprite of an atlas");
    }

    public static string GetSpriteName(string assetPath) => SpriteNameRegex.Match(assetPath).Groups[1].Value;

    /// <summary>Loads an asset for an owner; without one it is kept for good, as templates always are.</summary>
    public T LoadSync<T>(string assetPath, SceneObject refObj) where T : class, IAsset<T>
    {
        AssetInfo info = LoadSync_Internal<T>(assetPath);
        if (info != null)
            CountAgainstOwner<T>(assetPath, refObj);

        return info?.mainAsset as T;
    }

    /// <summary>Calls back with the asset or null, before returning when that is already known.</summary>
    public void LoadAsync<T>(string assetPath, SceneObject refObj, Action<T> cb, bool checkExisted = true) where T : class, IAsset<T>
    {
        LoadAsync_Internal<T>(assetPath, Deliver, checkExisted);

        void Deliver(AssetInfo info)
        {
            cb?.Invoke(info?.mainAsset as T);
            // The owner is looked at only now, after the callback. If it was destroyed while the
            // asset was loading, CountAgainstOwner falls back to the manager's own object.
            if (info != null && !IsInAtlas(assetPath))
                CountAgainstOwner<T>(assetPath, refObj);
        }
    }

    public void ReleaseAsset(string assetPath)
    {
        if (!_loadedAssets.TryGetValue(assetPath, out AssetInfo info) || --info.RefCount > 0)
            return;

        // The atlas is read before the sprite's record goes back to the pool, after which its
        // contents cannot be relied on. Two sprites of one atlas put its count at 2; letting go of
        // the first leaves 1, and the second brings it to 0 and frees the atlas too.
        AssetInfo atlas = info.depends.FirstOrDefault();
        ReleaseAsset_Internal(info);
        if (atlas != null && --atlas.RefCount == 0)
            ReleaseAsset_Internal(atlas);
    }

    /// <summary>Whether the key is known; a miss is remembered for the run.</summary>
    public bool CheckKeyExisted<T>(string assetPath) where T : class, IAsset<T>
    {
        if (_notExisted.Contains(assetPath))
            return false;

        // For a sprite only the atlas is checked; a name the atlas lacks comes to light in
        // RecordSprite. Misses are kept by path alone, so a path missed as one type is then
        // missing for every type.
        if (IsInAtlas(assetPath) ? Assets.Exists<SpriteAtlas>(GetAtlasPath(assetPath)) : Assets.Exists<T>(assetPath))
            return true;

        _notExisted.Add(assetPath);
        Missed?.Invoke(assetPath);
        return false;
    }

    /// <summary>The loads of a key that have not been released.</summary>
    internal int RefCountOf(string assetPath) => _loadedAssets.GetValueOrDefault(assetPath)?.RefCount ?? 0;

    /// <summary>
    /// Only runs the garbage collector. Assets in _loadedAssets are still referenced and stay,
    /// whatever their count.
    /// </summary>
    protected static void UnloadManually_Internal() => GC.Collect();

    /// <summary>
    /// AssetManager.Release reads this flag, so owners destroyed after the manager skip their
    /// releases.
    /// </summary>
    protected override void OnDestroyed() => _onDestroy = true;

    private static AssetInfo Counted(string assetPath, AssetInfo info)
    {
        if (info == null)
            Log.Info("asset not existed:" + assetPath);
        else
            info.RefCount++;

        return info;
    }

    private AssetInfo LoadSync_Internal<T>(string assetPath) where T : class, IAsset<T>
    {
        if (_loadedAssets.TryGetValue(assetPath, out AssetInfo info))
            return Counted(assetPath, info);

        if (!CheckKeyExisted<T>(assetPath))
            return null;

        info = IsInAtlas(assetPath) ? RecordSprite(assetPath, FetchNow<SpriteAtlas>(GetAtlasPath(assetPath))) : FetchNow<T>(assetPath);
        return Counted(assetPath, info);
    }

    private void LoadAsync_Internal<T>(string assetPath, Action<AssetInfo> cb, bool checkExisted) where T : class, IAsset<T>
    {
        if (_loadedAssets.TryGetValue(assetPath, out AssetInfo loaded))
        {
            cb(Counted(assetPath, loaded));
        }
        else if (checkExisted && !CheckKeyExisted<T>(assetPath))
        {
            Log.Info("Asset key " + assetPath + " not exists, ignored");
            cb(null);
        }
        else if (IsInAtlas(assetPath))
        {
            FetchLater<SpriteAtlas>(GetAtlasPath(assetPath), atlas => cb(Counted(assetPath, RecordSprite(assetPath, atlas))));
        }
        else
        {
            FetchLater<T>(assetPath, info => cb(Counted(assetPath, info)));
        }
    }

    private AssetInfo FetchNow<T>(string assetPath) where T : class, IAsset<T> =>
        _loadedAssets.GetValueOrDefault(assetPath) ?? Record(assetPath, Assets.Request<T>(assetPath));

    private void FetchLater<T>(string assetPath, Action<AssetInfo> cb) where T : class, IAsset<T>
    {
        if (_loadedAssets.TryGetValue(assetPath, out AssetInfo loaded))
        {
            cb(loaded);
            return;
        }

        GetAsyncLoadHandle<T>(assetPath).Completed += handle =>
        {
            // Removed before the callback runs, so that a load started inside it after a failure
            // makes a new request and does not join the finished handle.
            _loadingAssets.Remove(assetPath);
            cb(Record(assetPath, handle));
        };
    }

    private AssetHandle<T> GetAsyncLoadHandle<T>(string assetPath) where T : class, IAsset<T>
    {
        if (!_loadingAssets.TryGetValue(assetPath, out IAssetHandle handle))
            _loadingAssets[assetPath] = handle = Assets.Request<T>(assetPath);

        // Handles are kept by path alone, so requests for one path that overlap must use the same
        // T, or this cast throws.
        return (AssetHandle<T>)handle;
    }

    /// <summary>The one record of a key, also when another request for it has finished first; null for a failed load.</summary>
    private AssetInfo Record<T>(string assetPath, AssetHandle<T> handle) where T : class, IAsset<T>
    {
        if (_loadedAssets.TryGetValue(assetPath, out AssetInfo info))
        {
            // Two waiters on one shared handle both come here, and the second must not release the
            // handle the record uses. A different handle, as when FetchNow finished during an
            // async load, is a spare and is let go.
            if (info.Handle != handle)
                handle.Release();

            return info;
        }

        return handle.WaitForResult() is T asset ? Store(assetPath, asset, handle) : null;
    }

    private AssetInfo RecordSprite(string assetPath, AssetInfo atlas)
    {
        // When the atlas failed to load and the sprite has no record, sprite is null here, and
        // that is the result. A sprite already recorded returns before the atlas is counted again,
        // so it holds just one count.
        if (_loadedAssets.TryGetValue(assetPath, out AssetInfo sprite) || atlas == null)
            return sprite;

        sprite = Store(assetPath, atlas.GetChildSprite(GetSpriteName(assetPath)), null);
        sprite.depends.Add(atlas);
        atlas.beDepends.Add(sprite);
        atlas.RefCount++;
        if (sprite.mainAsset == null)
            Missed?.Invoke(assetPath);

        return sprite;
    }

    private AssetInfo Store(string assetPath, object asset, IAssetHandle handle)
    {
        AssetInfo info = AssetInfo.Pool.I.Get().SetAssetPath(assetPath);
        info.mainAsset = asset;
        info.Handle = handle;
        return _loadedAssets[assetPath] = info;
    }

    private void CountAgainstOwner<T>(string assetPath, SceneObject refObj)
    {
        // Called once for each counted load, so the owner's tally matches what it added to
        // RefCount. Templates are left out and so outlive the objects made from them.
        if (typeof(T) != typeof(Template))
            AssetRefData.GetAssetRefData(refObj.Exists() ? refObj : SceneObject).AddAssetRef(assetPath);
    }

    private void ReleaseAsset_Internal(AssetInfo info)
    {
        if (!info.Actived)
            return;

        // The path is read from the record, so this has to come before the record is given back to
        // the pool.
        _loadedAssets.Remove(info.assetPath);
        AssetInfo.Pool.I.Release(info);
    }
}
