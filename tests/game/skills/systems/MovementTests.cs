/*
 * Runs MoveSpeedSystem one fixed step at a time and checks where homing, straight and circling
 * flights go. Fly takes a movement from its pool, sets it up before it is put on a dot, and
 * returns it, so that a test can read its heading and its owner's place after each Step.
 */
namespace Orvix.Tests;

public class MovementTests
{
    [Fact]
    public void A_homing_flight_turns_at_its_turn_speed_and_never_past_its_target()
    {
        using var arena = new Arena();
        Actor target = arena.Spawn(Arena.Dummy, 0, 3);
        MoveComponent move = Fly(Arena.Center, move =>
        {
            move.TrackTarget = target;
            move.TrackAngleSpeed = 90;
        });

        Step(arena);
        Assert.Equal(Time.FixedDelta * 90, Maths.Angle(Vector2.UnitX, move.Dir), 1e-3f);

        // A quarter turn at 90 degrees a second takes one second. The other second shows that the
        // heading stays on the target instead of turning on.
        for (int i = 0; i < 2 / Time.FixedDelta; i++)
            Step(arena);
        Assert.Equal(90, Maths.Angle(Vector2.UnitX, move.Dir), 1e-3f);
    }

    [Fact]
    public void A_straight_flight_told_to_turn_back_keeps_going_back()
    {
        using var arena = new Arena();
        MoveComponent move = Fly(Arena.Center, move => move.speed = 2);
        move.negative = true;

        Step(arena);
        Step(arena);

        // Both steps of 2 * FixedDelta went backwards although the flag is cleared by now: the
        // turn outlasts the flag, and the second step does not turn the flight round again.
        Assert.Equal(Arena.Center - new Vector2(4 * Time.FixedDelta, 0), move.Owner.GetPos());
        Assert.False(move.negative);
    }

    [Fact]
    public void A_circling_flight_keeps_to_the_last_place_of_a_centre_that_has_gone()
    {
        using var arena = new Arena();
        Dot centre = Dot.At(Arena.Center);
        MoveComponent move = Fly(Arena.Center, move =>
        {
            move.MoveType = MoveType.circle;
            move.Follower = centre;
            move.circle_radius = 2;
            move.speed = 90;
        });

        Step(arena);
        Assert.Equal(Arena.Center + 2 * Maths.Direction(Time.FixedDelta * 90), move.Owner.GetPos());

        centre.SetPos(Arena.Center + Vector2.UnitX);
        // This step lets the flight see the centre's new place before the centre is destroyed. The
        // last step must circle round that place, with the angle running on to three steps' worth.
        Step(arena);
        centre.SceneObject.Destroy();
        Step(arena);

        Vector2 expected = Arena.Center + Vector2.UnitX + 2 * Maths.Direction(3 * Time.FixedDelta * 90);
        Assert.True(Vector2.Distance(expected, move.Owner.GetPos()) < 1e-4f, $"{move.Owner.GetPos()} is not {expected}");
    }

    private static void Step(Arena arena) => arena.Get<MoveSpeedSystem>().OnFixedUpdate();

    private static MoveComponent Fly(Vector2 from, Action<MoveComponent> setUp)
    {
        MoveComponent move = MoveComponent.Pool.I.Get();
        setUp(move);
        Dot.At(from).SetPropertyComponent(move);
        return move;
    }
}
