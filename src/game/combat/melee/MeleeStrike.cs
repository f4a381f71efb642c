/*
 * Finds the actors inside a strike's shape and announces them in a single event. Query picks the
 * map search, HitTargets.CopyValid filters the result into a borrowed list, and ScaleAt adds a
 * damage scale per target for circles. Both lists go back to MapEx straight after the event, so
 * listeners must not keep them.
 */
namespace Orvix;

/// <summary>The shape test of a strike, shared by strike objects and simulated strikes.</summary>
public static class MeleeStrike
{
    /// <summary>Announces everyone whom the shape reaches, even when that is nobody.</summary>
    public static void Hit(MeleeShapeType shape, MeleeComponent melee, RangeComponent range, Actor atker, Vector2 pos, Vector2 dir)
    {
        List<ActorObj> targets = MapEx.TakeOutActorObjList();
        List<float> scales = MapEx.TakeOutAddScaleList();
        if (Query(shape, melee, range, pos, dir) is { } found)
            HitTargets.CopyValid(found, targets, atker, melee.Skill);

        // Scales run parallel to the targets for circles; for other shapes no scale is added, so a
        // listener cannot count on one per target.
        if (shape == MeleeShapeType.Circle)
        {
            foreach (ActorObj target in targets)
                scales.Add(ScaleAt(Vector2.Distance(target.GetPos(), pos), melee, range.Range));
        }

        EventHub.I.NotifyOnMeleeHitActors(melee.Skill, atker, targets, scales);
        MapEx.PutBackActorObjList(targets);
        MapEx.PutBackAddScaleList(scales);
    }

    private static List<ActorObj> Query(MeleeShapeType shape, MeleeComponent melee, RangeComponent range, Vector2 pos, Vector2 dir)
    {
        MapScene map = MapSceneManager.CurMap;
        float reach = range.Range;
        // Sizes follow the reach. At 24, a long rectangle passes 3 and 24, a plain one 8 and 24,
        // and a LongSmash one 4 and 48, whose case must stay ahead of the plain one. A fan passes
        // half its angle.
        return shape switch
        {
            MeleeShapeType.Circle => MapEx.GetRangeTargetWithBound(map, pos, reach),
            MeleeShapeType.Fan => MapEx.GetActorsInSectorWithBound(map, pos, reach, range.Angle / 2f, dir),
            MeleeShapeType.Cross => MapEx.GetCrossTargetsWithBound(map, pos, dir, reach / 2, reach),
            MeleeShapeType.LongRectangle => MapEx.GetRectangleTargetsWithBound(map, pos, dir, reach / 8, reach),
            MeleeShapeType.RectAngle when melee.LongSmash => MapEx.GetRectangleTargetsWithBound(map, pos, dir, reach / 6, 2 * reach),
            MeleeShapeType.RectAngle => MapEx.GetRectangleTargetsWithBound(map, pos, dir, reach / 3, reach),
            _ => null,
        };
    }

    private static float ScaleAt(float distance, MeleeComponent melee, float reach)
    {
        // With a reach of 9, distances up to 3 get the centre scale, those from 6 on the edge
        // scale, and those between 0.
        float third = reach / 3;
        if (distance <= third)
            return melee.affixCenterDamageScale;

        return distance >= 2 * third ? melee.affixEdgeDamageScale : 0;
    }
}
