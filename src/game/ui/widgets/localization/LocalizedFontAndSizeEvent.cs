namespace Orvix.UI;

/// <summary>Passes the locale's font, size and line spacing on to its listeners.</summary>
public sealed class LocalizedFontAndSizeEvent : LocalizedAssetEvent<FontAndSizeAsset>
{
    [Bind(Optional = true)] public Signal<string> OnSetFont = new();
    [Bind(Optional = true)] public Signal<int> OnSetSize = new();
    [Bind(Optional = true)] public Signal<float> OnSetLineSpacing = new();

    public LocalizedFontAndSizeEvent() => Regist();

    public void Regist() => OnUpdateAsset.Add(UpdateFontAndSize);

    public void UpdateFontAndSize(FontAndSizeAsset asset)
    {
        if (asset == null)
            return;

        if (asset.Font != null)
            OnSetFont.Raise(asset.Font);

        if (asset.Size > 0)
            OnSetSize.Raise(asset.Size);

        OnSetLineSpacing?.Raise(asset.LineSpacing);
    }
}
