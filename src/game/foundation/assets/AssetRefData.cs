namespace Orvix;

/// <summary>Remembers the assets loaded for its object, and releases them when that is destroyed.</summary>
public class AssetRefData : Behaviour
{
    private readonly Dictionary<string, int> AssetRefList = [];

    public static AssetRefData GetAssetRefData(SceneObject owner) => owner.GetOrAdd<AssetRefData>();

    public void AddAssetRef(string key) => AssetRefList[key] = AssetRefList.GetValueOrDefault(key) + 1;

    public void ReleaseAssetRef(string key)
    {
        if (AssetRefList.GetValueOrDefault(key) == 0)
            return;

        AssetRefList[key]--;
        AssetManager.Release(key);
    }

    protected override void OnDestroyed()
    {
        foreach ((string key, int count) in AssetRefList)
        {
            for (int i = 0; i < count; i++)
                AssetManager.Release(key);
        }

        AssetRefList.Clear();
    }
}
