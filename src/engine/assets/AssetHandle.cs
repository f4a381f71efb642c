namespace Orvix.Engine;

/// <summary>One request for an asset; a failed load completes too.</summary>
public sealed class AssetHandle<T>(string key) : IPending, IAssetHandle where T : class, IAsset<T>
{
    private Action<AssetHandle<T>>? m_Completed;

    /// <summary>A listener that comes too late is called at once.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                m_Completed += value;
        }
        remove => m_Completed -= value;
    }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public T? WaitForResult()
    {
        if (!IsDone)
        {
            Result = Assets.Load<T>(key);
            IsDone = true;
            m_Completed?.Invoke(this);
        }

        return Result;
    }

    /// <summary>Gives up this handle's hold; the key can be requested again.</summary>
    public void Release() => (IsDone, Result, m_Completed) = (true, null, null);
}
