namespace Orvix;

/// <summary>The telegraph of one attack; it waits in the attacker's queue until the attack takes its aim from it.</summary>
public class SkillRangeWarningData : IPoolItem, IUpdate
{
    public float WarningTime;
    public Skill EffectSkill;
    public SkillRangeShapeData[] SkillRangeShapeDatas;
    public Vector2 SkillDir;
    public Actor Atker;
    public Actor Target;
    public bool active;

    /// <summary>Seconds for which the direction still follows the target.</summary>
    public float TraceAtkDirTime;

    /// <summary>The shapes stay where they are instead of moving with the attacker.</summary>
    public bool UseWorldPos;

    public bool UseHornColor;

    /// <summary>The drawing returns this record to its pool when it ends.</summary>
    public bool EndAutoRelease;

    // Most telegraphs have one shape: the record keeps the array that held it for its next one.
    private SkillRangeShapeData[] m_OneShape;

    public bool ShouldTraceTarget => TraceAtkDirTime > 0;

    public void Init() => GameDriver.I.RegUpdate(this, true);

    public void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        TraceAtkDirTime -= deltaTime;
        if (ShouldTraceTarget && Atker?.ActorData != null && Target?.ActorData != null)
            SkillDir = Target.ActorData.Pos - Atker.ActorData.Pos;
    }

    public void OnGet() => active = true;

    /// <summary>The shapes of a telegraph of one shape, in the array that this record keeps for them.</summary>
    public SkillRangeShapeData[] OneShape(SkillRangeShapeData shape)
    {
        m_OneShape ??= new SkillRangeShapeData[1];
        m_OneShape[0] = shape;
        return m_OneShape;
    }

    public void OnRelease()
    {
        foreach (SkillRangeShapeData shape in SkillRangeShapeDatas ?? [])
            SkillRangeShapeData.Pool.I.Release(shape);

        SkillRangeShapeDatas = null;
        if (m_OneShape != null)
            m_OneShape[0] = null;
        active = false;
        WarningTime = 0;
        TraceAtkDirTime = 0;
        SkillDir = Vector2.Zero;
        EffectSkill = null;
        Atker = null;
        Target = null;
        UseWorldPos = false;
        UseHornColor = false;
        EndAutoRelease = false;
    }

    /// <summary>The shared pool; its records join the update list once and stay there.</summary>
    public class Pool : ObjectPool<SkillRangeWarningData>
    {
        protected override SkillRangeWarningData CreateNewOne()
        {
            SkillRangeWarningData data = new();
            data.Init();
            return data;
        }
    }
}
