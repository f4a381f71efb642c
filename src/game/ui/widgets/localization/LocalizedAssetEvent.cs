namespace Orvix.UI;

/// <summary>Raises its update list with the current locale's asset, or with none, when shown and at every change of locale.</summary>
public abstract class LocalizedAssetEvent<TAsset, TEvent> : Behaviour where TAsset : class where TEvent : Signal<TAsset>, new()
{
    [Bind(Optional = true)] public TEvent OnUpdateAsset = new();

    /// <summary>The assets by locale code, such as "en" or "zh-Hans".</summary>
    protected abstract IReadOnlyDictionary<string, TAsset> Reference { get; }

    protected override void OnActivated()
    {
        Locale.Changed += Resolve;
        Resolve();
    }

    protected override void OnDeactivated() => Locale.Changed -= Resolve;

    private void Resolve() => OnUpdateAsset.Raise(Reference.GetValueOrDefault(Locale.Code));
}
