namespace Orvix.UI;

/// <summary>Raises its listeners with the current locale's asset, or with none, when shown and at every change of locale.</summary>
public abstract class LocalizedAssetEvent<TAsset> : Behaviour where TAsset : class
{
    /// <summary>The assets by locale code.</summary>
    [Bind] public Dictionary<string, TAsset> Assets = [];

    [Bind(Optional = true)] public Signal<TAsset> OnUpdateAsset = new();

    protected override void OnActivated()
    {
        Locale.Changed += Resolve;
        Resolve();
    }

    protected override void OnDeactivated() => Locale.Changed -= Resolve;

    private void Resolve() => OnUpdateAsset.Raise(Assets.GetValueOrDefault(Locale.Code));
}
