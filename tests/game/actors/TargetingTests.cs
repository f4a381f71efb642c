/*
 * Checks how the game picks targets: by aim, by nearness, by shape, by the densest point and by a
 * random point on a ring. Most tests place dummies at offsets from the arena's middle and ask the
 * map or an actor; the pure geometry needs no arena. The grid tests put the same question twice,
 * once with the grid bypassed so that the whole map is walked, once through the grid, and demand
 * equal lists in equal order. Answers are cached within a frame, so those tests advance the frame
 * count between questions.
 */
namespace Orvix.Tests.Actors;

public class TargetingTests
{
    /// <summary>
    /// The dummy at 12 is out of sight, so the farthest is the one at 8, just beyond the group's
    /// 7.8. The pair at (-7, 0.5) and (-7, -0.5) has its midpoint on the axis, which is why the aim
    /// at the crowd can be compared with exactly -UnitX.
    /// </summary>
    [Fact]
    public void Each_aim_picks_its_own_enemy_and_the_farthest_is_the_farthest_in_sight()
    {
        using var arena = new Arena();
        arena.Spawn(Arena.Dummy, 2, 0);
        arena.Spawn(Arena.Dummy, 0, 8);
        arena.Spawn(Arena.Dummy, 12, 0);
        arena.Hurt(arena.Spawn(Arena.Dummy, 0, -4), 1);
        arena.Spawn(Arena.Dummy, -7, 0.5f);
        arena.Spawn(Arena.Dummy, -7, -0.5f);
        arena.Spawn(Arena.Dummy, -7.8f, 0);

        Vector2 Aim(AutoAttackDirLogic logic) => MapSceneManager.CurMovableMap.GetAttackDir(arena.Player, Arena.Center, logic);

        Assert.Equal(Vector2.UnitX, Aim(AutoAttackDirLogic.Nearthest));
        Assert.Equal(Vector2.UnitY, Aim(AutoAttackDirLogic.Farthest));
        Assert.Equal(-Vector2.UnitY, Aim(AutoAttackDirLogic.HPlowest));
        Assert.Equal(-Vector2.UnitX, Aim(AutoAttackDirLogic.Most));
    }

    [Fact]
    public void The_near_child_is_a_friendly_summon()
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy, "team", "Player"));
        Actor enemy = arena.Spawn(Arena.Dummy, 9, 0);
        // The enemy's summon stands nearer than the player's, so a search that ignored who
        // summoned it would return the wrong one.
        arena.Spawn(Arena.Dummy, 1, 0, actor => actor.Summoner = enemy);
        Actor child = arena.Spawn(Cast.Monster, 2, 0, actor => actor.Summoner = arena.Player);

        Assert.Same(child, arena.Map.GetNearChild(arena.Player, Arena.Center, 3)?.Actor);
    }

    [Fact]
    public void Shapes_meet_bodies_and_not_just_centres()
    {
        using var arena = new Arena();
        ActorObj dummy = Arena.ObjectOf(arena.Spawn(Arena.Dummy, 4, 0));
        (MapScene map, Vector2 from) = (arena.Map, Arena.Center);

        // The dummy's centre is 4 away. Its body reaches somewhere between 3.4 and 3.6, so the
        // same radius of 3.6 misses the centre and meets the body.
        Assert.DoesNotContain(dummy, map.GetRangeTarget(from, 3.6f));
        Assert.Contains(dummy, map.GetRangeTargetWithBound(from, 3.6f));
        Assert.DoesNotContain(dummy, map.GetRangeTargetWithBound(from, 3.4f));
        Assert.Contains(dummy, map.GetRectangleTargetsWithBound(from, Vector2.UnitX, 1, 3.6f));
        Assert.DoesNotContain(dummy, map.GetRectangleTargetsWithBound(from, -Vector2.UnitX, 1, 5));
        // The cross is aimed upwards and still meets the dummy on the right, because it has arms
        // to the sides too.
        Assert.Contains(dummy, map.GetCrossTargetsWithBound(from, Vector2.UnitY, 1, 3.6f));
        // The dummy stands 90 degrees off the aim, between the two angles asked: 120 takes it in
        // and 60 leaves it out.
        Assert.Contains(dummy, map.GetActorsInSectorWithBound(from, 5, 120, Vector2.UnitY));
        Assert.DoesNotContain(dummy, map.GetActorsInSectorWithBound(from, 5, 60, Vector2.UnitY));
    }

    [Fact]
    public void A_cached_answer_serves_like_questions_and_never_the_next_frame()
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 2, 0);
        List<ActorObj> first = arena.Map.GetRangeTarget(Arena.Center, 3);
        // A shift of 0.05 and a radius larger by 0.08 get the very same list back, while a radius
        // larger by 0.2 gets another. As the list is shared, a caller that keeps or changes it
        // needs a copy.
        Assert.Same(first, arena.Map.GetRangeTarget(Arena.Center + new Vector2(0.05f, 0), 3.08f));
        Assert.NotSame(first, arena.Map.GetRangeTarget(Arena.Center, 3.2f));

        // The dummy leaves the circle, and the question comes again from the update list of the next frame, which is
        // too short for a physics step.
        arena.Place(dummy, 9, 0);
        // Starts as true, so the test also fails if the registered update is not run at all.
        bool seen = true;
        GameDriver.I.RegUpdate(new EveryFrame(() => seen = arena.Map.GetRangeTarget(Arena.Center, 3).Contains(Arena.ObjectOf(dummy))), true);
        arena.FrameSeconds = 0.00001f;
        arena.Step();

        Assert.False(seen);
    }

    [Fact]
    public void The_densest_point_is_the_one_that_trying_every_pair_finds()
    {
        // The fixed seed repeats the same 60 layouts of 2 to 61 points. Coordinates are whole
        // eighths up to 20, which floats hold exactly, as they do the midpoints, so the results
        // can be compared for equality.
        var random = new SRandom(7);
        for (int round = 0; round < 60; round++)
        {
            List<Vector2> points =
                [.. Enumerable.Range(0, 2 + round).Select(_ => new Vector2(random.Next(0, 160), random.Next(0, 160)) / 8)];
            // The candidates are the midpoints of pairs at most 4 apart, the diameter of the
            // circle of radius 2 that is asked for.
            Vector2[] centres =
            [
                .. from i in Enumerable.Range(0, points.Count)
                   from other in points.Skip(i + 1)
                   where Vector2.Distance(points[i], other) <= 4
                   select (points[i] + other) / 2,
            ];

            // Two sources in opposite corners, so that ties between equally full circles are
            // settled differently.
            foreach (Vector2 source in (Vector2[])[Vector2.Zero, new(20, 20)])
            {
                // With no pair close enough, the point nearest to the source is expected.
                // Otherwise the fullest circle wins and, among equals, the one nearest to the
                // source. The excess over 2 keeps a pair exactly 4 apart inside its own circle
                // despite rounding.
                Vector2 expected = centres.Length == 0
                    ? points.MinBy(point => Vector2.Distance(point, source))
                    : centres.OrderByDescending(centre => points.Count(point => Vector2.Distance(centre, point) <= 2.000001f))
                        .ThenBy(centre => Vector2.Distance(centre, source)).First();
                Assert.Equal(expected, MapEx.GetCircleMaxNum(points, source, 2));
            }
        }
    }

    /// <summary>
    /// Around (28, 2) the ring of radius 5 would reach (33, 2) on the right and (28, -3) below, so
    /// only the quarter from 90 to 180 degrees is left. Around (2, 10) it would reach (-3, 10),
    /// which leaves the right half.
    /// </summary>
    [Theory]
    [InlineData(28, 2, 90, 180)]
    [InlineData(2, 10, -90, 90)]
    public void A_ring_point_lies_in_the_quarters_that_stay_on_the_map(float x, float y, float from, float to)
    {
        var random = new SRandom(1);
        var centre = new Vector2(x, y);
        float[] angles = Enumerable.Range(0, 400)
            .Select(_ => Maths.SignedAngle(Vector2.UnitX, new Floor().GetRandomPosAtMapRing(centre, 5, random) - centre))
            .ToArray();

        // Checks both sides of the span: no angle falls outside it, and 400 draws come within 5
        // degrees of either end, so no part of an allowed quarter is left out there.
        Assert.InRange(angles.Min(), from - 0.01f, from + 5);
        Assert.InRange(angles.Max(), to - 5, to);
    }

    /// <summary>
    /// A map reduced to its bounds, all that the choice of a ring point asks for.
    /// </summary>
    private sealed class Floor : ICanMoveRange
    {
        public Rect MapCanMove => Arena.Floor;
    }

    /// <summary>
    /// Lets a test run code from the driver's update list, at the moment in the frame when the
    /// game's own updates ask.
    /// </summary>
    private sealed class EveryFrame(Action action) : IUpdate
    {
        public void OnUpdate(float deltaTime) => action();
    }

    public static TheoryData<string, int, float, int> Crowds => new()
    {
        // How many, over how wide a square, and how many of them die before the questions.
        { "a few far apart", 6, 24, 0 },
        { "a thick crowd", 70, 8, 0 },
        { "a crowd thinned by deaths", 50, 16, 12 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_shape_finds_through_the_grid_the_objects_a_walk_of_the_whole_map_finds_in_the_same_order(
        string _, int count, float spread, int deaths)
    {
        using var arena = new Arena();
        // Seeded with the count, so a row gives the same crowd on each run. Scatter yields offsets
        // of up to half the spread to either side of the middle.
        var random = new SRandom(count);
        float Scatter() => (random.Next(0, 1000) / 1000f - 0.5f) * spread;
        List<Actor> crowd = [.. Enumerable.Range(0, count).Select(_ => arena.Spawn(Arena.Dummy, Scatter(), Scatter()))];
        // Deaths take every fourth dummy from index 1 on: 1, 5, 9 and so forth. The moves below
        // skip those indexes, and crowd[0], which gets the wide box, is not among them either.
        foreach (Actor dead in crowd.Where((_, i) => i % 4 == 1).Take(deaths))
            arena.Kill(dead);
        arena.Step();

        // Some stand elsewhere than their boxes were last synced; the boxes are what the shapes meet.
        foreach (Actor moved in crowd.Where((_, i) => i % 3 == 0 && i % 4 != 1).Take(5))
            Arena.ObjectOf(moved).SetPos(Arena.Center + new Vector2(Scatter(), Scatter()));
        // Joins after the deaths and moves, so the order of the answers is also tested for an
        // object that came late.
        arena.Spawn(Arena.Dummy, 0.5f, 0.5f);

        // A box wider than a cell is offered to every shape rather than filed in one.
        ActorObj wide = Arena.ObjectOf(crowd[0]);
        wide.SetPos(Arena.Center + new Vector2(1.5f, 0.5f));
        wide.RectangleBound = new RectangleBound(7, 0.5f, Vector2.UnitX, Vector2.UnitY);
        wide.SyncCollider();

        (MapScene map, Vector2 at, Vector2 slant) = (arena.Map, Arena.Center + new Vector2(0.3f, -0.7f), Vector2.Normalize(new Vector2(2, 1)));
        // Besides plain shapes there are a negative radius, a circle of 60 round the middle,
        // slanted and backward rectangles, and narrow and wide sectors. The grid has to agree with
        // the walk on the odd ones too.
        Func<List<ActorObj>>[] shapes =
        [
            () => map.GetRangeTargetWithBound(at, 3),
            () => map.GetRangeTargetWithBound(at, -2.5f),
            () => map.GetRangeTargetWithBound(at, 60),
            () => map.GetRectangleTargetsWithBound(at, Vector2.UnitX, 1, 9),
            () => map.GetRectangleTargetsWithBound(at, slant, 0.3f, 14),
            () => map.GetRectangleTargetsWithBound(at, -slant, 6, 2),
            () => map.GetCrossTargetsWithBound(at, slant, 1, 5),
            () => map.GetActorsInSectorWithBound(at, 6, 30, slant),
            () => map.GetActorsInSectorWithBound(at, 4, 150, -Vector2.UnitY),
        ];

        // Makes sure that there is a crowd to find: the survivors and at least the one that joined
        // last.
        Assert.True(map.ActorObjs.Count > count - deaths);
        foreach (Func<List<ActorObj>> shape in shapes)
        {
            map.ActorGrid.Bypassed = true;
            // Copied before the next question, so the comparison doesn't depend on what becomes of
            // the returned list.
            List<ActorObj> walked = [.. shape()];
            // Without a new frame count the second question could be answered from the cache with
            // the walk's own result, and the grid would go untested.
            MapExUpdater.FixedFrameCount++;
            map.ActorGrid.Bypassed = false;
            Assert.Equal(walked, shape());
            MapExUpdater.FixedFrameCount++;
        }
    }

    /// <summary>
    /// The numbers are indexes into the test's layout, which holds 0 to 7, so "join 8" adds a new
    /// one. The changes of a row build on each other and are checked one by one, since a slip in
    /// the grid's upkeep may show only after a later change.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        // Dummies 0, 1 and 3 share a square of the grid, 5 and 7 another; each change names a dummy, "move" puts it at
        // an offset from the middle, "grow" gives it a box of that width and height where it stands ("turn" the same a
        // quarter turned), "stretch" gives its
        // bound alone that size and syncs it, so that the box's corners and its sides differ, "kill" takes it out of
        // play and "join" brings a new one in at an offset, under that number.
        { "moved within its square", "move 0 0.8 0.2, move 3 -0.9 1.4, move 0 0.2 1.7" },
        { "moved from square to square", "move 1 1.4 1.5, move 1 1.4 2.6, move 1 1.1 2.2" },
        { "grown where it stands, then moved", "grow 2 3 0.5, move 2 1.3 0.9, grow 2 0.4 0.4" },
        { "its corners other than its sides", "stretch 2 0.2 3.4, move 2 1.2 0.3, stretch 3 2.6 0.3, turn 1 0.4 1.8, stretch 1 0.2 2.8" },
        { "grown wider than a square and back", "grow 4 5 0.5, move 4 -1.2 -1.0, grow 4 1 1, move 4 -1.4 -1.3" },
        { "the last of a square moved after a death", "kill 0, move 3 -0.2 0.9, move 1 0.5 1.8, kill 3, move 1 0.1 0.3" },
        { "one joins where another died", "kill 5, join 8 2.4 2.3, move 7 2.2 3.3, kill 7, move 8 2.9 2.1" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_grid_answers_as_a_walk_of_the_whole_map_after_each_move_growth_and_death(string _, string changes)
    {
        using var arena = new Arena();
        (float X, float Y)[] layout = [(0.3f, 0.4f), (0.9f, 1.5f), (1.5f, 0.6f), (-0.6f, 0.5f), (-1.5f, -1.2f), (2.4f, 2.3f), (3.1f, 2.6f), (2.8f, 3.5f)];
        Dictionary<int, Actor> dummies = layout.Select((at, i) => (i, arena.Spawn(Arena.Dummy, at.X, at.Y))).ToDictionary();

        // Far off, so that a query's squares are fewer than the map's objects and the grid serves it.
        for (int i = 0; i < 24; i++)
            arena.Spawn(Arena.Dummy, -12 + i % 6, -7 + i / 6 * 0.8f);

        MapScene map = arena.Map;
        // Asks six small shapes at 17 by 16 places half a unit apart, 1632 questions after each
        // change, so that squares are entered from all sides and their borders are crossed.
        void AnswersAsTheWalk(string after)
        {
            int shared = 0;
            for (float x = -3f; x <= 5f; x += 0.5f)
            {
                for (float y = -2.5f; y <= 5f; y += 0.5f)
                {
                    Vector2 at = Arena.Center + new Vector2(x, y);
                    Func<List<ActorObj>>[] shapes =
                    [
                        () => map.GetRangeTargetWithBound(at, 0.6f),
                        () => map.GetRectangleTargetsWithBound(at, Vector2.UnitY, 0.4f, 1.5f),
                        () => map.GetRectangleTargetsWithBound(at, Vector2.Normalize(new Vector2(1, -2)), 0.2f, 2.5f),
                        () => map.GetCrossTargetsWithBound(at, Vector2.Normalize(new Vector2(3, 1)), 0.3f, 0.8f),
                        () => map.GetActorsInSectorWithBound(at, 1.2f, 25, Vector2.UnitX),
                        () => map.GetActorsInSectorWithBound(at, 0.9f, 140, -Vector2.UnitY),
                    ];
                    foreach (Func<List<ActorObj>> shape in shapes)
                    {
                        map.ActorGrid.Bypassed = true;
                        List<ActorObj> walked = [.. shape()];
                        MapExUpdater.FixedFrameCount++;
                        map.ActorGrid.Bypassed = false;
                        Assert.True(walked.SequenceEqual(shape()), $"{after}: a query at {x}, {y} found other objects than the walk");
                        MapExUpdater.FixedFrameCount++;
                        // Counts the answers with two or more objects, as only those can reveal a
                        // wrong order. The check at the end fails a layout that yields none.
                        shared += walked.Count > 1 ? 1 : 0;
                    }
                }
            }

            Assert.True(shared > 0, $"{after}: no query met two objects");
        }

        AnswersAsTheWalk("as spawned");
        foreach (string change in changes.Split(", "))
        {
            // "move 0 0.8 0.2" gives the verb, dummy 0 and the numbers 0.8 and 0.2; "kill 0"
            // leaves the numbers empty. The invariant culture keeps the point a decimal sign on
            // any machine.
            string[] word = change.Split(' ');
            (int n, float[] numbers) = (int.Parse(word[1], System.Globalization.CultureInfo.InvariantCulture), [.. word.Skip(2).Select(w => float.Parse(w, System.Globalization.CultureInfo.InvariantCulture))]);
            switch (word[0])
            {
                case "move":
                    arena.Place(dummies[n], numbers[0], numbers[1]);
                    break;
                case "grow" or "turn":
                    ActorObj grown = Arena.ObjectOf(dummies[n]);
                    (Vector2 across, Vector2 along) = word[0] == "turn" ? (Vector2.UnitY, Vector2.UnitX) : (Vector2.UnitX, Vector2.UnitY);
                    // The first number runs along the first axis, so "turn 1 0.4 1.8" makes a box
                    // 1.8 wide and 0.4 high. Bound and rectangle are set together here, and the
                    // sync comes last so that it sees both.
                    grown.RectangleBound = new RectangleBound(numbers[0], numbers[1], across, along);
                    grown.Rectangle = new Rectangle(grown.RectangleBound.Value);
                    grown.SyncCollider();
                    break;
                case "stretch":
                    ActorObj stretched = Arena.ObjectOf(dummies[n]);
                    // The rectangle is deliberately left as it was; only the bound changes before
                    // the sync.
                    stretched.RectangleBound = new RectangleBound(numbers[0], numbers[1], Vector2.UnitX, Vector2.UnitY);
                    stretched.SyncCollider();
                    break;
                case "kill":
                    // Looked up before the kill, so the wait below follows this very object. The
                    // next check must not begin until it has left the map's list.
                    ActorObj dead = Arena.ObjectOf(dummies[n]);
                    arena.Kill(dummies[n]);
                    arena.RunUntil(() => !map.ActorObjs.Contains(dead), seconds: 5);
                    break;
                case "join":
                    dummies[n] = arena.Spawn(Arena.Dummy, numbers[0], numbers[1]);
                    break;
            }

            AnswersAsTheWalk(change);
        }
    }

    [Theory]
    // Each actor as its kind and offset from the player: an enemy, one in state Death, the player's own summon, or an
    // enemy that the filter turns away; and the one expected, counted from 0, or -1 for none.
    [InlineData("e 5 0, e 3 0, e -3 0", 1)]
    [InlineData("e -3 0, e 3 0, e 5 0", 0)]
    [InlineData("e 4 0, d 1 0, e 0 -2", 2)]
    [InlineData("e 4 0, f 1 0, e 0 -3", 2)]
    [InlineData("r 1 0, e -3 0, r 0 2, e 3 0, e 6 0", 1)]
    [InlineData("r 1 0, d 2 0, f -1 0", -1)]
    public void The_nearest_enemy_is_the_first_of_the_nearest_that_live_are_enemies_and_pass_the_filter(string layout, int expected)
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy, "team", "Player"));
        // Holds the actors of kind "r", which the filter refuses although they are living enemies.
        var turnedAway = new HashSet<Actor>();
        var crowd = new List<Actor>();
        foreach (string[] one in layout.Split(", ").Select(one => one.Split(' ')))
        {
            (char kind, float x, float y) = (one[0][0], float.Parse(one[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(one[2], System.Globalization.CultureInfo.InvariantCulture));
            Actor actor = kind == 'f'
                ? arena.Spawn(Cast.Monster, x, y, summon => summon.Summoner = arena.Player)
                : arena.Spawn(Arena.Dummy, x, y);
            if (kind == 'd')
                actor.ActorData.ActorState = ActorState.Death;
            if (kind == 'r')
                turnedAway.Add(actor);
            crowd.Add(actor);
        }

        // The enemies three to either side stand exactly as far.
        float[] mirrored = [.. crowd.Where((_, i) => layout.Split(", ")[i] is "e 3 0" or "e -3 0")
            .Select(actor => Vector2.DistanceSquared(arena.Player.ActorData.Pos, actor.ActorData.Pos))];
        Assert.All(mirrored, distance => Assert.Equal(mirrored[0], distance));

        // In "r 1 0, e -3 0, r 0 2, e 3 0, e 6 0" the filter refuses 0 and 2, 1 and 3 tie at a
        // distance of 3, and the earlier one, 1, is expected.
        Actor nearest = arena.Player.GetNearestEnemy(candidate => !turnedAway.Contains(candidate));
        Assert.Same(expected < 0 ? null : crowd[expected], nearest);
        Assert.Null(arena.Player.GetNearestEnemy(_ => false));
    }
    /// <summary>
    /// In "p 9 0, k 7 0, c 3 0, k 0 3" a Chaos monster and a training dummy tie at 3, and index 2
    /// wins because it joined first. Searching team by team is therefore not enough: ties across
    /// teams must follow the map's order.
    /// </summary>
    [Theory]
    // Asked by a monster at the middle, of the actors as they join: the player "p", monsters of the asker's own team
    // "e", of the teams Chaos "c", training dummy "k" and neutral "n", and monsters that change team after they joined:
    // "t" from the asker's to Chaos, "u" from Chaos to the asker's; with the one expected, counted from 0.
    [InlineData("p 5 0, e 1 0, c 3 0", 2)]
    [InlineData("p 3 0, c -3 0", 0)]
    [InlineData("p 8 0, n 1 0, c 0 4", 2)]
    [InlineData("p 9 0, k 7 0, c 3 0, k 0 3", 2)]
    [InlineData("p 9 0, c 5 0, t 0 3, k 0 -4", 2)]
    [InlineData("p 8 0, t 1 0, c 4 0", 1)]
    [InlineData("p 8 0, u 1 0, c 4 0", 2)]
    [InlineData("p 8 0, c 4 0, u 1 0, e 0 1, t 0 -4", 1)]
    public void A_monster_finds_the_nearest_of_the_teams_it_fights_as_one_pass_over_the_map_would(string layout, int expected)
    {
        using var arena = new Arena();
        Actor asker = arena.Spawn(Arena.Dummy, 0, 0, actor => actor.ActorData.Team = Team.Enemy);
        var crowd = new List<Actor>();
        foreach (string[] one in layout.Split(", ").Select(one => one.Split(' ')))
        {
            (char kind, float x, float y) = (one[0][0], float.Parse(one[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(one[2], System.Globalization.CultureInfo.InvariantCulture));
            Team team = kind switch { 'c' or 'u' => Team.Chaos, 'k' => Team.TrainDummy, 'n' => Team.Neutrality, _ => Team.Enemy };
            // The team is set while the monster is being spawned, before it joins the map. The
            // player is on the map already and is only moved.
            Actor actor = kind == 'p' ? arena.Player : arena.Spawn(Arena.Dummy, x, y, monster => monster.ActorData.Team = team);
            if (kind == 'p')
                arena.Place(actor, x, y);
            // Changed after joining, so the search must go by the present team: in "p 8 0, u 1 0,
            // c 4 0" the nearest monster now shares the asker's team and index 2 is expected.
            if (kind is 't' or 'u')
                actor.ActorData.Team = kind == 't' ? Team.Chaos : Team.Enemy;
            crowd.Add(actor);
        }

        // Confirms that the map lists the actors in the order of the layout, on which the expected
        // index of a tie rests. The player joined before the monsters, so a row has to name it
        // first.
        List<Actor> inOrder = [.. asker.Map.Actors.Where(crowd.Contains)];
        Assert.Equal(crowd, inOrder);
        Assert.Same(crowd[expected], asker.GetNearestEnemy());
        Assert.Null(asker.GetNearestEnemy(_ => false));
    }
}
