/*
 * Splits the asset raised by the base class into four signals, and raises all of them at every
 * update.
 */
namespace Orvix.UI;

/// <summary>Passes the locale's four spacings on to its listeners; a locale without any gets zeros.</summary>
public sealed class LocalizedSpacingOptionEvent : LocalizedAssetEvent<SpacingOptionAsset, SpacingOptionEvent>
{
    [Bind] public Dictionary<string, SpacingOptionAsset> LocalizedSpacingOption = [];

    [Bind(Optional = true)] public FloatEvent OnSetCharacter = new();
    [Bind(Optional = true)] public FloatEvent OnSetWord = new();
    [Bind(Optional = true)] public FloatEvent OnSetLine = new();
    [Bind(Optional = true)] public FloatEvent OnSetParagraph = new();

    public LocalizedSpacingOptionEvent() => Regist();

    protected override IReadOnlyDictionary<string, SpacingOptionAsset> Reference => LocalizedSpacingOption;

    public void Regist() => OnUpdateAsset.Add(UpdateSpacingOption);

    public void UpdateSpacingOption(SpacingOptionAsset asset)
    {
        // Zeros are sent for a missing asset so that the spacing of the previous locale does not
        // linger. Listeners thus get a value each time, unlike those for fonts and sizes, which
        // are skipped when nothing is given.
        OnSetCharacter.Raise(asset?.Character ?? 0);
        OnSetWord.Raise(asset?.Word ?? 0);
        OnSetLine.Raise(asset?.Line ?? 0);
        OnSetParagraph.Raise(asset?.Paragraph ?? 0);
    }
}
