namespace Orvix;

/// <summary>What one target has suffered in the moment before its floating numbers show.</summary>
public sealed class ActorHpEffectData : IPoolItem, IPoolItemWithInitialCapacity
{
    /// <summary>The handle of the gathering routine; it outlives the record's release, to be started again.</summary>
    public ICoroutine HpDelayCoroutine;
    internal MapScene.HpGathering Gathering;
    public int DelayNormalHpSum;
    public int DelayCirtHpSum;
    public bool hasMiss;
    public bool hasImmune;

    public void OnInitialCreate()
    {
    }

    public void OnGet()
    {
    }

    public void OnRelease()
    {
        DelayNormalHpSum = DelayCirtHpSum = 0;
        hasMiss = hasImmune = false;
    }

    /// <summary>The records, 200 of them made in advance.</summary>
    public sealed class Pool : Pool<ActorHpEffectData>
    {
        protected override bool initialStack => true;

        protected override int initialCapacity => 200;
    }
}
