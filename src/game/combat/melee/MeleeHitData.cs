namespace Orvix;

/// <summary>A struck target with its extra damage scale.</summary>
public sealed class MeleeHitData : IPoolItem
{
    public ActorObj ActorObj;
    public float damageAddScale;

    public void OnGet()
    {
    }

    public void OnRelease()
    {
        ActorObj = null;
        damageAddScale = 0;
    }

    /// <summary>The idle records.</summary>
    public sealed class Pool : ObjectPool<MeleeHitData>
    {
        protected override MeleeHitData CreateNewOne() => new();
    }
}
