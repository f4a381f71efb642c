/*
 * Splits the asset that the base class raises for the current locale into separate signals for
 * font, size and line spacing.
 */
namespace Orvix.UI;

/// <summary>Passes the locale's font, size and line spacing on to its listeners.</summary>
public sealed class LocalizedFontAndSizeEvent : LocalizedAssetEvent<FontAndSizeAsset, FontAndSizeEvent>
{
    [Bind] public Dictionary<string, FontAndSizeAsset> LocalizedFont = [];

    [Bind(Optional = true)] public FontEvent OnSetFont = new();
    [Bind(Optional = true)] public IntEvent OnSetSize = new();
    [Bind(Optional = true)] public FloatEvent OnSetLineSpacing = new();

    /// <summary>
    /// The base class has created OnUpdateAsset by the time this body runs.
    /// </summary>
    public LocalizedFontAndSizeEvent() => Regist();

    protected override IReadOnlyDictionary<string, FontAndSizeAsset> Reference => LocalizedFont;

    public void Regist() => OnUpdateAsset.Add(UpdateFontAndSize);

    public void UpdateFontAndSize(FontAndSizeAsset asset)
    {
        // A locale without an asset raises nothing, so the label keeps its present look.
        if (asset == null)
            return;

        if (asset.Font != null)
            OnSetFont.Raise(asset.Font);

        if (asset.Size > 0)
            OnSetSize.Raise(asset.Size);

        // Sent for every asset, at 1 if none was given.
        OnSetLineSpacing?.Raise(asset.LineSpacing);
    }
}
