/*
 * Follows the telegraph of a strike from the record that describes it, through the outline drawn
 * on the ground, to the strike that uses it up. Some tests run a whole arena until Shown finds or
 * loses an active warning; the others work on a single record, outline or effector. Records, their
 * arrays and their queues are used again, so several checks are about what is left in them for the
 * next user.
 */
namespace Orvix.Tests;

public class TelegraphTests
{
    private const int Clubber = 20106;

    [Theory]
    [InlineData(0, true)]
    [InlineData(-4, false)]
    public void Once_it_is_red_a_strike_lands_where_it_was_shown_and_the_next_starts_amber_again(float dodgeTo, bool hit)
    {
        // A move speed of 0 keeps the striker where it is spawned, at -2.
        using var arena = new Arena(new GameSetup().Rows("Actor.csv", "id,move_speed,no_collider_player", $"{Clubber},0,true"));
        arena.Spawn(Clubber, -2, 0);
        arena.RunUntil(() => Shown() != null);
        Color aiming = Shown()!.StartColor;
        // The change of colour is the sign to move the player: from here on the strike must no
        // longer follow.
        arena.RunUntil(() => Shown()!.StartColor != aiming);

        // At -4 the player is as near to the striker as at 0, but on its other side, so a miss
        // comes from the heading and not from the range.
        arena.Place(arena.Player, dodgeTo, 0);
        arena.RunUntil(() => Shown() == null);
        // The telegraph is gone before the health is read, and this extra time lets the blow land.
        arena.Run(0.6f);
        Assert.Equal(hit, arena.Player.ActorData.HP < arena.Player.ActorData.MaxHP);

        arena.RunUntil(() => Shown() != null);
        arena.Step(2);
        // Had the last strike left its red or its fill behind, the second telegraph would show it
        // here.
        Assert.Equal((aiming, 0.12f), (Shown()!.StartColor, Shown()!.FillAlpha));
    }

    [Fact]
    public void The_queue_of_a_released_striker_serves_the_next_one_empty()
    {
        using var arena = new Arena(new GameSetup().Rows("Actor.csv", "id,move_speed,no_collider_player", $"{Clubber},0,true"));
        Actor first = arena.Spawn(Clubber, -2, 0);
        arena.RunUntil(() => Shown() != null);
        Queue<SkillRangeWarningData> kept = first.SkillRangeWarningDic.Values.Single(queue => queue.Count > 0);
        arena.Kill(first);
        // Killed is not yet released. The wait goes on until the actor has lost its data, so that
        // its queue is free before the next striker needs one.
        arena.RunUntil(() => first.ActorData == null, seconds: 30);

        Actor next = arena.Spawn(Clubber, -2, 0);
        arena.RunUntil(() => Shown() != null);

        Queue<SkillRangeWarningData> queue = Assert.Single(next.SkillRangeWarningDic.Values);
        Assert.Same(kept, queue);
        // Only the new striker's own warning is in the queue, so nothing of the first one was left
        // in it.
        Assert.Equal([next], queue.Select(warning => warning.Atker));
    }

    [Fact]
    public void A_telegraph_of_one_shape_fills_the_array_its_record_kept_which_holds_no_shape_once_released()
    {
        using var game = new HeadlessGame();
        var data = new SkillRangeWarningData();
        (var first, var second) = (new SkillRangeShapeData { radius = 1 }, new SkillRangeShapeData { radius = 2 });
        SkillRangeShapeData[] shapes = data.SkillRangeShapeDatas = data.OneShape(first);
        Assert.Equal([first], shapes);
        // The array belongs to one record; another record makes its own, or two telegraphs would
        // write over each other.
        Assert.NotSame(shapes, new SkillRangeWarningData().OneShape(first));

        data.OnRelease();
        Assert.Null(data.SkillRangeShapeDatas);
        // The array survives the release, but its slot is emptied, so a record at rest keeps no
        // shape alive.
        Assert.Equal([null], shapes);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        data.SkillRangeShapeDatas = data.OneShape(second);
        // Nothing but the second OneShape lies between the two readings of this thread, so 0 bytes
        // means that no new array was made.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Same(shapes, data.SkillRangeShapeDatas);
        Assert.Equal([second], shapes);
    }

    // Drawn at (2, 1) facing up, with a reach of 3 and a width of 1: each outline closes on itself, reaches exactly as
    // far as its attack (a bar along its length), and a strike that goes forward shows nothing behind the striker.
    [Theory]
    [InlineData(MeleeShapeType.Circle, 0, false)]
    [InlineData(MeleeShapeType.Fan, 360, false)]
    [InlineData(MeleeShapeType.Fan, 90, true)]
    [InlineData(MeleeShapeType.RectAngle, 0, true)]
    [InlineData(MeleeShapeType.Cross, 0, false)]
    public void An_outline_covers_the_ground_its_attack_will(MeleeShapeType type, float angle, bool forwardOnly)
    {
        Vector2 center = new(2, 1);
        var shape = new SkillRangeShapeData { Shape = type, angle = angle, radius = 3, Width = 1, Height = 3 };
        List<Vector2> points = [];

        TelegraphOutline.Trace(points, shape, center, Vector2.UnitY);

        Assert.Equal(points[0], points[^1]);
        bool straight = type is MeleeShapeType.RectAngle or MeleeShapeType.Cross;
        // Bars are measured along their length because their corners lie further out: half a width
        // of 0.5 beside 3 makes 3.04, past the tolerance.
        float reach = points.Max(point => straight ? point.Y - center.Y : Vector2.Distance(point, center));
        Assert.Equal(3, reach, 0.01f);
        Assert.Equal(forwardOnly, points.TrueForAll(point => point.Y >= center.Y - 0.001f));
    }

    // A telegraph that follows its target points the whole way there; the strike takes only the heading.
    [Fact]
    public void A_strike_takes_its_heading_from_its_telegraph_and_uses_it_up()
    {
        using var arena = new CombatArena("node_type=Melee melee_shape_type=RectAngle entity_id=2003 range=300");
        SkillRangeWarningData warning = SkillRangeWarningData.Pool.I.Get();
        // The length of 5 is there to be dropped: the attack must receive the unit vector.
        warning.SkillDir = new Vector2(0, 5);
        arena.Player.SkillRangeWarningDic = new() { [arena.Effector] = new([warning]) };
        List<Vector2> aims = [];
        EventHub.I.OnMeleeAttack += (_, _, dir, _) => aims.Add(dir);

        arena.Fire();

        Assert.Equal([Vector2.UnitY], aims);
        // The strike takes the record out and lets it go, but the empty queue stays under its
        // effector.
        Assert.Empty(arena.Player.SkillRangeWarningDic[arena.Effector]);
        Assert.False(warning.active);
    }

    /// <summary>
    /// Null both while the parent object does not exist yet and while no warning under it is
    /// active, so the waits can begin before the first telegraph.
    /// </summary>
    private static LineRenderer? Shown() =>
        Scenes.Find(nameof(SkillRangeWarning))?.GetAllInChildren<SkillRangeWarning>()
            .Find(shape => shape.active)?.SceneObject.Get<LineRenderer>();
}
