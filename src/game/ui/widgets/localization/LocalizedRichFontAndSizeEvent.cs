namespace Orvix.UI;

/// <summary>Passes the locale's font and fractional size on to its listeners.</summary>
public sealed class LocalizedRichFontAndSizeEvent : LocalizedAssetEvent<RichFontAndSizeAsset>
{
    [Bind(Optional = true)] public Signal<string> OnSetRichFont = new();
    [Bind(Optional = true)] public Signal<float> OnSetSize = new();

    public LocalizedRichFontAndSizeEvent() => Regist();

    public void Regist() => OnUpdateAsset.Add(UpdateRichFontAndSize);

    public void UpdateRichFontAndSize(RichFontAndSizeAsset asset)
    {
        if (asset?.Font != null)
            OnSetRichFont.Raise(asset.Font);

        if (asset?.Size > 0)
            OnSetSize.Raise(asset.Size);
    }
}
