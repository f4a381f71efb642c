namespace Orvix;

/// <summary>Moves one style of floating number along its curves, and gives the number back when they end.</summary>
/// <remarks>
/// A shown style flies in <see cref="Flights"/>, which moves every number in one walk at the end of the frame's hooks,
/// in the order in which they were shown.
/// </remarks>
public sealed class HpFlyEffectUnit : Behaviour
{
    [Bind] public Curve alphaCurve;
    [Bind] public Curve positionCurve;
    [Bind] public Curve scaleCurve;
    [Bind(Optional = true)] public WorldText textCom;
    [Bind(Optional = true)] public SpriteRenderer spriteRendererCom;
    [Bind(Optional = true)] public HpFlyEffect effectCom;

    private float curTime;
    private int m_Flight;
    private bool m_Flying;

    public float Duration => MathF.Max(alphaCurve.Duration, MathF.Max(positionCurve.Duration, scaleCurve.Duration));

    public bool IsEnded => (m_Flying ? Flights.TimeOf(m_Flight) : curTime) >= Duration;

    public void Evaluate(float time)
    {
        Flights.Pose(SceneObject, textCom, spriteRendererCom, alphaCurve, positionCurve, scaleCurve, time);
        if (m_Flying)
            Flights.Forget(m_Flight);
    }

    protected override void OnCreated() => effectCom ??= SceneObject.GetInParent<HpFlyEffect>();

    protected override void OnActivated()
    {
        curTime = 0f;
        Evaluate(0f);
        (m_Flight, m_Flying) = (Flights.Take(this, 0f), true);
    }

    protected override void OnDeactivated()
    {
        if (!m_Flying)
            return;

        curTime = Flights.TimeOf(m_Flight);
        Flights.Leave(m_Flight, this);
        m_Flying = false;
    }

    /// <summary>
    /// The numbers in flight, in the order they were shown, each with what its frame reads and writes; one walk a frame
    /// moves them all without reading the units.
    /// </summary>
    /// <remarks>
    /// A ring of places numbered without end: a number keeps its number while it flies, the walk goes from the oldest to
    /// the newest, and the oldest places are given up once they are empty. A number that lands early leaves an empty
    /// place behind it until those before it have landed too.
    /// </remarks>
    internal static class Flights
    {
        private const int FirstRoom = 256;
        private const int FetchAhead = 8;

        private static Flight[] s_Ring = new Flight[FirstRoom];
        private static int s_Oldest;
        private static int s_Next;
        private static Walker s_Walker;

        static Flights() => Statics.Join(Reset);

        /// <summary>The places from the oldest to the newest, empty ones included.</summary>
        internal static int Span => s_Next - s_Oldest;

        public static float TimeOf(int flight) => s_Ring[flight & (s_Ring.Length - 1)].Time;

        /// <summary>Puts a number in flight, posed as it stands at that time.</summary>
        public static int Take(HpFlyEffectUnit unit, float posedAt)
        {
            if (s_Walker == null || !s_Walker.Exists())
                s_Walker = GameDriver.I.SceneObject.Add<Walker>();
            if (s_Next - s_Oldest == s_Ring.Length)
                Grow();

            int flight = s_Next++;
            s_Ring[flight & (s_Ring.Length - 1)] = new Flight
            {
                Unit = unit,
                Object = unit.SceneObject,
                Text = unit.textCom,
                Sprite = unit.spriteRendererCom,
                Alpha = unit.alphaCurve,
                Height = unit.positionCurve,
                Scale = unit.scaleCurve,
                Duration = unit.Duration,
                ShownAlpha = unit.alphaCurve.Evaluate(posedAt),
                ShownHeight = unit.positionCurve.Evaluate(posedAt),
                ShownScale = unit.scaleCurve.Evaluate(posedAt),
            };
            return flight;
        }

        /// <summary>The number was posed from outside the walk, which therefore poses it again in full.</summary>
        public static void Forget(int flight)
        {
            ref Flight number = ref s_Ring[flight & (s_Ring.Length - 1)];
            (number.ShownAlpha, number.ShownHeight, number.ShownScale) = (float.NaN, float.NaN, float.NaN);
        }

        public static void Leave(int flight, HpFlyEffectUnit unit)
        {
            int mask = s_Ring.Length - 1;

            // A number of a host before the last reset has no place here.
            if (s_Ring[flight & mask].Unit != unit)
                return;

            s_Ring[flight & mask] = default;
            while (s_Oldest != s_Next && s_Ring[s_Oldest & mask].Unit == null)
                s_Oldest++;
        }

        /// <summary>Sets a style's alpha, height and size for a time since it was shown.</summary>
        public static void Pose(
            SceneObject target, WorldText text, SpriteRenderer sprite, Curve alpha, Curve height, Curve scale, float time)
        {
            float a = alpha.Evaluate(time);
            if (text != null)
                text.Color = text.Color.WithAlpha(a);
            if (sprite != null)
                sprite.Color = sprite.Color.WithAlpha(a);

            target.LocalPosition = target.LocalPosition with { Y = height.Evaluate(time) };
            target.LocalScale = new Vector2(scale.Evaluate(time));
        }

        private static void Reset()
        {
            (s_Ring, s_Oldest, s_Next, s_Walker) = (new Flight[FirstRoom], 0, 0, null);
        }

        private static void Grow()
        {
            var ring = new Flight[s_Ring.Length * 2];
            for (int flight = s_Oldest; flight != s_Next; flight++)
                ring[flight & (ring.Length - 1)] = s_Ring[flight & (s_Ring.Length - 1)];
            s_Ring = ring;
        }

        private static void Fly(float delta)
        {
            // A number shown during the walk waits for the next frame, as a newcomer to the hooks would.
            int newest = s_Next;
            for (int flight = s_Oldest; flight - newest < 0; flight++)
            {
                Flight[] ring = s_Ring;
                int mask = ring.Length - 1;
                if (flight + FetchAhead - newest < 0 && ring[(flight + FetchAhead) & mask].Object is { } ahead)
                {
                    Prefetch.Object(ahead, 2);
                    Prefetch.Object(ring[(flight + FetchAhead) & mask].Text);
                }

                ref Flight number = ref ring[flight & mask];
                if (number.Unit == null || number.Time >= number.Duration)
                    continue;

                number.Time += delta;
                Move(ref number);
                if (number.Time >= number.Duration)
                    number.Unit.effectCom.ReleaseToPool();
            }
        }

        // Poses as Pose does, but writes only the values that changed since the number was last posed: nothing else
        // writes a style's colours, place or size, and a style has no body or rectangle to tell of a place written again.
        // Most of a number's frames change its height alone, and leave its text unread.
        private static void Move(ref Flight number)
        {
            float alpha = number.Alpha.Evaluate(number.Time);
            if (alpha != number.ShownAlpha)
            {
                number.ShownAlpha = alpha;
                if (number.Text != null)
                    number.Text.Color = number.Text.Color.WithAlpha(alpha);
                if (number.Sprite != null)
                    number.Sprite.Color = number.Sprite.Color.WithAlpha(alpha);
            }

            float height = number.Height.Evaluate(number.Time), scale = number.Scale.Evaluate(number.Time);
            if (height != number.ShownHeight || scale != number.ShownScale)
            {
                (number.ShownHeight, number.ShownScale) = (height, scale);
                SceneObject target = number.Object;
                target.LocalPosition = target.LocalPosition with { Y = height };
                target.LocalScale = new Vector2(scale);
            }
        }

        private struct Flight
        {
            public HpFlyEffectUnit Unit;
            public SceneObject Object;
            public WorldText Text;
            public SpriteRenderer Sprite;
            public Curve Alpha;
            public Curve Height;
            public Curve Scale;
            public float Time;
            public float Duration;
            public float ShownAlpha;
            public float ShownHeight;
            public float ShownScale;
        }

        /// <summary>Moves the numbers once a frame, after every other frame hook, while the game's time runs.</summary>
        [RunOrder(RunOrderAttribute.Last)]
        private sealed class Walker : Behaviour
        {
            protected override void OnFrame()
            {
                if (!GameDriver.I.TimeFreeze)
                    Fly(Time.Delta);
            }
        }
    }
}
