using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>The layers that one skill has stacked in one buff, oldest first.</summary>
public sealed class BuffLayerGroup : IPoolItem
{
    private const int initLayersCapacity = 32;

    public readonly List<BuffLayer> Layers = new(initLayersCapacity);
    public int MaxLayer;
    public Skill ReleaseSkill;
    public ActorBuff ActorBuff;

    /// <summary>The strength by which groups compete to be the one in effect.</summary>
    public float BuffValue;

    /// <summary>Rises with every return to the pool; a hook may end a group and another buff take it at once.</summary>
    public int Version { get; private set; }

    private Span<BuffLayer> Stored => CollectionsMarshal.AsSpan(Layers);

    /// <summary>Returns whether the layer was kept; a full group only takes over its timer.</summary>
    public bool AddLayer(BuffLayer layer)
    {
        if (ReleaseSkill == null)
        {
            MaxLayer = layer.MaxLayer;
            ReleaseSkill = layer.ReleaseSkill;
        }
        else if (ReleaseSkill != layer.ReleaseSkill)
        {
            return false;
        }

        Layers.Add(layer);
        if (Layers.Count <= MaxLayer)
        {
            BuffValue += MathF.Abs(layer.EffectValue);
            return true;
        }

        Span<BuffLayer> layers = Stored;
        for (int i = 0; i < layers.Length - 1; i++)
        {
            layers[i].Duration = layers[i + 1].Duration;
            layers[i].DurationCount = layers[i + 1].DurationCount;
        }

        Layers.RemoveAt(Layers.Count - 1);
        return false;
    }

    public void RemoveLayer(BuffLayer layer)
    {
        BuffValue -= MathF.Abs(layer.EffectValue);
        if (!Layers.Remove(layer))
            Log.Error($" 本组{GetHashCode()},不存在 layer ={layer.GetHashCode()},f = {GameDriver.I.FrameCount}");
    }

    /// <summary>Stores a changed copy back, unless the layer has left the group meanwhile.</summary>
    public BuffLayer UpdateLayer(BuffLayer layer)
    {
        int index = Layers.LastIndexOf(layer);
        if (index >= 0)
            Layers[index] = layer;

        return layer;
    }

    public void SetEffect(bool effect)
    {
        foreach (ref BuffLayer layer in Stored)
            layer.Effect = effect;
    }

    public void ResetDuration()
    {
        foreach (ref BuffLayer layer in Stored)
            layer.DurationCount = 0;
    }

    public void Update(float dt)
    {
        ActorBuff buff = ActorBuff;
        int version = Version;
        int index = 0;
        while (Version == version && buff.Effect && index < Layers.Count)
        {
            long guid = Layers[index].guid;
            if (AdvanceInterval(ref Stored[index], dt))
                buff.IntervalEffect(Layers[index]);

            if (Version == version && buff.Effect && IsAt(index, guid) && AdvanceLife(ref Stored[index], dt))
                BuffManager.I.ReduceLayer(buff, Layers[index]);

            // When the layer has gone, the next one has moved into its place.
            if (IsAt(index, guid))
                index++;
        }
    }

    public void OnGet() => BuffValue = 0;

    public void OnRelease()
    {
        Layers.Clear();
        ReleaseSkill = null;
        ActorBuff = null;
        MaxLayer = 0;
        Version++;
    }

    private static bool AdvanceInterval(ref BuffLayer layer, float dt)
    {
        if (layer.Interval <= 0 || !layer.Effect)
            return false;

        layer.IntervalCount += dt;
        if (layer.IntervalCount < layer.Interval)
            return false;

        layer.IntervalCount = 0;
        return true;
    }

    private bool AdvanceLife(ref BuffLayer layer, float dt)
    {
        if (ActorBuff.persistent || layer.Duration < 0)
            return false;

        layer.DurationCount += dt;
        return layer.DurationCount >= layer.Duration;
    }

    private bool IsAt(int index, long guid) => index < Layers.Count && Stored[index].guid == guid;

    /// <summary>The idle groups, each with its layer list.</summary>
    public sealed class Pool : ObjectPool<BuffLayerGroup>
    {
        protected override bool initialStack => true;

        protected override int initialCapacity => 1024;

        protected override BuffLayerGroup CreateNewOne() => new();
    }
}
