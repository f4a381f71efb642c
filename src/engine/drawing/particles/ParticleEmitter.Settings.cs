namespace Orvix.Engine;

public sealed partial class ParticleEmitter
{
    // Every particle fades over the last part of its life.
    private static readonly Curve s_FadeOut = new(new Curve.Key(0.6f, 1), new Curve.Key(1, 0));

    public bool PlayOnActivate { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Starts as if it had already run for one lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>The seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public float RateMultiplier { get; set; } = 1;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Particles start anywhere in a disc of this radius, widened by the box of <see cref="ShapeSize"/>.</summary>
    public float ShapeRadius { get; set; }

    public Vector2 ShapeSize { get; set; }

    public float StartLifetime { get; set; } = 1;

    /// <summary>Like the other variations: the largest share, from 0 to 1, that chance takes off.</summary>
    public float LifetimeVariation { get; set; }

    public float Speed { get; set; }

    public float SpeedVariation { get; set; }

    /// <summary>In degrees, the middle of the fan of directions.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>In degrees, the width of that fan.</summary>
    public float Spread { get; set; } = 360;

    public Vector2 Gravity { get; set; }

    /// <summary>How fast speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's width, in the emitter's units.</summary>
    public float StartSize { get; set; } = 0.25f;

    public float SizeVariation { get; set; }

    /// <summary>A factor over the life, from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour more and more towards the end of life.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>The most degrees a second that a particle turns, either way; any spin also gives a random start angle.</summary>
    public float Spin { get; set; }

    /// <summary>Leaves particles behind when the object moves.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>A soft dot when none is given.</summary>
    public Sprite? Sprite { get; set; }
}
