/*
 * Simulates particles in the emitter's own coordinates and draws them as sprite quads. Each frame
 * moves the live particles, then emits new ones by rate and round, and raises Stopped once a
 * started emission has ended and the list is empty. Drawing changes no particle. In world space,
 * moving and drawing both shift the particles by the object's motion since the last move, so the
 * remembered position must be kept in step with them.
 */
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Emits, moves and draws particles, in the world or on a canvas; deactivation clears them.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float PrewarmStep = 0.1f;

    private readonly List<Particle> m_Particles = [];
    private Vector2 m_LastPosition;
    private float m_RoundTime;
    /// <summary>
    /// The fraction of a particle that the rate has earned but not yet emitted.
    /// </summary>
    private float m_Owed;
    /// <summary>
    /// Stays true after emission ends, until Stopped is raised or the object is deactivated.
    /// </summary>
    private bool m_Started;

    /// <summary>Raised when emission has ended and the last particle has died.</summary>
    public Signal Stopped { get; } = new();

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public int ParticleCount => m_Particles.Count;

    /// <summary>Resumes after a pause; otherwise starts emitting, unless it already is.</summary>
    public void Play()
    {
        // Must be read before the pause is lifted. A pause with nothing started and no live
        // particles is not resumed, but begins a new round.
        bool resumes = IsPaused && (m_Started || m_Particles.Count > 0);
        IsPaused = false;
        if (resumes || IsEmitting)
            return;

        (m_Started, IsEmitting, m_RoundTime, m_Owed) = (true, true, 0, 0);
        Emit(Burst);
        // Runs whole steps until a lifetime is covered: a StartLifetime of 0.25 takes three steps,
        // 0.3 seconds in all.
        for (float time = 0; Prewarm && time < StartLifetime; time += PrewarmStep)
            Advance(PrewarmStep);
    }

    /// <summary>Ends emission; the live particles finish.</summary>
    public void Stop() => (IsEmitting, IsPaused) = (false, false);

    public void Pause() => IsPaused = true;

    public void Clear() => m_Particles.Clear();

    public void Emit(int count)
    {
        // Move leaves the remembered position alone while there are no particles, so it may be
        // stale here; without this, new world-space particles would jump by the motion made in
        // between.
        if (m_Particles.Count == 0)
            m_LastPosition = SceneObject.Position;
        for (int i = 0; i < count && m_Particles.Count < MaxParticles; i++)
            m_Particles.Add(NewParticle());
    }

    /// <summary>Copies the live particles, oldest first, and gives their number.</summary>
    public int GetParticles(Particle[] into)
    {
        int count = Math.Min(into.Length, m_Particles.Count);
        m_Particles.CopyTo(0, into, 0, count);
        return count;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (PlayOnActivate)
            Play();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop();
        Clear();
        // Keeps a deactivation from raising Stopped at the next frame.
        m_Started = false;
    }

    protected override void OnFrame()
    {
        if (IsPaused)
            return;

        Advance(Time.Delta);
        if (m_Started && !IsEmitting && m_Particles.Count == 0)
        {
            // Cleared before the signal, so that a handler which calls Play keeps its new start.
            m_Started = false;
            Stopped.Raise();
        }
    }

    protected internal override void Draw(DrawList list)
    {
        Matrix3x2 toWorld = SceneObject.LocalToWorld;
        Vector2 drift = Drift;
        Sprite sprite = Sprite ?? Sprite.Dot;
        foreach (Particle particle in m_Particles)
        {
            // Size is a width, so a particle of size 0.5 with a sprite 2 wide is scaled by 0.25,
            // and its height follows in proportion.
            float scale = particle.Size / sprite.Size.X;
            float angle = particle.Rotation * Maths.Deg2Rad;
            Color color = particle.Color * Color.Lerp(Color.White, EndTint, particle.Age);
            list.Transform = (Matrix3x2.CreateRotation(angle) * scale) with { Translation = particle.Position + drift } * toWorld;
            list.Quad(sprite, sprite.Bounds, color.WithAlpha(color.A * s_FadeOut.Evaluate(particle.Age)), Material);
        }
    }

    /// <summary>What takes back the object's motion since the particles last moved.</summary>
    private Vector2 Drift => WorldSpace ? SceneObject.ToLocal(m_LastPosition) : Vector2.Zero;

    private void Advance(float seconds)
    {
        // Moving comes first, so particles emitted in this step do not age until the next. It also
        // goes on after emission ends, which lets the live ones finish.
        Move(seconds);
        if (!IsEmitting)
            return;

        // At a rate of 10, a step of 0.25 seconds owes 2.5: two are emitted and 0.5 is kept, so
        // the next step emits three. Whole particles refused by MaxParticles are not owed again.
        m_Owed += Rate * RateMultiplier * seconds;
        Emit((int)m_Owed);
        m_Owed %= 1;
        m_RoundTime += seconds;
        if (m_RoundTime < Duration)
            return;

        m_RoundTime = 0;
        IsEmitting = Loop;
        if (Loop)
            Emit(Burst);
    }

    private void Move(float seconds)
    {
        if (m_Particles.Count == 0)
            return;

        // Has to be taken before the remembered position is overwritten, or the drift would be
        // lost.
        Vector2 drift = Drift;
        m_LastPosition = SceneObject.Position;
        // Exponential decay multiplies up to the same loss however the time is split into steps.
        float keptSpeed = MathF.Exp(-Drag * seconds);
        // The span gives references into the list, so changes reach the stored structs. The list
        // must not grow or shrink meanwhile, hence the removal after the loop.
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            // The mean of both speeds lands a thrown particle on the same spot at any frame rate.
            Vector2 before = particle.Velocity;
            particle.Velocity = before * keptSpeed + Gravity * seconds;
            particle.Position += drift + (before + particle.Velocity) * (seconds / 2);
            particle.Rotation += particle.Spin * seconds;
            particle.RemainingLifetime -= seconds;
            particle.Size = particle.StartSize * (SizeOverLife?.Evaluate(particle.Age) ?? 1);
        }

        m_Particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);
    }

    private Particle NewParticle()
    {
        static float Varied(float value, float variation) => value * (1 - variation * Scatter.Value);

        static float EitherWay(float reach) => Scatter.Range(-reach, reach);

        // The floor keeps Age from dividing by a zero lifetime.
        float lifetime = Math.Max(Varied(StartLifetime, LifetimeVariation), 1e-3f);
        float size = Varied(StartSize, SizeVariation);
        return new Particle
        {
            Position = Scatter.InsideUnitCircle * ShapeRadius + new Vector2(EitherWay(0.5f), EitherWay(0.5f)) * ShapeSize,
            Velocity = Maths.Direction(Direction + EitherWay(Spread / 2)) * Varied(Speed, SpeedVariation),
            Lifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = size,
            Size = size * (SizeOverLife?.Evaluate(0) ?? 1),
            Rotation = Spin == 0 ? 0 : EitherWay(180),
            Spin = EitherWay(Spin),
            Color = StartColor,
        };
    }
}
