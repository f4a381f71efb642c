namespace Orvix;

/// <summary>Remembers the assets loaded for its object, and releases them when that is destroyed.</summary>
public class AssetRefData : Behaviour
{
    // The keys loaded for this owner, each with the loads not yet released.
    private KeyCounts AssetRefList;

    public static AssetRefData GetAssetRefData(SceneObject owner) => owner.GetOrAdd<AssetRefData>();

    public void AddAssetRef(string key) => AssetRefList.Add(key);

    public void ReleaseAssetRef(string key)
    {
        if (AssetRefList.Take(key))
            AssetManager.Release(key);
    }

    protected override void OnDestroyed()
    {
        AssetRefList.ForEach(static (key, count) =>
        {
            for (int i = 0; i < count; i++)
                AssetManager.Release(key);
        });
        AssetRefList = default;
    }

    /// <summary>
    /// Keys with their counts, in the order first loaded. Nearly every owner, a pooled actor's object above all, loads one
    /// key: that one is held in two fields, and a table is made only for a second key.
    /// </summary>
    private struct KeyCounts
    {
        private string m_FirstKey;
        private int m_FirstCount;
        private Dictionary<string, int> m_Others;

        public void Add(string key)
        {
            if ((m_FirstKey ??= key) == key)
                m_FirstCount++;
            else
                (m_Others ??= [])[key] = m_Others.GetValueOrDefault(key) + 1;
        }

        /// <summary>Takes one count of the key; false when it has none.</summary>
        public bool Take(string key)
        {
            if (key == m_FirstKey)
            {
                if (m_FirstCount == 0)
                    return false;

                m_FirstCount--;
                return true;
            }

            if (m_Others?.GetValueOrDefault(key) is not > 0)
                return false;

            m_Others[key]--;
            return true;
        }

        public readonly void ForEach(Action<string, int> each)
        {
            if (m_FirstCount > 0)
                each(m_FirstKey, m_FirstCount);
            if (m_Others == null)
                return;

            foreach ((string key, int count) in m_Others)
                each(key, count);
        }
    }
}
