/*
 * Draws one shape of a telegraph record with a line renderer, and is pooled together with its
 * scene object. Show binds it to a record and traces the outline; OnUpdate then follows the
 * attacker, turns with the record's direction and counts down to the red trigger and to the end.
 * The record is shared with the attacker's queue and can be released there first, so each update
 * checks that it still belongs to the same skill. End is the common way out for a timeout, a lost
 * record and the skill's own end events.
 */
namespace Orvix;

/// <summary>Draws one shape of a telegraph on the ground, and turns red once the attack's direction is fixed.</summary>
public class SkillRangeWarning : Behaviour, IPoolItem, IUpdate
{
    /// <summary>
    /// So large that subtracting a frame's time is lost in float rounding: the countdown stays here
    /// and does not reach 0.
    /// </summary>
    private const float Never = 2147483648f;
    private const string RedTrigger = "red";

    [Bind(Optional = true)]
    public Color HornColor = Color.White;

    public Skill Skill;
    public SkillRangeWarningData warningData;
    public GameEntity Follower;
    public bool NeedTimeCount = true;
    public float WarningTimeLength = 1;
    public float TimeCount;
    public bool active;

    private readonly List<Vector2> Points = [];
    private LineRenderer lineRenderer;
    private Animator Animator;
    private Color orlCorlor;
    private float RedAniLeftCount = Never;
    private bool uswWorldPos;
    private int spawnFrameCount;

    public bool IsPoolActive => active;

    /// <summary>The record went back to its pool, and may already serve another attack.</summary>
    private bool IsDataGone => !warningData.active || warningData.EffectSkill != Skill;

    /// <summary>
    /// Call it on an instance fresh from the pool. The index picks one shape, so a record with
    /// several shapes needs a drawing for each. The follower may be null only when the record uses
    /// world positions, since Outline otherwise reads its position.
    /// </summary>
    public void Show(SkillRangeWarningData data, int index, GameEntity follower)
    {
        warningData = data;
        Skill = data.EffectSkill;
        Follower = follower;
        NeedTimeCount = true;
        WarningTimeLength = data.WarningTime;
        RedAniLeftCount = data.TraceAtkDirTime;
        uswWorldPos = data.UseWorldPos;
        spawnFrameCount = Time.FrameCount;

        Outline(data.SkillRangeShapeDatas[index], data.SkillDir);
        Follow();
        if (data.UseHornColor)
            SetColor(HornColor);
    }

    public void End()
    {
        if (!active)
            return;

        // Drawings of several shapes share one record, so one that finds it already inactive
        // leaves it alone. This must come before the drawing's own release, which clears
        // warningData.
        if (warningData is { EndAutoRelease: true, active: true })
            SkillRangeWarningData.Pool.I.Release(warningData);
        Pool.I.Release(this);
    }

    public void OnUpdate(float deltaTime)
    {
        if (!active || warningData == null)
            return;

        Follow();
        // Outline has already set the facing for the frame in which the drawing appears.
        if (Time.FrameCount != spawnFrameCount && warningData.ShouldTraceTarget)
            SceneObject.Right = warningData.SkillDir;

        // The record is checked first, so that the time does not run on one that was released or
        // serves another skill.
        if (IsDataGone || CountDown(deltaTime))
        {
            End();
            return;
        }

        RedAniLeftCount -= deltaTime;
        // Fires once, as the count then goes back to Never. A trace time of 0 triggers red on the
        // first update that does not end the drawing.
        if (RedAniLeftCount <= 0)
        {
            RedAniLeftCount = Never;
            Animator.SetTrigger(RedTrigger);
        }
    }

    public void OnGet()
    {
        TimeCount = 0;
        active = true;
        SceneObject.SetActive(true);
    }

    public void OnRelease()
    {
        active = false;
        Skill = null;
        Follower = null;
        warningData = null;
        Points.Clear();
        // Undoes a horn colour, which would otherwise show on the next telegraph that uses this
        // instance.
        SetColor(orlCorlor);
        SceneObject.SetActive(false);
        NeedTimeCount = true;
        uswWorldPos = false;
        RedAniLeftCount = Never;
    }

    protected override void OnCreated()
    {
        lineRenderer = SceneObject.Get<LineRenderer>();
        Animator = SceneObject.Get<Animator>();
        orlCorlor = lineRenderer.StartColor;
        // Subscribed once per instance and kept while it lies in the pool, so End and OnUpdate
        // must return early when it is inactive.
        EventHub.I.SkillUnEffect += OnSkillEnds;
        EventHub.I.OnSkillWarningEnd += OnSkillEnds;
        GameDriver.I.RegUpdate(this, true);
    }

    private void Outline(SkillRangeShapeData shape, Vector2 direction)
    {
        // In world space the points carry position and direction themselves, and the object stays
        // unturned. Otherwise they are traced along the x axis, relative to the follower, and the
        // object's facing turns them. A circle keeps the x axis here, so its offset from the
        // follower is not rotated: a target at (3, 4) from the attacker is drawn at (3, 4).
        bool turns = shape.Shape is MeleeShapeType.RectAngle or MeleeShapeType.Fan or MeleeShapeType.Cross;
        SceneObject.Right = turns && !uswWorldPos ? direction : Vector2.UnitX;
        if (uswWorldPos)
            TelegraphOutline.Trace(Points, shape, shape.Pos, direction);
        else
            TelegraphOutline.Trace(Points, shape, shape.Pos - Follower.GetPos(), Vector2.UnitX);

        lineRenderer.WorldSpace = uswWorldPos;
        lineRenderer.PointCount = Points.Count;
        for (int i = 0; i < Points.Count; i++)
            lineRenderer.SetPoint(i, Points[i]);
    }

    private void Follow()
    {
        if (Follower.Exists() && !uswWorldPos)
            SceneObject.Position = Follower.GetPos();
    }

    /// <summary>True when the time is up. It stands still while the attacker is frozen, and never runs without one.</summary>
    private bool CountDown(float seconds)
    {
        if (!NeedTimeCount || warningData.Atker?.GetActorObj() is not { IsFreeze: false })
            return false;

        TimeCount += seconds;
        return TimeCount >= WarningTimeLength;
    }

    private void SetColor(Color color)
    {
        lineRenderer.StartColor = color;
        lineRenderer.EndColor = color;
    }

    private void OnSkillEnds(Skill skill)
    {
        if (skill == Skill)
            End();
    }

    /// <summary>The shared pool.</summary>
    public class Pool : ObjectPool<SkillRangeWarning>
    {
        private SceneObject m_Container;

        protected override SkillRangeWarning CreateNewOne()
        {
            // One parent object, made with the first drawing, holds the instances that this pool
            // creates.
            m_Container ??= new SceneObject(nameof(SkillRangeWarning));
            return AssetManager.LoadSkillWarningPrefabs(nameof(SkillRangeWarning), true, m_Container).Get<SkillRangeWarning>();
        }
    }
}
