/*
 * Splits the asset raised by the base class into a font and a size, and skips whichever is not
 * given.
 */
namespace Orvix.UI;

/// <summary>Passes the locale's font and fractional size on to its listeners.</summary>
public sealed class LocalizedRichFontAndSizeEvent : LocalizedAssetEvent<RichFontAndSizeAsset, RichFontAndSizeEvent>
{
    [Bind] public Dictionary<string, RichFontAndSizeAsset> LocalizedRichFont = [];

    [Bind(Optional = true)] public RichFontEvent OnSetRichFont = new();
    [Bind(Optional = true)] public FloatEvent OnSetSize = new();

    public LocalizedRichFontAndSizeEvent() => Regist();

    protected override IReadOnlyDictionary<string, RichFontAndSizeAsset> Reference => LocalizedRichFont;

    public void Regist() => OnUpdateAsset.Add(UpdateRichFontAndSize);

    public void UpdateRichFontAndSize(RichFontAndSizeAsset asset)
    {
        // A missing asset fails this test and the next, since a comparison with null is false, so
        // the listeners keep what they had.
        if (asset?.Font != null)
            OnSetRichFont.Raise(asset.Font);

        if (asset?.Size > 0)
            OnSetSize.Raise(asset.Size);
    }
}
