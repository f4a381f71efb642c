namespace Orvix;

/// <summary>Remembers the assets loaded for its object, and releases them when that is destroyed.</summary>
/// <remarks>
/// Nearly every owner, a pooled actor's object above all, loads one key: that one is held in two fields, and a table is
/// made only for a second key. The keys are released in the order they were first loaded.
/// </remarks>
public class AssetRefData : Behaviour
{
    private string m_FirstKey;
    private int m_FirstCount;
    private Dictionary<string, int> AssetRefList;

    public static AssetRefData GetAssetRefData(SceneObject owner) => owner.GetOrAdd<AssetRefData>();

    public void AddAssetRef(string key)
    {
        if ((m_FirstKey ??= key) == key)
            m_FirstCount++;
        else
            (AssetRefList ??= [])[key] = AssetRefList.GetValueOrDefault(key) + 1;
    }

    public void ReleaseAssetRef(string key)
    {
        if (CountOf(key) == 0)
            return;

        if (key == m_FirstKey)
            m_FirstCount--;
        else
            AssetRefList[key]--;
        AssetManager.Release(key);
    }

    private int CountOf(string key) => key == m_FirstKey ? m_FirstCount : AssetRefList?.GetValueOrDefault(key) ?? 0;

    protected override void OnDestroyed()
    {
        for (; m_FirstCount > 0; m_FirstCount--)
            AssetManager.Release(m_FirstKey);
        m_FirstKey = null;
        if (AssetRefList == null)
            return;

        foreach ((string key, int count) in AssetRefList)
        {
            for (int i = 0; i < count; i++)
                AssetManager.Release(key);
        }

        AssetRefList.Clear();
    }
}
