namespace Orvix.Engine;

/// <summary>Loads assets by key. What was loaded once stays for the run: the content is small, and a fight must never wait for it twice.</summary>
public static class Assets
{
    private static readonly Dictionary<(Type Kind, string Key), object?> s_Loaded = [];
    private static readonly List<Action> s_Requests = [];

    public static ContentSet Content { get; private set; } = new();

    /// <summary>How many assets were loaded from their files so far, in place of being found among those loaded.</summary>
    public static int LoadCount { get; private set; }

    /// <summary>The keys of everything loaded so far, oldest first.</summary>
    internal static IEnumerable<string> LoadedKeys => s_Loaded.Keys.Select(static loaded => loaded.Key);

    public static bool Exists<T>(string key) where T : class, IAsset<T> => T.Exists(key);

    /// <summary>The asset, or null: quietly when it is absent, with one logged error when it is broken.</summary>
    public static T? Load<T>(string key) where T : class, IAsset<T>
    {
        if (s_Loaded.TryGetValue((typeof(T), key), out object? known))
            return (T?)known;

        // Also what an asset finds when it refers to itself.
        s_Loaded[(typeof(T), key)] = null;
        LoadCount++;
        try
        {
            T? asset = T.Exists(key) ? T.Load(key) : null;
            s_Loaded[(typeof(T), key)] = asset;
            return asset;
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    /// <summary>Starts a load that completes at the start of the next frame, or sooner if it is waited for.</summary>
    public static AssetHandle<T> Request<T>(string key) where T : class, IAsset<T>
    {
        var handle = new AssetHandle<T>(key);
        s_Requests.Add(() => handle.WaitForResult());
        return handle;
    }

    /// <summary>The key for a path as content files write it, with or without the leading "Assets/".</summary>
    public static string KeyOf(string path) => path.StartsWith(ContentSet.Root, StringComparison.Ordinal) ? path : ContentSet.Root + path;

    /// <summary>Loads the asset that a value in a content file names; it must be there.</summary>
    public static T Require<T>(DataNode path) where T : class, IAsset<T> =>
        Load<T>(KeyOf(path.AsText())) ?? throw path.Error($"cannot load the {typeof(T).Name} \"{path.AsText()}\"");

    internal static void Reset(ContentSet content)
    {
        Content = content;
        s_Loaded.Clear();
        s_Requests.Clear();
        DataFile.Reset();
    }

    internal static void CompleteRequests()
    {
        int count = s_Requests.Count;
        for (int i = 0; i < count; i++)
        {
            try
            {
                s_Requests[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        s_Requests.RemoveRange(0, count);
    }
}
