/*
 * Drives a headless game through the life of its maps: clearing, leaving and changing them, and
 * what a player meets there, such as lifts, facilities, damage numbers, range targets and the
 * camera. A test first creates its own game or arena and then works on managers, pools and events
 * that are reached through static members. It acts by key presses, manager calls or raised events,
 * lets game time run, and reads the outcome from the map, the pools or the screen. Game time
 * advances in calls such as Run, so a check placed before one shows what happened at once.
 */
using Orvix.Facility;
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

public class MapSceneTests
{
    /// <summary>
    /// Looked up at each use, so a test that changes maps does not go on reading the player object
    /// of an earlier one.
    /// </summary>
    private static SceneObject CurPlayer => MapScene.CurPlayerObj.SceneObject;

    [Fact]
    public void A_clear_takes_actors_in_every_phase_and_calls_back_later_while_a_second_is_refused()
    {
        using var arena = new Arena();
        arena.Spawn(Arena.Dummy, 3, 0);
        // Add leaves the monster in its warning phase while Spawn has put the dummy into play, so
        // the clear meets an actor of either kind.
        arena.Add(Proving.Monster, -3, 0);
        List<string> order = [];
        EventHub.I.OnSceneClearEnd += () => order.Add("event");
        arena.ExpectError("scene need clear before ExitCurScene", MapSceneManager.I.ExitCurScene);

        MapSceneManager.I.ClearScene(true, true, () => order.Add("first"), false);
        // The refused call also loses its callback: "second" must be missing from the order
        // checked below.
        arena.ExpectError("exist clearing scene", () => MapSceneManager.I.ClearScene(true, true, () => order.Add("second"), false));
        // With actors on the map the clear only begins here; its callback has to wait for the game
        // to run.
        Assert.Empty(order);
        arena.Run(2f);

        Assert.Equal(["first", "event"], order);
        Assert.Equal((0, false), (arena.Map.ActorAll.Count, arena.Map.CheckSceneNeedClear()));
    }

    [Fact]
    public void Leaving_a_map_whose_clear_still_waits_is_refused_so_that_the_clear_ends()
    {
        using var arena = new Arena();
        arena.Spawn(Arena.Dummy, 3, 0);
        bool cleared = false;
        // With the level stopped, what still holds up the exit below is the waiting clear.
        arena.Get<LevelManager>().StopLevel();
        MapSceneManager.I.ClearScene(false, true, () => cleared = true, playerDeathEffect: true);

        // The refusal must leave the map in place. The clear still has to finish on it, and the
        // wait for the callback below would otherwise run out.
        arena.ExpectError("scene need clear before ExitCurScene", MapSceneManager.I.ExitCurScene);
        arena.RunUntil(() => cleared, seconds: 10);
        Assert.False(MapSceneManager.I.CurSceneClearing);
        MapSceneManager.I.ExitCurScene();
        Assert.Null(MapSceneManager.CurMap);
    }

    [Fact]
    public void A_clear_with_no_map_ends_at_once_and_leaves_the_next_clear_free()
    {
        using var game = new HeadlessGame();
        List<string> order = [];
        EventHub.I.OnStartClearScene += start => order.Add(start ? "start" : "stop");
        EventHub.I.OnSceneClearEnd += () => order.Add("event");

        // No step runs between the two calls, so the second is accepted only if the first has
        // already finished. The expected order shows the same: the first "stop" comes before the
        // second "start".
        MapSceneManager.I.ClearScene(true, true, () => order.Add("first"), false);
        MapSceneManager.I.ClearScene(true, false, () => order.Add("second"), false);
        game.Step();

        Assert.Equal(["start", "first", "event", "stop", "start", "second", "event", "stop"], order);
        Assert.False(MapSceneManager.I.CurSceneClearing);
    }

    [Fact]
    public void An_actor_removed_during_its_warning_never_appears_and_holds_up_no_exit()
    {
        using var arena = new Arena();
        Actor warned = arena.Add(Proving.Monster, 5, 0);
        Assert.Contains(warned, arena.Map.PreBornActors);

        ActorManager.I.RemoveActor(warned, ActorRemoveType.DurationEnd);
        // Both the waiting entry and its warning effect must be gone at once, before any time has
        // run.
        Assert.Equal((0, 0), (arena.Map.PreBornActors.Count, PreBornEffect.Pool.I.countActive));
        // Gives a birth that was still scheduled the time to happen and be noticed.
        arena.Run(3f);
        Assert.DoesNotContain(arena.Map.ActorObjs, obj => obj.Actor == warned);

        arena.Get<LevelManager>().StopLevel();
        MapSceneManager.I.ExitCurScene();
        Assert.Null(MapSceneManager.CurMap);
    }

    [Theory]
    [InlineData(FacilityType.PlanFacility, 0.4f)]
    [InlineData(FacilityType.PlanFacility, -0.1f)]
    [InlineData(FacilityType.Shop, 0f)]
    public void A_player_walking_down_behind_a_facility_is_led_round_it(FacilityType type, float x)
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        Vector2 foot = Home.FacilityDic[type].SceneObject.Position;
        // He starts two units above the foot and only ever presses down. Ending below the foot
        // therefore means that the collision itself led him sideways round the building, from a
        // little right of the middle, a little left of it, or dead centre.
        game.StandAt(foot + new Vector2(x, 2f));

        game.Walk(Key.S, 3f);

        Assert.True(CurPlayer.Position.Y < foot.Y, $"held at {CurPlayer.Position - foot} from the foot");
    }

    [Fact]
    public void Dinner_guests_beyond_the_seats_of_the_map_are_retired()
    {
        using HeadlessGame game = Proving.Start(Proving.Setup().Template("Maps/_Larder", """
            base: Maps/_Battle
            children:
              Dinner:
                children:
                  West: { name: "Seat (0)", position: [5.5, 14], DinnerPoint: {} }
                  East: { name: "Seat (1)", position: [38.5, 14], DinnerPoint: {} }
            """));
        Actor[] guests = [];
        // The handler has to be in place before Embark, since the guests are announced while the
        // map is being set up.
        EventHub.I.OnAddDinnerActor += actors => guests = actors;
        game.EnterBase().AddLabPoint(Proving.Area, 5);
        game.Embark(Proving.BossTrial);

        // The boss and its guests come with the map, long before the fight, so nothing else is born meanwhile.
        Assert.Equal(5, guests.Length);
        // Two seats for five guests: the first two in order stay, and the other three are already
        // marked for removal.
        Assert.Equal([false, false, true, true, true], guests.Select(guest => guest.Removeing));
        Assert.Equal([guests[0], guests[1]], CurrentMap.ActorAll.Where(guests.Contains));
        // Retired actors keep their data until the recycler's delay is over; the extra second
        // makes sure it has passed.
        game.Run(ActorDelayRecycler.DirtyRemainTime + 1f);
        Assert.All(guests[2..], guest => Assert.Null(guest.ActorData));
    }

    [Fact]
    public void Hits_close_together_show_as_one_number_each_kind_even_after_a_clear_cut_one_short()
    {
        using var arena = new Arena();
        Hit(arena.Player, 1, crit: false);
        // Cuts the number for the hit of 1 short. If its amount were left behind, the sum checked
        // below would be 31 instead of 30.
        MapSceneManager.I.ClearScene(false, true, null!, false);
        arena.Run(1f);

        Hit(arena.Player, 10, crit: false);
        Hit(arena.Player, 45, crit: true);
        Hit(arena.Player, 20, crit: false);
        arena.Run(0.2f);

        Assert.Equal(2, ObjectPool<HpFlyEffect>.I.countActive);
        // The plain hits of 10 and 20 add up to 30 although the critical 45 came between them, and
        // the 45 stays on its own. Order makes the comparison independent of the order of the
        // children.
        Assert.Equal(["30", "45"],
            Scenes.Find(nameof(HpFlyEffect))!.GetAllInChildren<WorldText>().Select(text => text.Text.Trim('!')).Order());

        // Raises the event that follows damage instead of fighting, so that amount and kind are
        // exactly those the test names.
        static void Hit(Actor target, int damage, bool crit) =>
            EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill,
                new DamageCalOutputData { target = target, damage = damage, crit = crit });
    }

    [Fact]
    public void The_first_hit_on_a_target_allocates_nothing_once_its_number_has_shown()
    {
        using var arena = new Arena();
        // Built before the measurement, so that its own allocation is not counted.
        var hit = new DamageCalOutputData { target = arena.Player, damage = 7 };
        // Warms up what is made on first use, such as compiled code and pooled objects; only the
        // later hit has to be free of allocations.
        EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, hit);
        arena.Run(0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, hit);
        // Read before the game runs on, so that it covers the notification alone and not the work
        // of the following frames.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        arena.Run(0.2f);

        Assert.Equal(0, allocated);
        // Two sevens and not one 14: the first number was already out after 0.2 seconds, so the
        // second hit starts a new one. Hits are summed only while their number is still waiting.
        Assert.Equal(["7", "7"],
            Scenes.Find(nameof(HpFlyEffect))!.GetAllInChildren<WorldText>().Select(text => text.Text.Trim('!')));
    }

    [Fact]
    public void A_killing_blow_shows_its_number_after_a_long_pause_in_which_the_dead_actor_was_recycled()
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        arena.Run(1f);
        arena.Kill(dummy);
        // The hit is reported while the dummy still has its data, but no time runs before the
        // freeze, so its number is still waiting.
        EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, new DamageCalOutputData { target = dummy, damage = 5 });

        // A screen over the fight stops the game's clock, but not the recycler's.
        GameDriver.I.SetTimeFreeze(true);
        arena.Run(ActorDelayRecycler.DirtyRemainTime + 1f);
        // Proves the premise: by now the target has lost its data, so the number below has to
        // appear without it.
        Assert.Null(dummy.ActorData);
        GameDriver.I.SetTimeFreeze(false);
        arena.Run(0.2f);

        Assert.Equal(["5"], Scenes.Find(nameof(HpFlyEffect))!.GetAllInChildren<WorldText>().Select(text => text.Text.Trim('!')));
    }

    [Fact]
    public void A_range_target_comes_back_at_its_place_long_after_its_actor_was_recycled()
    {
        using HeadlessGame game = EnterRange();
        (GameSetting.instance.RangeSceneFrequencyOption, GameSetting.instance.RangeSceneHP) =
            (RangeSceneFrequencyOption.Low, RangeSceneHPOption.High);
        int targets = Targets().Length;
        Actor target = Targets()[0];
        // Taken before the kill, because a recycled actor no longer has its ActorData.
        Vector2 place = target.ActorData.Pos;

        ActorManager.I.ReduceHP(target, target.ActorData.HP, Player.I, null!);
        // The two runs bracket the delay of the Low setting: after 29 seconds the target is still
        // missing, after 32 it must be back.
        game.Run(29f);
        Assert.Equal(targets - 1, Targets().Length);
        game.Run(3f);

        // The other targets were born before the settings changed and keep their old health, so
        // 1500 picks out the one that came back.
        Actor back = Assert.Single(Targets(), actor => actor.ActorData.MaxHP == 1500);
        Assert.InRange(Vector2.Distance(place, back.ActorData.Pos), 0f, 0.05f);
    }

    [Fact]
    public void New_range_settings_replace_every_target_and_the_tube_leads_home_again()
    {
        using HeadlessGame game = EnterRange();
        GameSetting.instance.RangeSceneFrequencyOption = RangeSceneFrequencyOption.High;
        int targets = Targets().Length;
        // One target is down and due to return when the refresh comes. The refresh must fill that
        // gap without the pending return adding one too many.
        ActorManager.I.ReduceHP(Targets()[0], int.MaxValue, Player.I, null!);

        GameSetting.instance.RangeSceneHP = RangeSceneHPOption.VHight;
        EventHub.I.NotifyRefreshRangeScene();
        game.Run(6f);
        // Compares number and health together: as many targets as at the start, each with the new
        // maximum.
        Assert.Equal(Enumerable.Repeat(999999, targets), Targets().Select(target => target.ActorData.MaxHP));

        MapScene range = CurrentMap;
        game.Press(Key.Escape);
        // Arrive is given the map being left, not the one being entered: first from the range to
        // the base, then from the base into the range again.
        game.Arrive(range);
        game.Use();
        game.Arrive(Home);
        Assert.IsType<RangeScene>(CurrentMap);
    }

    [Fact]
    public void After_a_lost_trial_the_gene_tank_sets_the_player_down_in_front_of_it_free_to_walk()
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        game.Embark(101);
        game.TakeElevator(0);
        game.BeginLevel();
        game.Run(1.5f);
        game.KillPlayer();
        game.LeaveResult();
        game.Run(2f);

        Vector2 landing = CurPlayer.Position;
        // Half a second of walking has to carry him more than one unit down. Set down inside the
        // tank's collider, he would stay near the landing point.
        game.Input.Press(Key.S);
        game.Run(0.5f);
        game.Input.Release(Key.S);
        Assert.True(CurPlayer.Position.Y < landing.Y - 1f, $"stuck at {landing}");
    }

    [Fact]
    public void The_arrival_elevator_closes_behind_the_player_and_stays_shut_until_the_loot_is_in()
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, LevelType.Survive);
        game.TakeElevator(1);
        Vector2 cabin = Battle.Elevators[0].GetPlayerPointPos();

        // He must step out and leave time for the gate to close before he turns back, or he would
        // simply walk into the cabin again.
        game.Walk(Key.S, 0.6f);
        game.Run(2.5f);
        game.Walk(Key.W, 1.5f);
        // The shut gate stops him about a unit below the cabin point, though 1.5 seconds of
        // walking up would take him further.
        Assert.InRange(cabin.Y - Player.I.ActorData.Pos.Y, 0.7f, 1.2f);

        // Playing the level to its end opens the same elevator again, which now leads to the first
        // room of the next floor.
        game.PlayLevel();
        game.StandAt(cabin - new Vector2(0f, 3f));
        game.Walk(Key.W, 1.5f);
        game.Use();
        game.Arrive(CurrentMap);
        Assert.Same(Trial.Levels[1][0], Trial.CurrentLevel);
    }

    [Fact]
    public void The_objects_of_the_next_level_are_made_on_the_ride_there_and_not_again_when_it_loads()
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, LevelType.Normal);
        MapScene room = CurrentMap;
        int before = ActorObj.Pool.I.countAll;
        int madeOnTheRide = 0;

        game.StandAt(((StartRoomScene)room).Start.ElevatorObjs[2].GetPlayerPointPos());
        game.Use();
        game.RunUntil(() =>
        {
            // Sampled as long as the old room is current, so the value kept is the last one before
            // the change of map.
            if (CurrentMap == room)
                madeOnTheRide = ActorObj.Pool.I.countAll - before;
            return CurrentMap != room;
        }, seconds: 15, "the load");

        // The ride makes the full starting stock. The total since the start is still the same
        // after the load, so loading made none, and none of the objects is in use yet.
        Assert.Equal((ActorObj.Pool.NormalObjInitCapacity, ActorObj.Pool.NormalObjInitCapacity, 0),
            (madeOnTheRide, ActorObj.Pool.I.countAll - before, ActorObj.Pool.I.countActive));
    }

    [Theory]
    [InlineData(-1.25f)]
    [InlineData(1.25f)]
    public void An_open_elevator_takes_a_player_who_walks_up_against_either_post_of_its_gate(float side)
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, LevelType.Survive);
        game.TakeElevator(1);
        game.PlayLevel();

        Vector2 cabin = Battle.Elevators[0].GetPlayerPointPos();
        game.StandAt(cabin + new Vector2(side, -3f));
        game.Walk(Key.W, 1.5f);
        // The post holds him short of the cabin point, yet Use must work from here.
        Assert.InRange(Player.I.ActorData.Pos.Y, cabin.Y - 1.5f, cabin.Y - 0.6f);

        game.Use();
        game.Arrive(CurrentMap);
        Assert.Same(Trial.Levels[1][0], Trial.CurrentLevel);
    }

    // Walking up just past a post, the player slides round its corner into the gap between the booth and the wall;
    // walking along the wall from between two lifts, he meets the outside of the post. Either way he is at the door,
    // as he is with his feet on the stripes in front of it: at the staff room's lift, a trial's first room and a level's.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_lift_takes_a_player_beside_its_booth_who_walks_up_past_a_post_or_along_the_wall_against_it(float side)
    {
        using HeadlessGame game = Proving.Start();
        game.EnterBase();
        BaseElevator home = Home.BaseElevator;
        TriggerArea reach = home.SceneObject.Find("Reach")!.Get<TriggerArea>()!;
        WalkToTheSideOfTheDoor(home.SceneObject.Position, () => reach.Contacting);
        game.Use();
        game.WaitFor<UITrialSelection>();
        Home.EnterTrial(Proving.Trial);
        game.Arrive(CurrentMap);
        // Replaced before the ride, so that the lift leads to a level of a known type, which
        // PlayLevel then has to finish.
        Trial.Levels[0][1] = Proving.LevelOf(LevelType.Survive);

        ElevatorObj first = ((StartRoomScene)CurrentMap).Start.ElevatorObjs[2];
        WalkToTheSideOfTheDoor(first.SceneObject.Position, () => first.EnterTrigger.Contacting);
        game.Use();
        game.Arrive(CurrentMap);
        Assert.Same(Trial.Levels[0][1], Trial.CurrentLevel);

        game.PlayLevel();
        ElevatorObj next = Battle.Elevators[0];
        WalkToTheSideOfTheDoor(next.SceneObject.Position, () => next.EnterTrigger.Contacting);
        game.Use();
        game.Arrive(CurrentMap);
        Assert.Same(Trial.Levels[1][0], Trial.CurrentLevel);

        // The door's state is passed as a function because it is read again after each move. The
        // side comes from the theory's argument: -1 is left of the door, 1 is right.
        void WalkToTheSideOfTheDoor(Vector2 threshold, Func<bool> atTheDoor)
        {
            // StandAt places the player's origin, so the offset of his feet is taken off. For side
            // -1 the feet land half a unit left of the threshold and 1.3 below it.
            game.StandAt(threshold + new Vector2(side * 0.5f, -1.3f) - MapScene.CurPlayerObj.BottomTrans.LocalPosition);
            Assert.True(atTheDoor(), "feet on the stripes in front of the door");

            game.StandAt(threshold + new Vector2(side * 1.8f, -3f));
            game.Walk(Key.W, 1.5f);
            // Makes sure he really slid past the post into the gap and was not stopped in front of
            // it, where contact would prove less.
            Assert.True(CurPlayer.Position.Y > threshold.Y + 1f, $"{CurPlayer.Position - threshold} is not beside the booth");
            Assert.True(atTheDoor(), "walked up past the post");

            game.StandAt(threshold + new Vector2(side * 3f, 1.5f));
            // He has to start out of reach, so that the contact found after the walk is due to the
            // walk.
            Assert.False(atTheDoor(), "further along the wall");
            game.Walk(side < 0 ? Key.D : Key.A, 0.6f);
            Assert.True(atTheDoor(), $"walked along the wall to {CurPlayer.Position - threshold}");
        }
    }

    // The narrowest screen shown whole brings the corners of the top bar closest to the lifts.
    [Fact]
    public void At_either_lift_both_signs_stand_clear_of_the_top_bar()
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, LevelType.Survive);
        game.TakeElevator(1);
        game.PlayLevel();
        UICombat combat = UIManager.Instance.GetUIMain<UICombat>();
        // Measured once: the bar belongs to the screen and stays put while the camera follows the
        // player.
        Rect[] bar = [.. new[] { "Vitals", "Gauges", "Corner" }.Select(name => Corners(combat.SceneObject.Find(name)!.Rect!))];

        foreach (ElevatorObj standing in Battle.Elevators)
        {
            // The camera's place depends on where the player stands, so the signs of all lifts are
            // checked again from in front of each one.
            game.StandAt(standing.GetPlayerPointPos() - new Vector2(0f, 1.5f));
            game.Run(0.5f);
            foreach (ElevatorObj lift in Battle.Elevators)
            {
                SpriteRenderer panel = lift.SceneObject.Find("Sign/Panel")!.Get<SpriteRenderer>()!;
                Rect world = Rect.FromCenter(panel.SceneObject.Position, panel.Size);
                Camera camera = Camera2D.Instance.Camera;
                Rect sign = OnScreen(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
                // A sign outside the screen would overlap no part of the bar and pass the next
                // check for the wrong reason.
                Assert.True(camera.PixelRect.Overlaps(sign), $"{sign} off screen");
                Assert.DoesNotContain(bar, part => part.Overlaps(sign));
            }
        }

        static Rect Corners(UIRect rect) => OnScreen(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        // Sorts the coordinates first, so that the corners may come in either order, for instance
        // when an axis is flipped.
        static Rect OnScreen(Vector2 a, Vector2 b) => Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The expected widths fit a view 540 units high. 3200x900 would need 1920 units but gets 1280,
    /// so the picture fills 1280 / 1920 = 0.6667 of the width. 2048x1536 would need 720 but gets
    /// 960, so it fills 720 / 960 = 0.75 of the height.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 960f, 1f, 1f)]
    [InlineData(2160, 1080, 1080f, 1f, 1f)]
    [InlineData(3200, 900, 1280f, 0.6667f, 1f)]
    [InlineData(2048, 1536, 960f, 1f, 0.75f)]
    public void Screens_outside_the_supported_shapes_get_bars(int width, int height, float simWidth, float shareWide, float shareHigh)
    {
        using var game = new HeadlessGame(new GameSetup { ScreenSize = (width, height) });
        Rect viewport = Camera2D.Instance.Camera.Viewport;

        Assert.Equal(simWidth, Camera2D.Instance.SimWidth);
        Assert.Equal(shareWide, viewport.Width, 0.001f);
        Assert.Equal(shareHigh, viewport.Height, 0.001f);
        // A centred viewport means that the bars on opposite sides are equally thick.
        Assert.True(viewport.Center.IsNear(new Vector2(0.5f)));
    }

    [Fact]
    public void The_camera_follows_on_the_pixel_grid_inside_the_map()
    {
        using var game = new HeadlessGame();
        Camera2D camera = Camera2D.Instance;
        // A height of zero leaves the camera a single y, 5, whatever the target does.
        camera.m_MoveRect = new Rect(5, 5, 10, 0);

        // Setting the target moves the camera at once, with no step in between: 10.01 snaps to 10
        // on the grid, and 30 is held at 5.
        camera.Target = new SceneObject("target") { Position = new Vector2(10.01f, 30f) };

        Assert.Equal(new Vector2(10f, 5f), camera.SceneObject.Position);
    }

    [Fact]
    public void A_facility_level_beyond_the_looks_leaves_the_building_bare_and_the_base_playable()
    {
        using var game = new HeadlessGame();
        // Count is one past the last index of the looks. It is set before the base is entered, so
        // that the building is set up with it.
        game.EnterNewSlot().FacilityLevelDic[FacilityType.Mirror] = FacilityObj.LevelKeys.Count;
        game.EnterBase();
        game.Approach(FacilityType.Mirror);
        game.Run(0.5f);

        SceneObject mirror = Home.FacilityDic[FacilityType.Mirror].SceneObject;
        Assert.DoesNotContain(mirror.Children, child => FacilityObj.LevelKeys.Contains(child.Name) && child.ActiveSelf);
        // Missing looks must not cost the facility its function: its screen still opens.
        game.Use();
        game.WaitFor<UISkin>();
    }

    // The player's circle can touch the mirror's reach and the drawing board's at once. Walking back to the mirror from
    // the board, he leaves the board's reach while already at the mirror: the mirror's button must stay, and Space open it.
    [Fact]
    public void Leaving_one_reach_while_standing_in_another_keeps_the_button_of_the_other()
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        float radius = CurPlayer.Get<CircleCollider>()!.Radius;
        (Vector2 min, Vector2 max) mirror = Reach(FacilityType.Mirror), board = Reach(FacilityType.PlanFacility);
        Vector2 bothMin = Vector2.Max(mirror.min, board.min), bothMax = Vector2.Min(mirror.max, board.max);
        // Guards the premise: if the facilities are moved apart, the test fails here instead of
        // passing without testing anything.
        Assert.True(bothMin.X < bothMax.X && bothMin.Y < bothMax.Y, "no place touches both reaches any more");
        float y = (bothMin.Y + bothMax.Y) / 2f;
        bool boardOnRight = board.max.X > mirror.max.X;
        // Each spot lies 0.3 inside the edge that faces away from the other facility, at a height
        // both reaches share, so he touches one of them alone.
        var mirrorOnly = new Vector2(boardOnRight ? mirror.min.X + 0.3f : mirror.max.X - 0.3f, y);
        var boardOnly = new Vector2(boardOnRight ? board.max.X - 0.3f : board.min.X + 0.3f, y);
        GeneralButtonSet bar = UIManager.Instance.GetUIMain<UIBase>()!.m_GeneralBottomButtonSet;

        game.StandAt(mirrorOnly);
        Assert.True(bar.IsEnabled(BtnType.Enter));
        game.StandAt(boardOnly);
        // The board alone leaves this button off, so the last check can pass only because of the
        // mirror.
        Assert.False(bar.IsEnabled(BtnType.Enter));
        // In the overlap he touches both, so the next move leaves the board without ever leaving
        // the mirror.
        game.StandAt((bothMin + bothMax) / 2f);
        game.StandAt(mirrorOnly);
        Assert.True(bar.IsEnabled(BtnType.Enter), "no button at the mirror after leaving the board's reach");
        game.Use();
        game.WaitFor<UISkin>();

        (Vector2, Vector2) Reach(FacilityType type)
        {
            SceneObject zone = Home.FacilityDic[type].ActiveArea.SceneObject;
            BoxCollider box = zone.Get<BoxCollider>()!;
            Vector2 centre = zone.Position + box.Offset;
            return (centre - box.Size / 2f - new Vector2(radius), centre + box.Size / 2f + new Vector2(radius));
        }
    }

    /// <summary>
    /// Takes a new snapshot at each call, so dead targets are missing and reborn ones are included.
    /// </summary>
    private static Actor[] Targets() => [.. CurrentMap.ActorAll.Where(actor => actor.Csv.id == RangeScene.ActorID)];

    /// <summary>
    /// The facility is upgraded before the base is entered, so that the way to the range is there
    /// to use. The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static HeadlessGame EnterRange()
    {
        var game = new HeadlessGame();
        game.EnterNewSlot().UpgradeFacility(FacilityType.RangeNormal);
        game.EnterBase();
        game.Approach(FacilityType.RangeNormal);
        game.Use();
        game.Arrive(Home);
        game.Run(1f);
        return game;
    }
}
