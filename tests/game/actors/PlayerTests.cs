/*
 * Puts a player in a simulated arena, lets time run and checks where it stands, what it shows and
 * what it has lost. The input tests build their arena through Enter, which also brings up the
 * combat screen, hold keys, pad or stick, and compare the player's offset from the middle through
 * AssertAt. The organ and alpha tests build the arena unstarted instead, since they connect organs
 * by hand. Distances rest on a speed of 6 units a second, so half a second gives 3. The arena is
 * disposed when its test ends.
 */
namespace Orvix.Tests.Actors;

public class PlayerTests
{
    /// <summary>
    /// Both strikes show on the same part of the body, which is what lets one hide the other in the
    /// test of parts.
    /// </summary>
    private const int Claw = 17001;
    private const int OtherStrike = 17002;

    /// <summary>
    /// Half a second at 6 units a second covers 3 units. Two keys at right angles share that
    /// length, 3 / √2 = 2.12 on each axis, and opposite keys cancel out to no movement.
    /// </summary>
    [Theory]
    [InlineData(3, 0, Key.D)]
    [InlineData(0, -3, Key.DownArrow)]
    [InlineData(-2.12f, 2.12f, Key.A, Key.W)]
    [InlineData(0, 0, Key.A, Key.D)]
    public void Keys_move_the_player_at_one_speed_in_every_direction(float x, float y, params Key[] keys)
    {
        using Arena arena = Enter();

        Array.ForEach(keys, arena.Input.Press);
        arena.Run(0.5f);

        AssertAt(arena, x, y);
    }

    [Fact]
    public void The_pad_moves_the_player_and_a_slight_tilt_of_the_stick_overrules_it_at_full_speed()
    {
        using Arena arena = Enter();

        arena.Input.Press(PadButton.DpadLeft);
        arena.Run(0.5f);
        AssertAt(arena, -3, 0);

        // The pad is still held to the left here. That x stays at -3 shows the stick replaces it
        // rather than adding to it, and 3 units upwards in half a second show that a tilt of 0.3
        // already gives full speed.
        arena.Input.MoveLeftStick(new Vector2(0, 0.3f));
        arena.Run(0.5f);
        AssertAt(arena, -3, 3);
    }

    [Fact]
    public void Dragging_the_stick_on_the_screen_moves_the_player()
    {
        using Arena arena = Enter();

        arena.BeginDrag(new Vector2(200, 200), new Vector2(260, 200));
        // Put back in the middle after the drag has begun, so that any way made while it began
        // doesn't count and the half second alone yields the 3 units.
        arena.Place(arena.Player, 0, 0);
        arena.Run(0.5f);

        AssertAt(arena, 3, 0);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void The_player_slides_along_a_wall_into_the_corner_and_leaves_it_again(int x, int y)
    {
        using Arena arena = Enter();
        // The farthest point that the body's centre can reach: half the floor less the body's
        // radius on both axes, with x and y as the signs that choose the corner.
        var corner = new Vector2(x, y) * (Arena.Floor.Size / 2 - new Vector2(((CircleCollider)arena.PlayerObj.Collider).Radius));
        (Key across, Key along, Key back) = x > 0 ? (Key.D, Key.W, Key.A) : (Key.A, Key.S, Key.D);
        arena.Input.Press(across);
        arena.Input.Press(along);

        // Whether rounding makes the wall sticky depends on where it is met.
        for (float gap = 0; gap < 1; gap += 0.13f)
        {
            // Eight gaps from 0 to 0.91 are tried on both walls. With two keys held, 4.24 units a
            // second (6 / √2) go to each axis, so the gap closes early in the second while the
            // slide along the wall still covers the full 4.24.
            arena.Place(arena.Player, corner.X - x * gap, 0);
            arena.Run(1);
            AssertAt(arena, corner.X, 4.24f * y);

            arena.Place(arena.Player, 0, corner.Y - y * gap);
            arena.Run(1);
            AssertAt(arena, 4.24f * x, corner.Y);
        }

        arena.Run(3);
        AssertAt(arena, corner.X, corner.Y);

        // The key along the wall stays down, so the player presses against one wall while it backs
        // off from the other at 4.24 units a second.
        arena.Input.Release(across);
        arena.Input.Press(back);
        arena.Run(1);
        AssertAt(arena, corner.X - 4.24f * x, corner.Y);
    }

    [Fact]
    public void A_touch_hurts_once_and_again_when_the_ghost_state_ends()
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy, "no_collider_player", "false"));
        ActorData player = arena.Player.ActorData;
        int touch = MiscCfg.Instance.CollisionDamage.Normal;

        // The two monsters overlap the player from both sides, yet the check below allows for the
        // loss of one touch only, because the first starts a new ghost state.
        arena.Spawn(Cast.Monster, 0.3f, 0);
        arena.Spawn(Arena.Dummy, -0.3f, 0);
        // Brings the player to exactly 90 HP and into the ghost state, so the next loss can come
        // only once that state has ended.
        arena.Hurt(arena.Player, player.HP - 90);
        Assert.True(player.IsGhostState);

        arena.RunUntil(() => player.HP < 90, seconds: 3);
        // Two more steps give the second monster its chance to hurt as well, before the HP is
        // compared.
        arena.Step(2);
        Assert.Equal((90 - touch, true), (player.HP, player.IsGhostState));
        Assert.False(arena.PlayerObj.Animator.CurrentState(2).IsName("solid"));
    }

    [Fact]
    public void A_part_shows_the_organ_connected_last_and_then_the_one_that_is_left()
    {
        using var arena = new Arena(organs: [4001], start: false);
        SkillNode heart = arena.Player.Brains[0].ChildNodes[0];
        SkillNode[] strikes = [arena.Connect(heart, [Claw])[0], arena.Connect(heart, [OtherStrike], slot: 1)[0]];
        PlayerPartName part = CsvManager.Instance.GetCsvPlayerOrgan(Claw).player_part_name;

        // Single also fails if the part has no organ object or more than one, so the call itself
        // checks that one organ at a time stands for the part.
        int Shown() => arena.PlayerObj.OrganObjs.Single(organ => organ.CsvOrgan.player_part_name == part).CsvOrgan.id;

        Array.ForEach(strikes, arena.Player.AddReMouldSkillNode);
        EventHub.I.NotifyRefreshOrganEffect();
        Assert.Equal(OtherStrike, Shown());

        // The link in the data is cut first, then the player drops the node. The refresh after
        // that makes the body show Claw again, and the skin data must agree with the body.
        SkillNodeManager.I.DataSideDisconnectWithParent(strikes[1]);
        arena.Player.RemoveRemouldSkillNode(strikes[1]);
        EventHub.I.NotifyRefreshOrganEffect();
        Assert.Equal((Claw, Claw), (Shown(), GameData.instance.m_SkinData[part]));
    }

    [Fact]
    public void A_summoning_organ_follows_the_player_at_its_speed_and_waits_within_a_unit_of_it()
    {
        const int miteEggs = 24001;
        using var arena = new Arena(organs: [4001], start: false);
        SkillNode eggs = arena.Connect(arena.Player.Brains[0].ChildNodes[0], [miteEggs])[0];
        arena.Player.AddReMouldSkillNode(eggs);
        EventHub.I.NotifyRefreshOrganEffect();
        OrganObj follower = arena.PlayerObj.OrganObjs.Single(organ => organ.Follower != null);

        float Gap() => Vector2.Distance(follower.SceneObject.Position, arena.PlayerObj.SceneObject.Position);

        // Moves the player's object directly, which opens a gap of about 4 units that the follower
        // has to close by itself.
        arena.PlayerObj.SceneObject.Position += new Vector2(4, 0);
        float before = Gap();
        arena.Run(0.25f);
        // In a quarter of a second the gap must shrink by a quarter of the player's speed; at a
        // speed of 6 that is 1.5 units.
        Assert.Equal(before - (arena.Player.ActorData.CurMoveSpeed * 0.25f), Gap(), 0.15f);

        arena.Run(3f);
        // The follower stops once it is within 1 unit. Its last step may carry it past that mark
        // by one frame's way at most, speed / 60, or 0.1 at a speed of 6.
        Assert.InRange(Gap(), 1f - (arena.Player.ActorData.CurMoveSpeed / 60f), 1f);
    }

    [Fact]
    public void The_strongest_effector_is_drawn_opaque_the_others_fade_and_a_monster_never_does()
    {
        using var arena = new Arena(Cast.Striker(AIType.Dummy), start: false);
        // Connect returns the chain in the order given, so index 1 is the effector and its parent
        // is the organ before it, whose effectScale sets the two apart.
        SkillNode steady = arena.Connect(arena.Player.Brains[0], [4001, 16001])[1];
        SkillNode racing = arena.Connect(arena.Player.Brains[0], [4002, 16001], slot: 1)[1];
        arena.StartLevel();
        SkillNode monsters = arena.Spawn(Cast.Monster, 5, 0).AllSkillNodes[2];
        GameSetting.instance.AutoAlpha = true;
        float racingShare = racing.ParentNode.GetComponent<DamageEffectComponent>().effectScale
            / steady.ParentNode.GetComponent<DamageEffectComponent>().effectScale;

        Assert.Equal(1f, arena.PlayerObj.GetAlpha(steady).A);
        Assert.Equal(racingShare, arena.PlayerObj.GetAlpha(racing).A, 5);
        // Guards the comparison above: with a share near 1 or 0 it would pass without telling the
        // fading from a constant.
        Assert.InRange(racingShare, 0.1f, 0.9f);
        Assert.Equal(Color.Clear, Player.I.GetAlpha(arena.Player.Brains[0]));

        // With the automatic fading off, both effectors take the fixed alpha whatever their
        // strength, while the monster's node stays white.
        GameSetting.instance.AutoAlpha = false;
        GameSetting.instance.EffectAlpha = 0.25f;
        Assert.Equal((0.25f, 0.25f), (arena.PlayerObj.GetAlpha(steady).A, arena.PlayerObj.GetAlpha(racing).A));
        Assert.Equal(Color.White, arena.PlayerObj.GetAlpha(monsters));
    }

    [Fact]
    public void A_find_picked_up_straight_after_another_is_held_up_too_and_then_lets_the_player_go()
    {
        using Arena arena = Enter();
        PlayerObject player = arena.PlayerObj;
        int picked = 0;

        player.SpecialPickMapdropItem(() => picked++);
        arena.RunUntil(() => picked == 1, seconds: 5);
        player.SpecialPickMapdropItem(() => picked++);
        // The second find comes as soon as the first has called back, so the end of the first must
        // not leave the player free to move during the second.
        Assert.False(player.MoveSwitch);

        arena.RunUntil(() => picked == 2, seconds: 5);
        Assert.True(player.MoveSwitch);
    }

    [Fact]
    public void A_zone_tells_of_the_player_walking_in_and_out_and_of_nobody_else()
    {
        using Arena arena = Enter();
        // The zone is a trigger of radius 1 on the zone layer. It reports contact without
        // blocking, so bodies can stand inside it.
        SceneObject zone = new("zone") { Position = Arena.Center + new Vector2(5, 0), Layer = Physics.LayerOf("Zone") };
        zone.Add<CircleCollider>().Radius = 1;
        zone.Get<CircleCollider>().IsTrigger = true;
        TriggerArea area = zone.Add<TriggerArea>();
        List<string> heard = [];
        area.Action_OnEnter = () => heard.Add("in");
        area.Action_OnExit = () => heard.Add("out");

        // A monster standing in the zone counts as contact, but is no player.
        Actor walker = arena.Spawn(Cast.Monster, 5, 0);
        arena.Run(0.2f);
        Assert.True(area.Contacting);
        // The monster has to leave before the player comes, or the contact that is checked later
        // could be the monster's.
        arena.Place(walker, -5, 5);
        arena.Run(0.2f);
        Assert.Empty(heard);

        arena.Place(arena.Player, 5, 0);
        arena.Run(0.2f);
        Assert.Equal(["in"], heard);
        Assert.True(area.Contacting);

        arena.Place(arena.Player, 0, 0);
        arena.Run(0.2f);
        Assert.Equal(["in", "out"], heard);
        Assert.False(area.Contacting);
    }

    /// <summary>
    /// The caller owns the arena and must dispose of it.
    /// </summary>
    private static Arena Enter()
    {
        var arena = new Arena(Cast.Walker(AIType.Dummy));
        arena.ShowCombatScreen();
        return arena;
    }

    // Input reaches the body a physics step late.
    private static void AssertAt(Arena arena, float x, float y) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), arena.Player.Offset()) < 0.35f, $"the player is at {arena.Player.Offset()}");
}
