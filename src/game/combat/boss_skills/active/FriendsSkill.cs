/*
 * Charges at the point where the target stood when the range was computed. CalSkillRange stores
 * that point and draws the warning, OnSkillReleaseEnter orders the move and sets a time limit, and
 * OnUpdate counts the limit down. The two transition properties compare the boss's position with
 * the stored point, and OnSkillBSEnter ends the movement.
 */
namespace Orvix;

/// <summary>A telegraphed charge to where the target stood.</summary>
public class FriendsSkill : BossSkill, ISkillRangeWarning
{
    private const float LaneWidth = 2;
    private const float ArrivalDistance = 0.5f;

    /// <summary>The charge gives up after this many times its straight-line travel time.</summary>
    private const float Patience = 1.1f;

    private Vector2 endPos;
    private float endRemainingTime;

    /// <summary>
    /// Once the attack animation is over, the release stage repeats for as long as the boss is
    /// still short of its goal.
    /// </summary>
    public override bool SkillTransToSkill => !Boss.ActorAtkAni && Vector2.Distance(Boss.ActorData.Pos, endPos) > ArrivalDistance;

    /// <summary>
    /// The time limit lets a boss that is blocked on its way leave the charge as well.
    /// </summary>
    public override bool SkillTransToBack =>
        Vector2.Distance(Boss.ActorData.TransPos, endPos) < ArrivalDistance || endRemainingTime <= 0;

    public virtual SkillRangeWarningData CalSkillRange(Actor atker, Actor target)
    {
        float range = GetComponent<RangeComponent>().Range;
        endPos = target.ActorData.Pos;
        Vector2 way = endPos - atker.ActorData.Pos;

        SkillRangeShapeData landing = SkillRangeShapeData.Pool.I.Get();
        landing.Shape = MeleeShapeType.Circle;
        landing.Pos = endPos;
        landing.radius = range;

        SkillRangeWarningData data = SkillRangeWarningData.Pool.I.Get();
        data.UseWorldPos = true;
        data.SkillDir = way.Normalized();
        // The lane ends where the circle begins: at distance 8 and range 2 it is 6 long. A target
        // within range gets only the circle.
        data.SkillRangeShapeDatas = way.Length() > range ? [landing, Lane(atker.ActorData.Pos, way.Length() - range)] : [landing];
        return data;
    }

    public override void OnSkillReleaseEnter()
    {
        foreach (SkillRangeWarning warning in BossObj.showingWarning)
            warning.End();

        float speed = Csv.skill_move_speed / 100f;
        EventHub.I.NotifyActorAIMove(Boss, endPos.X, endPos.Y, speed);
        EventHub.I.NotifyActorAIKeepMoving(Boss, true);
        // The move order above uses the unshifted point. Taking off the trace point's offset turns
        // endPos into the place where the object's origin stands once its trace point is on the
        // goal, which is what the arrival checks should meet.
        if (BossObj.replacedTraceSource is { } trace)
            endPos -= trace.SceneObject.ToWorld(trace.Offset) - trace.SceneObject.Position;

        // A distance of 10 at speed 5 takes 2 seconds, so the charge gets 2.2.
        endRemainingTime = Vector2.Distance(endPos, Boss.ActorData.Pos) / speed * Patience;
    }

    public override void OnSkillBSEnter() => EventHub.I.NotifyActorAIKeepMoving(Boss, false);

    public override void OnUpdate(float deltaTime)
    {
        endRemainingTime -= deltaTime;
        base.OnUpdate(deltaTime);
    }

    private static SkillRangeShapeData Lane(Vector2 start, float length)
    {
        SkillRangeShapeData lane = SkillRangeShapeData.Pool.I.Get();
        lane.Shape = MeleeShapeType.RectAngle;
        lane.Pos = start;
        lane.Width = LaneWidth;
        lane.Height = length;
        return lane;
    }
}
