namespace Orvix.Engine;

/// <summary>One live particle, in its emitter's own coordinates.</summary>
public struct Particle
{
    public Vector2 Position { get; internal set; }

    public Vector2 Velocity { get; internal set; }

    public float Lifetime { get; internal set; }

    public float RemainingLifetime { get; internal set; }

    /// <summary>Its size at this point of its life.</summary>
    public float Size { get; internal set; }

    internal float StartSize { get; set; }

    internal float Rotation { get; set; }

    internal float Spin { get; set; }

    internal Color Color { get; set; }

    /// <summary>From 0 at birth to 1 at death.</summary>
    internal readonly float Age => 1 - RemainingLifetime / Lifetime;
}
