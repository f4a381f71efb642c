namespace Orvix;

/// <summary>One stack of a buff, with its own timers and strength; copies of it are equal by <see cref="guid"/>.</summary>
public struct BuffLayer : IEquatable<BuffLayer>
{
    private static long s_LastGuid;

    public long guid;

    /// <summary>Seconds of life; a negative value never runs out.</summary>
    public float Duration;

    public float DurationCount;

    /// <summary>Seconds between periodic effects; none at 0.</summary>
    public float Interval;

    public float IntervalCount;
    public int MaxLayer;

    /// <summary>What the layer added to its owner's number, so that exactly that is taken back.</summary>
    public float ChangeValue;

    /// <summary>What the layer added to its owner's critical damage, likewise.</summary>
    public float CriticalDamageScale;

    /// <summary>Whether the layer is applied now.</summary>
    public bool Effect;

    public float EffectValue;
    public Skill ReleaseSkill;
    public int skill_id;

    static BuffLayer() => Statics.Join(() => s_LastGuid = 0);

    public static long NewGuid() => ++s_LastGuid;

    public readonly BuffLayer Clone() => this with { guid = NewGuid() };

    public readonly bool Equals(BuffLayer other) => guid == other.guid;

    public override readonly bool Equals(object obj) => obj is BuffLayer other && Equals(other);

    public override readonly int GetHashCode() => guid.GetHashCode();
}
