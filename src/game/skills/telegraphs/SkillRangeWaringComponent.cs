/*
 * Builds the telegraph record of one attack and queues it on the attacker under the skill.
 * CalSkillRange lets a skill that implements ISkillRangeWarning describe its own shapes; otherwise
 * Describe derives them from the skill's ray or range component. Records and shapes come from
 * shared pools, and releasing a record releases its shapes with it. WarnedAim later reads the
 * oldest queued record, so that the attack keeps to the aim that was shown.
 */
namespace Orvix;

/// <summary>Works out where a monster's attack will land, and queues that on the attacker as a telegraph.</summary>
public class SkillRangeWaringComponent : PropertyComponent
{
    /// <summary>Seconds for which the telegraph shows.</summary>
    public float WarningTime;

    private RangeComponent rangeCom;
    private RayComponent rayCom;

    public RangeComponent RangeCom => rangeCom ??= Skill.GetComponent<RangeComponent>();

    public RayComponent RayCom => rayCom ??= Skill.GetComponent<RayComponent>();

    private float TraceTime => (CsvManager.Instance.GetCsvNPCSkillInfo(Skill.ID)?.trace_atkdir_time ?? 0) / 1000;

    public SkillRangeWarningData CalSkillRange(Actor atker, Actor target)
    {
        SkillRangeWarningData data =
            Skill is ISkillRangeWarning custom ? custom.CalSkillRange(atker, target) : Describe(atker, target);
        data.WarningTime = WarningTime;
        SaveWarnInfo(atker, data);
        return data;
    }

    /// <summary>
    /// Fills all sizes from the one reach, and the outline reads those its type needs: reach 6
    /// gives radius 6, height 6 and width 2.
    /// </summary>
    private static SkillRangeShapeData Shape(MeleeShapeType type, Vector2 pos, float reach, float angle = 0)
    {
        SkillRangeShapeData shape = SkillRangeShapeData.Pool.I.Get();
        shape.Shape = type;
        shape.Pos = pos;
        shape.angle = angle;
        shape.radius = reach;
        shape.Width = reach / 3;
        shape.Height = reach;
        return shape;
    }

    private SkillRangeWarningData Describe(Actor atker, Actor target)
    {
        Vector2 from = atker.ActorData.Pos;
        Vector2 to = target?.ActorData?.Pos ?? from;
        SkillRangeWarningData data = SkillRangeWarningData.Pool.I.Get();
        data.Atker = atker;
        data.Target = target;
        data.SkillDir = (to - from).Normalized();

        // A skill without a ray component must have a range component. The burst returns before
        // the trace time is set, so that stays 0 and the direction does not follow the target.
        if (RayCom == null && RangeCom.SpecialShootShape != SpecialShootShape.None)
        {
            data.SkillRangeShapeDatas = CrossBurst(atker, data.SkillDir);
            return data;
        }

        data.TraceAtkDirTime = TraceTime;
        // A ray marks a circle around the target, or around the attacker when there is no target;
        // a range shape starts at the attacker.
        data.SkillRangeShapeDatas = data.OneShape(RayCom != null
            ? Shape(MeleeShapeType.Circle, to, RayCom.AttackRange)
            : Shape(RangeCom.ShapeType, from, RangeCom.Range, RangeCom.Angle));
        return data;
    }

    private SkillRangeShapeData[] CrossBurst(Actor atker, Vector2 direction)
    {
        int lines = RangeCom.SpecialShootShape == SpecialShootShape.Corss_4 ? 4 : 8;
        float radius = RangeCom.ObjectRadius;
        Collider body = atker.GetActorObj()?.SceneObject.Get<Collider>();
        return [.. MapEx.GetCorssShapedOutsideCollider(direction, atker.ActorData.Pos, radius, lines, body, -1, -1)
            .Select(point => Shape(MeleeShapeType.Circle, point, radius))];
    }

    private void SaveWarnInfo(Actor atker, SkillRangeWarningData data)
    {
        // Set on custom records too, because a drawing ends itself once this differs from the
        // skill it was shown for.
        data.EffectSkill = Skill;
        atker.SkillRangeWarningDic ??= [];
        if (!atker.SkillRangeWarningDic.TryGetValue(Skill, out Queue<SkillRangeWarningData> queue))
            atker.SkillRangeWarningDic[Skill] = queue = Actor.TakeWarningQueue();
        queue.Enqueue(data);
    }
}
