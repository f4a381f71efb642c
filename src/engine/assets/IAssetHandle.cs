namespace Orvix.Engine;

/// <summary>A request for an asset of any type.</summary>
public interface IAssetHandle
{
    void Release();
}
