namespace Orvix.UI;

/// <summary>Passes the locale's four spacings on to its listeners; a locale without any gets zeros.</summary>
public sealed class LocalizedSpacingOptionEvent : LocalizedAssetEvent<SpacingOptionAsset>
{
    [Bind(Optional = true)] public Signal<float> OnSetCharacter = new();
    [Bind(Optional = true)] public Signal<float> OnSetWord = new();
    [Bind(Optional = true)] public Signal<float> OnSetLine = new();
    [Bind(Optional = true)] public Signal<float> OnSetParagraph = new();

    public LocalizedSpacingOptionEvent() => Regist();

    public void Regist() => OnUpdateAsset.Add(UpdateSpacingOption);

    public void UpdateSpacingOption(SpacingOptionAsset asset)
    {
        OnSetCharacter.Raise(asset?.Character ?? 0);
        OnSetWord.Raise(asset?.Word ?? 0);
        OnSetLine.Raise(asset?.Line ?? 0);
        OnSetParagraph.Raise(asset?.Paragraph ?? 0);
    }
}
