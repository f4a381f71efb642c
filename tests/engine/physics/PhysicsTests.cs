/*
 * Checks contacts, blocked movement, gliding and casts by spawning small scenes and stepping the
 * driver. Probes log the reports named in their Hears, and Heard returns that log and empties it,
 * so each call covers what came since the last. A report names the hearer first; solid contacts
 * read as bump and part, those with a trigger as begin, stay and end. A probe's Then runs as
 * reports arrive, which lets a test change the scene in the middle of a step. One driver step is
 * one physics step, except where a test shortens the frame.
 */
using System.Runtime.CompilerServices;

namespace Orvix.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    private const string Ball = "{ layer: Actor, Body: { Blocked: true }, CircleCollider: { Radius: 0.5 }, Probe: { Hears: begin end bump part } }";

    /// <summary>
    /// 0.125 is exact in binary, so times add up without rounding.
    /// </summary>
    public PhysicsTests() => Driver.FrameSeconds = Time.FixedDelta = 0.125f;

    [Fact]
    public void AContactSurvivesReshapingAndEndsInsideTheCallThatHidesOneSide()
    {
        SceneObject ball = Spawn(Ball, "Ball");
        PolygonCollider blob = Spawn("{ layer: Actor, PolygonCollider: { IsTrigger: true }, Probe: { Hears: begin stay end } }", "Blob").Get<PolygonCollider>();

        for (int i = 1; i <= 3; i++)
        {
            // The shape is thrown away and rebuilt before each step, yet the pair stays one
            // contact: one begin, then two stays.
            blob.PathCount = 0;
            blob.SetPath(0, [new(0, 0), new(i, 0), new(0, i)]);
            Driver.Step();
        }

        Assert.Equal("Ball begin Blob, Blob begin Ball, Blob stay Ball, Blob stay Ball", Heard());
        ball.SetActive(false);
        Assert.Equal("Ball end Blob, Blob end Ball", Heard());
        ball.SetActive(true);
        Driver.Step();
        Assert.Equal("Ball begin Blob, Blob begin Ball", Heard());
    }

    [Fact]
    public void ContactsLeftFromTheMiddleOfACrowdEndOnceAndTheRestEndInTheOrderTheyBegan()
    {
        SceneObject ball = Spawn(Ball, "Ball");
        SceneObject other = Spawn("{ position: [0.2, 0], layer: Actor, Body: {}, CircleCollider: { Radius: 0.5 }, Probe: { Hears: part } }", "Other");
        SceneObject[] crowd = [.. "ABCD".Select((name, i) => Spawn($"{{ position: [{i * 0.2f - 0.3f}, 0], layer: Actor, BoxCollider: {{ Size: 2 }}, Probe: {{ Hears: part }} }}", name.ToString()))];
        Driver.Step();
        Heard();

        // The boxes have no Body and make no contacts among themselves, only with Ball and Other.
        // C leaves before A, from the middle of the list, and that must not disturb the order of
        // the contacts that remain.
        crowd[2].SetActive(false);
        crowd[0].SetActive(false);
        Assert.Equal("C part Ball, Ball part C, C part Other, Other part C, A part Ball, Ball part A, A part Other, Other part A", Heard());
        Driver.Step();
        Assert.Equal("", Heard());
        ball.SetActive(false);
        Assert.Equal("B part Ball, Ball part B, D part Ball, Ball part D, Ball part Other, Other part Ball", Heard());
        other.SetActive(false);
        crowd[3].SetActive(false);
        Assert.Equal("B part Other, Other part B, D part Other, Other part D", Heard());
    }

    /// <summary>
    /// The small circles reach 0.5 + 0.2 = 0.7. A solid one still touches at 0.705 but not at 0.72,
    /// while a trigger gets no such slack. The 0.1 box comes no nearer than its corner (0.4, 0.4),
    /// 0.57 away, though the bounding boxes overlap. The notched polygon leaves one unit free round
    /// the ball's centre, so its hull must not count. The tilted box is 1.13 - 0.5 = 0.63 away at
    /// -45 degrees and runs through the ball at 45.
    /// </summary>
    [Theory]
    [InlineData("layer: Bullet, CircleCollider: { Radius: 0.2, Offset: [0.6, 0] }", true)]
    [InlineData("layer: Default, CircleCollider: {}", false)]
    [InlineData("layer: Map, BoxCollider: { Size: 20 }", true)]
    [InlineData("layer: Map, position: [0.8, 0.8], rotation: -45, BoxCollider: { Size: [9, 1] }", false)]
    [InlineData("layer: Map, position: [0.8, 0.8], rotation: 45, BoxCollider: { Size: [9, 1] }", true)]
    [InlineData("layer: Map, PolygonCollider: { Points: [[-2, 2], [-2, -2], [2, -2], [2, 2], [1, 2], [1, -1], [-1, -1], [-1, 2]] }", false)]
    [InlineData("layer: Map, scale: 0, BoxCollider: {}", false)]
    [InlineData("layer: Bullet, position: [0.705, 0], CircleCollider: { Radius: 0.2 }", true)]
    [InlineData("layer: Bullet, position: [0.72, 0], CircleCollider: { Radius: 0.2 }", false)]
    [InlineData("layer: Bullet, position: [0.705, 0], CircleCollider: { Radius: 0.2, IsTrigger: true }", false)]
    [InlineData("layer: Map, position: [0.45, 0.45], BoxCollider: { Size: 0.1 }", false)]
    public void ShapesMeetOnlyWhereTheyOverlapAndTheirLayersAllow(string other, bool meets)
    {
        Spawn(Ball, "Ball");
        Spawn($"{{ {other} }}", "Other");

        Driver.Step();

        Assert.Equal(meets ? "Ball bump Other" : "", Heard());
    }

    [Fact]
    public void AHandlerThatHidesItsObjectHearsNoFurtherBeginnings()
    {
        SceneObject shot = Spawn("{ layer: Bullet, Body: {}, Probe: { Hears: begin }, children: { Tip: { layer: Bullet, BoxCollider: { IsTrigger: true } } } }", "Shot");
        // A beginning hides the shot; any other report sets the state it already has, so a hidden
        // shot is not woken. Both foes share a name because either may be met first.
        shot.Get<Probe>().Then = what => shot.SetActive(!what.StartsWith("begin") && shot.ActiveSelf);
        Spawn("{ layer: Actor, BoxCollider: { Size: [4, 0.2] } }", "Foe");
        Spawn("{ layer: Actor, BoxCollider: { Size: [0.2, 4] } }", "Foe");

        Driver.Step();

        Assert.Equal("Shot begin Foe", Heard());
    }

    [Fact]
    public void EveryStepATriggerStayReachesAScriptOnTheBodysObjectAndOneAddedAfterTheColliders()
    {
        Spawn("{ layer: Bullet, Body: {}, Probe: { Hears: begin stay }, children: { Tip: { layer: Bullet, BoxCollider: { IsTrigger: true } } } }", "Shot");
        SceneObject foe = Spawn("{ layer: Actor, BoxCollider: { Size: 2 } }", "Foe");
        foe.Add<Probe>().Hears = "begin stay";

        Driver.Step();
        Assert.Equal("Foe begin Tip, Shot begin Foe", Heard());
        Driver.Step();
        Driver.Step();
        Assert.Equal("Foe stay Tip, Shot stay Foe, Foe stay Tip, Shot stay Foe", Heard());
    }

    [Fact]
    public void AContactThatIsOverKeepsNeitherSide()
    {
        Spawn(Ball, "Ball");
        WeakReference wall = TouchAndDestroyAWall();
        Assert.Equal("Ball bump Wall, Ball part Wall", Heard());
        Driver.Step();

        // The first collection queues finalizers and the second takes what they had kept alive, so
        // a wall still alive afterwards is held by something.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(wall.IsAlive);
    }

    [Theory]
    [InlineData("begin", "Ball bump Wall, Ball begin Wire, Ball part Wall")]
    [InlineData("end", "Ball bump Wall, Ball begin Wire, Ball end Wire, Ball part Wall")]
    public void AContactEndedByTheHandlerOfALaterOneKeepsNeitherSideOnceTheStepIsOver(string breaksOn, string heard)
    {
        Spawn(Ball, "Ball");
        WeakReference wall = TouchAWallThenAWireThatBreaksIt(breaksOn);
        Assert.Equal(heard, Heard());

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(wall.IsAlive);
    }

    [Fact]
    public void InARowTooCrowdedForTheFirstNumbersExactlyThePairsOfTheBallsTakenAwayPartAndMeetAgain()
    {
        // Each ball touches the eight on either side: 284 pairs, more than the numbers first made for contacts.
        SceneObject[] row = [.. Enumerable.Range(0, 40).Select(i =>
            Spawn(FormattableString.Invariant($"{{ layer: Actor, position: [{i * 0.12f}, 0], Body: {{}}, CircleCollider: {{ Radius: 0.5 }}, Probe: {{ Hears: bump part }} }}"), $"B{i}"))];
        // These are more than 8 places apart, so no pair joins two of them: 13 + 16 + 16 = 45
        // pairs change, told from both sides as 90 reports.
        int[] away = [5, 17, 30];
        string[] Between(string what) =>
            [.. from a in Enumerable.Range(0, 40) from b in Enumerable.Range(0, 40)
                where a != b && Math.Abs(a - b) <= 8 && (away.Contains(a) || away.Contains(b))
                select $"B{a} {what} B{b}"];
        string[] Sorted(string heard) => [.. heard.Split(", ", StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal)];

        Driver.Step();
        // Balls 8 places apart are 0.96 from each other and touch; at 9 places, 1.08, they do not.
        // That makes 40 * 8 pairs less the 36 that would run past the end.
        Assert.Equal(2 * 284, Sorted(Heard()).Length);
        for (int round = 0; round < 2; round++)
        {
            foreach (int i in away)
                row[i].Position = new Vector2(i * 0.12f, 10 + i);
            Driver.Step();
            Assert.Equal(Between("part").Order(StringComparer.Ordinal), Sorted(Heard()));

            foreach (int i in away)
                row[i].Position = new Vector2(i * 0.12f, 0);
            Driver.Step();
            Driver.Step();
            Assert.Equal(Between("bump").Order(StringComparer.Ordinal), Sorted(Heard()));
        }
    }

    [Fact]
    public void AContactLeftFromTheHostBeforeEndsWithoutTouchingOneOfTheNextHostUnderTheSameNumber()
    {
        SceneObject old = Spawn(Ball, "Old");
        Spawn(Ball, "OldToo");
        Driver.Step();
        Driver.Dispose();
        using var next = new HostDriver(Content, typeof(EngineTest).Assembly) { FrameSeconds = Time.FixedDelta = 0.125f };
        Spawn(Ball, "A");
        SceneObject b = Spawn(Ball, "B");
        next.Step();
        Assert.Equal("Old bump OldToo, OldToo bump Old, A bump B, B bump A", Heard());

        // This ends a contact of the disposed host while A and B still touch. If it took their
        // contact with it, the part of A and B expected after the next step would be missing.
        old.SetActive(false);
        b.Position = new Vector2(5, 0);
        next.Step();
        Assert.Equal("Old part OldToo, OldToo part Old, A part B, B part A", Heard());
    }

    [Fact]
    public void AFastBlockedBodySlidesAlongAThinWallAndOverItsSeams()
    {
        Spawn("{ layer: Map, EdgeCollider: { Points: [[2, -9], [2, 1]] }, EdgeCollider#2: { Points: [[2, 1], [2, 9]] } }", "Wall");
        SceneObject ball = Spawn(Ball, "Ball");

        ball.Get<Body>().MovePosition(new Vector2(-5, 0));
        // This replaces the move ordered just before. The path meets the wall at (1.5, 1), level
        // with the seam, then keeps its upward share and slides to y = 4. One bump with a level
        // normal shows that the seam did not act as a corner.
        ball.Get<Body>().MovePosition(new Vector2(6, 4));
        Driver.Step();

        AssertNear(new Vector2(1.5f, 4), ball.Get<Body>().Position);
        Assert.Equal("Ball bump Wall", Heard());
        AssertNear(-Vector2.UnitX, ball.Get<Probe>().LastNormal);
    }

    [Theory]
    [InlineData(2f, 0.3f, 1)]
    [InlineData(2f, -0.3f, -1)]
    [InlineData(10f, 0.3f, 0)]
    public void ABodyPressedSquareAgainstAWallGoesRoundAnEndWithinItsDetourAndOtherwiseStays(float width, float x, int way)
    {
        Spawn(FormattableString.Invariant($"{{ layer: Map, BoxCollider: {{ Size: [{width}, 1] }} }}"), "Box");
        // To clear the box of width 2 from x = 0.3 the centre must reach 1.5, which is 1.2 away
        // and within the detour of 2; the left end is 1.8 away, so the right wins. At width 10 the
        // nearer end is 5.2 away. Replace changes nothing if its text is absent, so it must match
        // the wording in Ball.
        Body body = Spawn(Ball.Replace("Blocked: true", "Blocked: true, Detour: 2", StringComparison.Ordinal), "Ball").Get<Body>();
        body.Position = new Vector2(x, 1f);

        for (int i = 0; i < 40; i++)
        {
            body.MovePosition(body.Position - new Vector2(0f, 0.25f));
            Driver.Step();
        }

        if (way == 0)
            AssertNear(new Vector2(x, 1f), body.Position);
        else
            Assert.True(body.Position.Y < -1f && MathF.Sign(body.Position.X) == way, $"ended at {body.Position}");
    }

    [Fact]
    public void BetweenStepsTheObjectGlidesButAStepSeesTheTruePoseAndAWriteCancelsAMove()
    {
        SceneObject ball = Spawn(Ball);
        Body body = ball.Get<Body>();
        ball.Get<Probe>().Then = what =>
        {
            if (what == "step")
                body.MovePosition(ball.Position + Vector2.UnitX);
        };
        Driver.FrameSeconds = Time.FixedDelta / 2;

        // Seven half-length frames hold three steps and a half: the body has moved 3 units, and
        // the object is drawn halfway between 2 and 3. The handler adds 1 to the object's own
        // position, so the body would fall short of 3 if a step saw the drawn pose.
        Driver.Step(7);
        Assert.Equal((3f, 2.5f), (body.Position.X, ball.Position.X));

        ball.Get<Probe>().Then = null;
        body.MovePosition(new Vector2(9, 9));
        // Written after the move was ordered, this wins over it, and the object stands at -1 at
        // once instead of gliding there.
        ball.Position = new Vector2(-1, 0);
        Driver.Step(2);
        Assert.Equal((-1f, -1f), (body.Position.X, ball.Position.X));
    }

    [Fact]
    public void CastsGiveHitsNearestFirstAndATrueNormalFromATouchingStart()
    {
        Spawn("{ layer: Actor, position: [9, 0], CircleCollider: { Radius: 1, IsTrigger: true } }", "Far");
        Spawn("{ layer: Map, position: [4, 0], BoxCollider: { Size: 2 } }", "Near");
        var hits = new CastHit[4];

        // Far is spawned first, so the order of hits comes from distance. The direction is 7 long,
        // yet distances are in world units: 4 - 1 = 3 and 9 - 1 = 8.
        Assert.Equal(2, Physics.Raycast(Vector2.Zero, new Vector2(7, 0), hits));
        Assert.Equal([("Near", 3f), ("Far", 8f)], hits[..2].Select(hit => (hit.Collider.SceneObject.Name, hit.Distance)));

        Assert.Equal(1, Physics.CircleCast(new Vector2(0, 1.3f), 0.5f, Vector2.UnitX, 20, hits, 1 << Physics.LayerOf("Map")));
        // The circle passes 0.3 above the corner (3, 1) and touches it when its centre is 0.4
        // short of x = 3, as 0.3, 0.4 and 0.5 make a right triangle.
        Assert.Equal(2.6f, hits[0].Distance, 3);

        // The circle already touches the face at x = 3 and moves along it, so the normal must come
        // from the face and not from the reversed direction.
        Assert.Equal(1, Physics.CircleCast(new Vector2(2.5f, 0), 0.5f, Vector2.UnitY, 0.1f, hits));
        Assert.Equal((0f, -Vector2.UnitX), (hits[0].Distance, hits[0].Normal));
    }

    /// <summary>
    /// Kept out of line so that its locals live in a frame of their own, gone before the test
    /// collects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    // The wall's contact began a step before the wire's, so its turn in the step is past when the wire's handler runs:
    // as the step tells the wire's beginning, or, a step later with the wire taken away, as it tells the wire's end.
    private WeakReference TouchAWallThenAWireThatBreaksIt(string breaksOn)
    {
        SceneObject? wall = Spawn("{ layer: Map, BoxCollider: { Size: 2 } }", "Wall");
        var breaks = new WeakReference(wall);
        Driver.Step();
        Probe wire = Spawn("{ layer: Bullet, CircleCollider: { Radius: 0.2, IsTrigger: true }, Probe: {} }", "Wire").Get<Probe>();
        // The handler captures the weak reference and not the wall, which it would otherwise keep
        // alive itself. The wire's probe names nothing in Hears, so its reports stay out of the
        // log though Then still runs.
        wire.Then = what =>
        {
            if (what.StartsWith(breaksOn, StringComparison.Ordinal))
                (breaks.Target as SceneObject)?.DestroyNow();
        };
        wall = null;
        Driver.Step();
        if (breaksOn == "end")
        {
            wire.SceneObject.Position = new Vector2(9, 9);
            Driver.Step();
        }

        wire.Then = null;
        return breaks;
    }

    private WeakReference TouchAndDestroyAWall()
    {
        SceneObject wall = Spawn("{ layer: Map, BoxCollider: { Size: 2 } }", "Wall");
        Driver.Step();
        // Destroyed at once and not at a later step, so the part is logged before this returns.
        wall.DestroyNow();
        return new WeakReference(wall);
    }
}
