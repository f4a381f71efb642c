/*
 * Moves each active, unpaused component's entity once per physics step. Step works out the next
 * position, by homing while there is a living target and otherwise by MoveType, and OnFixedUpdate
 * then hands it to the owner. The movement methods also update the component's own state, such as
 * Dir or the orbit angle, which the following step builds on.
 */
namespace Orvix;

/// <summary>Flies entities along lines, spirals and circles, or after a target, one physics step at a time.</summary>
public class MoveSpeedSystem : TimeDriveEntityComponentSystem<MoveComponent>, IFixedUpdate
{
    public override void Init()
    {
        // The base call subscribes to the events that fill Components; without it there is nothing
        // to move.
        base.Init();
        GameDriver.I.RegFixedUpdate(this, true);
    }

    public virtual void OnFixedUpdate()
    {
        float dt = Time.FixedDelta;
        for (int i = 0; i < Components.Count; i++)
        {
            if (!Ticks(i))
                continue;

            MoveComponent move = Components[i];
            if (move.pause)
                continue;

            Vector2 next = Step(move, move.Owner.SceneObject.Position, dt);
            // A request to reverse counts for one step. It is cleared before the move, so that one
            // raised during the move lasts until the next step.
            move.negative = false;
            move.Owner.MovePostion(next);
        }
    }

    private static Vector2 Step(MoveComponent move, Vector2 p, float dt)
    {
        if (move.TrackTarget is { IsDead: false })
            return Home(move, p, dt);

        return move.MoveType switch
        {
            MoveType.line => FlyStraight(move, p, dt),
            MoveType.spiral => Spiral(move, p, dt),
            MoveType.circle => Orbit(move, dt),
            _ => p,
        };
    }

    private static Vector2 Home(MoveComponent move, Vector2 p, float dt)
    {
        Vector2 toTarget = move.TrackTarget.ActorData.Pos - p;
        // Turns no further than the target's bearing, so it cannot overshoot: 180 degrees a second
        // over 0.02 s allows 3.6 degrees.
        float turn = MathF.Min(Maths.Angle(move.Dir, toTarget), dt * move.TrackAngleSpeed);
        // A negative cross product puts the target on the clockwise side, and Rotate turns
        // clockwise for negative angles.
        if (move.Dir.X * toTarget.Y - move.Dir.Y * toTarget.X < 0)
            turn = -turn;

        move.Dir = Utils.Rotate(move.Dir, turn).Normalized();
        return p + dt * move.Dir * move.speed;
    }

    private static Vector2 FlyStraight(MoveComponent move, Vector2 p, float dt)
    {
        if (move.negative)
            move.Dir = -move.Dir;
        return p + dt * move.Dir * move.speed;
    }

    private static Vector2 Spiral(MoveComponent move, Vector2 p, float dt)
    {
        if (move.negative)
            move.isClockWise = !move.isClockWise;

        // At the start point there is no way inward, so the current direction stands in.
        Vector2 inward = move.startPos - p;
        if (inward.IsNear(Vector2.Zero))
            inward = move.Dir;

        // A quarter turn from inward runs along the circle; a positive sprial_add turns further
        // and widens the path, a negative one narrows it.
        float turn = 90 + move.sprial_add;
        move.Dir = Utils.Rotate(inward, move.isClockWise ? turn : -turn);
        if (move.disableAutoRotate)
            move.Owner.SceneObject.Right = move.Dir;
        return p + dt * move.Dir.Normalized() * move.speed;
    }

    private static Vector2 Orbit(MoveComponent move, float dt)
    {
        if (move.negative)
            move.isClockWise = !move.isClockWise;

        // Here speed is in degrees a second, not distance.
        float degrees = dt * move.speed;
        move.circle_angle_count += move.isClockWise ? -degrees : degrees;
        // Once the follower is gone, the orbit goes on round its last known position.
        if (move.Follower.Exists())
            move.lastFollowerPos = move.Follower.SceneObject.Position;
        if (move.disableAutoRotate)
            move.Owner.SceneObject.Right = Vector2.UnitX;
        return move.lastFollowerPos + move.circle_radius * Maths.Direction(move.circle_angle_count);
    }
}
