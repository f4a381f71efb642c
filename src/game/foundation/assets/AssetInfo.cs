namespace Orvix;

/// <summary>A loaded asset and the number of its loads that have not been released.</summary>
public class AssetInfo : IPoolItem
{
    /// <summary>For a sprite of an atlas, that atlas.</summary>
    public readonly List<AssetInfo> depends = [];

    /// <summary>For an atlas, the sprites taken from it.</summary>
    public readonly List<AssetInfo> beDepends = [];

    public string assetPath;
    public object mainAsset;

    /// <summary>Null for a sprite of an atlas.</summary>
    public IAssetHandle Handle;

    private int m_RefCount;

    public int RefCount
    {
        get => m_RefCount;
        set => m_RefCount = Math.Max(value, 0);
    }

    public bool Actived { get; private set; }

    public AssetInfo SetAssetPath(string path)
    {
        assetPath = path;
        return this;
    }

    public Sprite GetChildSprite(string name) => (mainAsset as SpriteAtlas)?.GetSprite(name);

    public void OnGet() => Actived = true;

    public void OnRelease()
    {
        Actived = false;
        assetPath = null;
        mainAsset = null;
        depends.Clear();
        beDepends.Clear();
        m_RefCount = 0;
        Handle?.Release();
        Handle = null;
    }

    /// <summary>Recycles the records.</summary>
    public class Pool : Pool<AssetInfo>;
}
