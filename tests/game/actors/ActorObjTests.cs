/*
 * Checks the visible body of an actor: its pooling, holds, renderers, sorting, skill clips,
 * dashes, knock-backs and effects. A test builds an Arena from a GameSetup, spawns actors and
 * fetches their ActorObj, then raises events on EventHub or calls the object directly. The arena's
 * Step and Run move the game on, so a check with no step after the call demands an immediate
 * effect, and one after a step allows the frame update to do the work. The pool counts leave out
 * the player's object, which is why zero means that no other actor is in play. Zapper, Glow and
 * Limb build the special clips, effects and parts.
 */
namespace Orvix.Tests.Actors;

public class ActorObjTests
{
    [Fact]
    public void An_object_whose_actor_died_frozen_pauses_for_its_next_actor()
    {
        using var arena = new Arena(Cast.Walker(AIType.Chase));
        Actor first = arena.Spawn(Cast.Monster, 8, 0);
        ActorObj obj = Arena.ObjectOf(first);
        EventHub.I.NotifyOnActorFreeze(first, true);
        Assert.Equal(("Freeze_Lit", 0f), (obj.AniSR.Material.Name, first.ActorData.CurMoveSpeed));
        arena.Kill(first);

        // The rest of the test depends on the pool handing out the same object again. The zero
        // speed then comes from the pause, and the missing material shows that the frost has gone.
        Assert.Same(obj, Arena.ObjectOf(arena.Spawn(Cast.Monster, 8, 0)));
        GameDriver.I.SetTimeFreeze(true);

        Assert.Equal((0f, null), (obj.Animator.Speed, obj.AniSR.Material));
    }

    [Fact]
    public void Frost_stone_and_a_dizzy_spell_each_hold_the_actor_until_the_last_of_them_lets_go()
    {
        using var arena = new Arena(Cast.Striker(AIType.Dummy));
        Actor actor = arena.Spawn(Cast.Monster, 8, 0);
        ActorObj obj = Arena.ObjectOf(actor);
        AttackSpeedComponent timer = obj.GetPropertyComponent<AttackSpeedComponent>();
        // Read before any hold begins, as the value that must return when the last one ends.
        float speed = actor.ActorData.CurMoveSpeed;

        (string, float, float, bool) Looks() => (obj.AniSR.Material?.Name, obj.Animator.Speed, actor.ActorData.CurMoveSpeed, timer.Freeze);

        // Frost is counted: two given and one taken leave one. The dizzy spell that starts and
        // ends meanwhile must not lift it, so both speeds stay at 0 and the timer stays frozen.
        EventHub.I.NotifyOnActorFreeze(actor, true);
        EventHub.I.NotifyOnActorFreeze(actor, true);
        EventHub.I.NotifyOnActorFreeze(actor, false);
        obj.SetDizzy(true);
        obj.SetDizzy(false);
        Assert.Equal(("Freeze_Lit", 0f, 0f, true), Looks());

        // Stone stops the actor but not its attack timer.
        obj.OnPetrify(true);
        // The last frost ends under the stone. The material and the timer change at once, but the
        // speeds stay at 0 because stone still holds the actor.
        EventHub.I.NotifyOnActorFreeze(actor, false);
        Assert.Equal(("petrifaction", 0f, 0f, false), Looks());
        Assert.True(actor.ActorData.ImmuneDamage);

        // A menu that opens and closes over the fight does not bring stone to life.
        GameDriver.I.SetTimeFreeze(true);
        GameDriver.I.SetTimeFreeze(false);
        Assert.Equal(0f, obj.Animator.Speed);

        obj.OnPetrify(false);
        Assert.Equal((null, 1f, speed, false), Looks());
        Assert.False(actor.ActorData.ImmuneDamage);
    }

    [Fact]
    public void Each_new_object_takes_its_own_body_and_outline_renderers_and_none_of_another()
    {
        using var arena = new Arena(Cast.Striker(AIType.GeneralSkill));
        // Two bodies of the same template are compared with their own renderers, so a list shared
        // between them or filled from the wrong one fails. The body comes before the outline in
        // ActorSRs, while the other two lists keep them apart.
        foreach (ActorObj obj in new[] { arena.Spawn(Cast.Monster, 3, 0), arena.Spawn(Cast.Monster, -3, 0) }.Select(Arena.ObjectOf))
        {
            SpriteRenderer outline = obj.AnimatorOutLine.SceneObject.GetInChildren<SpriteRenderer>(includeInactive: true);
            Assert.Equal([obj.AniSR, outline], obj.ActorAnimator.ActorSRs);
            Assert.Equal([obj.AniSR], obj.ActorSRList);
            Assert.Equal([outline], obj.ActorOutlineSRList);
        }
    }

    [Fact]
    public void A_limb_joins_its_actors_animation_and_shows_its_first_sprite_again_once_hidden()
    {
        using var arena = new Arena();
        ActorObj obj = Arena.ObjectOf(arena.Spawn(Arena.Dummy, 4, 0));
        (ActorPart limb, SpriteRenderer drawing, Animator animator) = Limb(obj.SceneObject, obj.AniSR.Sprite);
        (ActorPart loose, _, _) = Limb(null, obj.AniSR.Sprite);
        // The limb is added after the actor was spawned, and a step lets it find its actor. The
        // loose one has no actor above it and must keep running all the same.
        arena.Step();

        Assert.Equal((true, true, true), (obj.ActorSRList.Contains(drawing), obj.ActorAnimator.ActorSRs.Contains(drawing),
            obj.ActorAnimator.Animators.Contains(animator)));
        Assert.True(loose.IsRunning);

        // The drawing is emptied first, so the sprite seen after hiding can only have been put
        // back by the part, which Limb sets to reset when disabled.
        drawing.Sprite = null;
        limb.SceneObject.SetActive(false);
        Assert.Same(obj.AniSR.Sprite, drawing.Sprite);
    }

    [Fact]
    public void A_body_and_its_outline_draw_at_the_order_of_its_row_and_a_limb_added_later_takes_it_while_the_row_stays()
    {
        using var arena = new Arena(Cast.Striker(AIType.Dummy));
        Actor actor = arena.Spawn(Cast.Monster, 4, 3);
        ActorObj obj = Arena.ObjectOf(actor);
        SpriteRenderer outline = Assert.Single(obj.ActorOutlineSRList);
        // Works the order out anew from the current height of the actor's feet above the player's,
        // so the same checks hold before and after the move.
        int Row() => ActorObj.SortingOrderAt(actor.ActorData.ButtomPos.Y - arena.Player.ActorData.ButtomPos.Y);
        arena.Step();
        Assert.Equal((Row(), Row() - 1), (obj.AniSR.SortingOrder, outline.SortingOrder));

        (_, SpriteRenderer drawing, _) = Limb(obj.SceneObject, obj.AniSR.Sprite);
        // The actor stands still and its row does not change, yet the new limb has to receive the
        // order. An update made only on a change of row would miss it.
        arena.Step();
        arena.Step();
        Assert.Equal((Row(), Row()), (obj.AniSR.SortingOrder, drawing.SortingOrder));

        arena.Place(actor, 4, 1);
        arena.Step();
        Assert.Equal((Row(), Row(), Row() - 1), (obj.AniSR.SortingOrder, drawing.SortingOrder, outline.SortingOrder));
        // Guards the check before it: if the move from 3 to 1 had left the row unchanged, that
        // check would prove nothing.
        Assert.NotEqual(ActorObj.SortingOrderAt(3f), obj.AniSR.SortingOrder);
    }

    /// <summary>
    /// The strike comes after 0.6 s of wind-up and 0.4 s of the skill clip. To fit this 1 s into a
    /// warning of 0.8 s the clips run at 1.25, and a clip of 1 s released in 500 ms runs at 2. Zero
    /// for either length leaves the clip at its own speed, and a zero warning shows no range.
    /// </summary>
    [Theory]
    [InlineData(800, 500, 1.25f, 2f, true)]
    [InlineData(0, 0, 1f, 1f, false)]
    public void A_wind_up_is_hurried_to_strike_within_its_warning_and_a_release_fits_its_length(
        int warningMs, int releaseMs, float windUp, float release, bool telegraphed)
    {
        using var arena = new Arena(Zapper(warningMs, releaseMs));
        Actor zapper = arena.Spawn(Cast.Monster, 8, 0);
        ActorObj obj = Arena.ObjectOf(zapper);
        Skill strike = zapper.AllSkillNodes[2];

        obj.OnPlayActorSkillFrontAni(zapper, strike);
        Assert.Equal((windUp, windUp, telegraphed), (obj.SkillAniSpeedScale, obj.Animator.Speed, obj.showSkillWarningRange));

        obj.OnPlayActorSkillAni(zapper, strike);
        Assert.Equal((release, release, true), (obj.SkillAniSpeedScale, obj.Animator.Speed, zapper.ActorAtkAni));
    }

    [Fact]
    public void An_actor_that_leaves_through_its_skill_clip_goes_even_straight_after_using_it()
    {
        using var arena = new Arena(Zapper(0, 0));
        Actor zapper = arena.Spawn(Cast.Monster, 8, 0);
        Arena.ObjectOf(zapper).OnPlayActorSkillAni(zapper, zapper.AllSkillNodes[2]);

        // No step lies between the start of the skill and the death, so the clip has not advanced
        // yet. The 1.5 s exceed the clip's 1 s and the 0.2 s after it; an object that missed the
        // end of its clip would still be active.
        ActorManager.I.ActorDie(zapper, null, null, ActorRemoveType.SkillTrigger, true);
        arena.Run(1.5f);

        Assert.Equal(0, ActorObj.Pool.I.countActive);
    }

    [Theory]
    [InlineData("NormalMonster", 10)]
    [InlineData("Summon", 10)]
    [InlineData("EliteMonster", 3)]
    [InlineData("GiantElite", 1)]
    public void A_template_is_made_ready_once_ten_times_for_the_common_three_for_an_elite_once_for_the_rest(string type, int made)
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy, "actor_type", type));
        int before = ActorObj.Pool.I.countAll;

        // Asked for twice on purpose: the second call must add nothing. The objects made wait in
        // the pool, so the active count stays at 0.
        ActorObj.Pool.Prepare(Cast.Monster);
        ActorObj.Pool.Prepare(Cast.Monster);

        Assert.Equal((made, 0), (ActorObj.Pool.I.countAll - before, ActorObj.Pool.I.countActive));
    }

    [Fact]
    public void An_actor_without_a_death_clip_bursts_and_is_back_in_its_pool_within_the_kill()
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 4, 0);
        int effects = ActorEffect.Pool.I.countActive;

        // No step follows, so the object must return and the burst must appear within this call.
        arena.Kill(dummy);

        Assert.Equal((0, effects + 1), (ActorObj.Pool.I.countActive, ActorEffect.Pool.I.countActive));
    }

    [Fact]
    public void An_elites_bar_follows_the_setting_at_once_and_redraws_its_hit_points()
    {
        const int steamHammer = 21404;
        using var arena = new Arena(Cast.Walker(AIType.Dummy, "entity_id,actor_type", $"{steamHammer},EliteMonster"));
        Actor elite = arena.Spawn(Cast.Monster, 6, 0);
        EnemyHPBar bar = Arena.ObjectOf(elite).EnemyHPBar;
        float full = bar.HP.Size.X;

        // Two hits of 25 fall before one step, so the redrawn bar must show their sum, half of the
        // full width.
        arena.Hurt(elite, 25);
        arena.Hurt(elite, 25);
        arena.Step();
        Assert.Equal((true, full / 2), (bar.SceneObject.ActiveSelf, bar.HP.Size.X));

        GameSetting.instance.ShowMonsterHPBar = false;
        // The bar has to switch off inside this event, as no step runs before the check.
        EventHub.I.NotifyShowMonsterHPBarUpdated();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_synchronised_collider_takes_the_outlines_of_its_sprites_where_they_stand_and_face()
    {
        using var arena = new Arena(new GameSetup().File(
            "Assets/Textures/Test/Block.svg", """<svg viewBox="0 0 64 32" data-pivot="0 32"><rect width="64" height="32"/></svg>"""));
        // The picture is stored as an .svg and asked for under a .png name, so the loader has to
        // match the two.
        Sprite sprite = AssetManager.LoadSprite("Block", name => $"Assets/Textures/Test/{name}.png");
        Vector2 first = sprite.Outline[0];
        SceneObject body = new("body");
        PolygonCollider outline = body.Add<PolygonCollider>();
        PhysicsSynchronizer sync = body.Add<PhysicsSynchronizer>();
        sync.polygonCollider2d = outline;

        SpriteRenderer Drawing(float x, bool flipped)
        {
            SpriteRenderer drawing = new SceneObject("drawing", body) { LocalPosition = new Vector2(x, 0) }.Add<SpriteRenderer>();
            (drawing.Sprite, drawing.FlipX) = (sprite, flipped);
            return drawing;
        }

        sync.syncingSpriteRenderers = [Drawing(2, flipped: false)];
        arena.Step();
        // With a single sprite its position becomes the collider's offset, and the path keeps the
        // sprite's own points.
        Assert.Equal((1, new Vector2(2, 0), first), (outline.PathCount, outline.Offset, outline.GetPath(0)[0]));

        sync.syncingSpriteRenderers.Add(Drawing(-1, flipped: true));
        arena.Step();
        // One offset cannot serve two sprites, so it returns to zero and the positions go into the
        // points: the first path moves by (2, 0).
        Assert.Equal((2, Vector2.Zero), (outline.PathCount, outline.Offset));
        Assert.Equal((first + new Vector2(2, 0), new Vector2(-(first.X - 1), first.Y)), (outline.GetPath(0)[0], outline.GetPath(1)[0]));
    }

    [Fact]
    public void A_released_object_is_done_with_dashes_knock_backs_and_frost()
    {
        using var arena = new Arena(Cast.Walker(AIType.Chase, "entity_id", "20104"));
        Actor first = arena.Spawn(Cast.Monster, 8, 0);
        ActorObj obj = Arena.ObjectOf(first);
        // The direction is set before the dash begins. Dash, knock-back and frost are then all
        // under way when the actor is killed, and the release has to end the three.
        first.DashDir = Vector2.UnitX;
        EventHub.I.NotifyEnterDashState(first, 10, true);
        EventHub.I.NotifyActorRepel(first, Arena.Center + new Vector2(-5, 0));
        EventHub.I.NotifyOnActorFreeze(first, true);
        arena.Step();

        arena.Kill(first);
        arena.RunUntil(() => !obj.active, seconds: 3);
        Assert.Equal((false, false, false, 0, true), (obj.onDashAni, obj.RepelSwitch, obj.IsFreeze, obj.FreezeEffectSkillCount, obj.MoveSwitch));

        Actor next = arena.Spawn(Cast.Monster, 8, 0);
        Assert.Same(obj, Arena.ObjectOf(next));
        // The next actor chases, so a position still at its spawn point would mean that the object
        // kept a hold from its former actor.
        arena.Run(0.5f);
        Assert.Equal((1f, null), (obj.Animator.Speed, obj.AniSR.Material));
        Assert.NotEqual(Arena.Center + new Vector2(8, 0), next.ActorData.Pos);
    }

    [Fact]
    public void A_speed_bonus_shortens_the_attack_interval()
    {
        using var arena = new Arena(Cast.Striker(AIType.Dummy));
        Actor quick = arena.Spawn(Cast.Monster, 8, 0, actor => actor.ActorData.AtkSpeedAddScale = 0.25f);

        // The bonus divides the interval: 1 / 1.25 = 0.8. Taking a quarter off would give 0.75.
        Assert.Equal(0.8f, Arena.ObjectOf(quick).GetPropertyComponent<AttackSpeedComponent>().AtkInterval, 0.001f);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(240, false)]
    [InlineData(60, true)]
    [InlineData(240, true)]
    public void A_dash_covers_the_same_ground_at_any_frame_rate(int framesPerSecond, bool player)
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy, "entity_id", "20104"));
        arena.ShowCombatScreen();
        Actor dasher = player ? arena.Player : arena.Spawn(Cast.Monster, 0, 3);
        arena.FrameSeconds = 1f / framesPerSecond;
        dasher.DashDir = Vector2.UnitX;

        EventHub.I.NotifyEnterDashState(dasher, 10, true);
        arena.Run(0.5f);
        EventHub.I.NotifyEnterDashState(dasher, 10, false);
        arena.Run(0.5f);

        // Ten units a second for half a second make 5. At 30 frames a second one frame is worth
        // 0.33 units, more than the tolerance, so a single frame too many or too few fails. The
        // second half-second shows that the dash has stopped.
        Assert.Equal(5f, dasher.Offset().X, 0.25f);
        Assert.False(Arena.ObjectOf(dasher).DashAnimator.IsRunning);
    }

    // Each frame closes the part of the remaining gap that is the part of the knock-back's time gone by, measured from
    // the body itself and not from the pose drawn between two physics steps.
    [Theory]
    [InlineData(3f, 0.125f, 0.125f, new[] { 0.75f, 1.875f, 2.71875f, 3f })]
    [InlineData(-3f, 0.125f, 0.125f, new[] { -0.75f, -1.875f, -2.71875f, -3f })]
    [InlineData(3f, 0.125f, 0.02f, new[] { 0.75f, 1.875f, 2.71875f, 3f })]
    [InlineData(2f, 0.125f, 0.125f, new[] { 0.75f, 1.6875f, 2f })]
    [InlineData(1.5f, 0.0625f, 0.0625f, new[] { 0.375f, 0.9375f, 1.359375f, 1.5f })]
    public void A_knock_back_moves_on_from_where_the_body_is(float distance, float frameSeconds, float stepSeconds, float[] path)
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy));
        ActorObj obj = Arena.ObjectOf(arena.Spawn(Cast.Monster, 0, 3));
        (arena.FrameSeconds, Time.FixedDelta) = (frameSeconds, stepSeconds);
        // Lets the new body settle before its position is taken as the start.
        arena.Step();
        Vector2 start = obj.RB.Position;

        EventHub.I.NotifyActorRepel(obj.Actor, start + new Vector2(distance, 0));
        arena.Step();
        var travelled = new List<float>();
        // Three units take 0.5 s, so frames of 0.125 s close 1/4, 1/2, 3/4 and all of what is
        // left: 0.75, then half of 2.25 to 1.875, then 0.84375 more to 2.71875, then 3. Two units
        // take a third of a second, so the parts are 3/8, 3/4 and the rest.
        foreach (float _ in path)
        {
            arena.Step();
            travelled.Add(obj.RB.Position.X - start.X);
        }

        Assert.Equal(path, travelled, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.False(obj.RepelSwitch);
    }

    [Fact]
    public void A_knock_back_suspends_the_chase_and_stops_at_a_wall()
    {
        using var arena = new Arena(Cast.Walker(AIType.Chase));
        Actor chaser = arena.Spawn(Cast.Monster, 11, 0);

        EventHub.I.NotifyActorRepel(chaser, Arena.Center + new Vector2(17, 0));
        // Six units take a second at the pace of the test above, so the knock-back is still
        // running at 0.9 s. The body rests near 13.5, short of the target at 17, and has not
        // turned back yet. In the next second the chase brings it to about 10.
        arena.Run(0.9f);
        Assert.InRange(chaser.Offset().X, 13.4f, 13.7f);

        arena.Run(1);
        Assert.InRange(chaser.Offset().X, 9.5f, 10.5f);
    }

    [Fact]
    public void An_actor_killed_in_the_frame_of_its_spawn_stays_dead()
    {
        // The row leaves born_effect empty and the death clip is cut to 0.2 s, so the death is
        // long over when the second has passed.
        using var arena = new Arena(new GameSetup().Rows("Actor.csv", "id,born_effect", "20101,").Template("Actor/Nipper", """
            base: Actor/_Creature
            with: { art: Nipper }
            children:
              ani:
                Animator: { Controller: { base: Actor/_Creature, with: { art: Nipper }, overrides: { death: { length: 0.2 } } } }
            """));
        Actor actor = arena.Add(20101, 5, 0);

        // The kill comes before any step. Whatever the spawn still had to finish must not put the
        // actor back on the map, where only the player may remain.
        arena.Kill(actor);
        arena.Run(1);

        Assert.True(actor.IsDead);
        Assert.Equal([arena.PlayerObj], arena.Map.ActorObjs);
        Assert.Equal(0, ActorObj.Pool.I.countActive);
    }

    [Fact]
    public void Bodies_sort_by_the_height_of_their_feet_round_the_player()
    {
        using var arena = new Arena();
        // The dummy's feet hang at another height below its position than the player's. Placed at
        // this level, both stand on the same line, so the heights given to OrderAt are measured
        // from foot to foot.
        float level = arena.PlayerObj.BottomTrans.LocalPosition.Y
            - Arena.ObjectOf(arena.Spawn(Arena.Dummy, 9, 0)).BottomTrans.LocalPosition.Y;

        int OrderAt(float above) => Arena.ObjectOf(arena.Spawn(Arena.Dummy, 3, level + above)).AniSR.SortingOrder;

        // Higher feet give a lower order and are drawn behind: 0.505 above gives 4949, under the
        // player's 5020, and 0.305 below gives 5130, over it.
        Assert.Equal((4949, 5020, 5130), (OrderAt(0.505f), arena.PlayerObj.AniSR.SortingOrder, OrderAt(-0.305f)));
    }

    [Fact]
    public void An_effect_that_has_idled_its_time_plays_its_death_once_and_goes()
    {
        using var arena = new Arena(Glow(0));

        EventHub.I.NotifyAddActorEffect(arena.Player, "glow", false, false);
        // At 0.45 s the effect is within its death, which runs from 0.3 s to 0.5 s. At 0.6 s the
        // effect and its unit must both be back in their pools, so neither clip may start again.
        arena.Run(0.45f);
        Assert.Equal(1, ActorEffect.Pool.I.countActive);
        arena.Run(0.15f);

        Assert.Equal((0, 0), (ActorEffect.Pool.I.countActive, ActorEffectUnit.Pool.I.countActive));
    }

    /// <summary>
    /// There is one unit to begin with, and the extra ones follow the area: 2 by 1.5 at one per
    /// unit gives 3 more, so 4. An area of 100 would ask for 100 and is held to 20, so 21.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 1.5f, 1)]
    [InlineData(1f, 2f, 1.5f, 4)]
    [InlineData(1f, 10f, 10f, 21)]
    public void A_larger_actor_shows_more_units_of_an_effect_up_to_twenty_extra(float perUnit, float width, float height, int units)
    {
        using var arena = new Arena(Glow(perUnit));
        arena.PlayerObj.RectEffect = new Rect(-width / 2, -height / 2, width, height);

        EventHub.I.NotifyAddActorEffect(arena.Player, "glow", false, false);

        Assert.Equal(units, ActorEffectUnit.Pool.I.countActive);
    }

    private static (ActorPart Part, SpriteRenderer Drawing, Animator Animator) Limb(SceneObject? parent, Sprite sprite)
    {
        SceneObject limb = new("limb", parent);
        SpriteRenderer drawing = limb.Add<SpriteRenderer>();
        // Set before the part is added, so the part has a first sprite to return to. A null parent
        // makes a limb that belongs to no actor.
        drawing.Sprite = sprite;
        Animator animator = limb.Add<Animator>();
        ActorPart part = limb.Add<ActorPart>();
        part.resetOnDisable = true;
        return (part, drawing, animator);
    }

    /// <summary>A striker whose skill plays the clips zap_fs (0.6 s), zap (1 s, striking at 0.4 s) and zap_bs.</summary>
    private static GameSetup Zapper(int warningMs, int releaseMs) => Cast.Striker(AIType.Dummy)
        .Rows("NPCSkillInfo.csv", "id,ani_name,warning_time,release_skill_lenth", $"{Cast.Strike},zap,{warningMs},{releaseMs}")
        .Template("Actor/Nipper", """
            base: Actor/_Creature
            with: { art: Nipper }
            children:
              ani:
                Animator:
                  Controller:
                    base: Actor/_Creature
                    with: { art: Nipper }
                    overrides:
                      skill1_fs: { name: zap_fs, length: 0.6 }
                      skill1: { name: zap, length: 1.0, events: { 0.4: attack } }
                      skill1_bs: { name: zap_bs, length: 0.2 }
            """);

    /// <summary>An effect whose units idle 0.3 s and then die in 0.2 s.</summary>
    private static GameSetup Glow(float extraPerUnit) => new GameSetup()
        .Rows("ActorEffect.csv", "name,extra_count_perunit", FormattableString.Invariant($"glow,{extraPerUnit}"))
        .File("Assets/Prefabs/ActorEffect/glow/glow.controller.yaml", "clips: { idle: { length: 0.3 }, death: { length: 0.2 } }")
        .Template("ActorEffect/glow/glow", """
            ActorEffectUnit: {}
            SpriteSequencesAnimator:
              states:
                - { stateName: idle, isLooped: true, spriteSequences: [{ time: 0.1 }] }
                - { stateName: death, spriteSequences: [{ time: 0.2 }] }
            """);

    [Fact]
    public void A_long_pass_of_fixed_updates_runs_each_once_in_its_order_past_objects_in_and_out_of_play()
    {
        using var arena = new Arena();
        List<Actor> dummies = [.. Enumerable.Range(0, 4).Select(i => arena.Spawn(Arena.Dummy, 2 * i - 3, 2))];
        ActorObj gone = Arena.ObjectOf(dummies[1]);
        arena.Kill(dummies[1]);
        // Waits until the killed dummy's object is out of play, so that the pass meets an inactive
        // object between active ones.
        arena.RunUntil(() => !gone.active, seconds: 21);

        // More entries than the pass reads ahead of, the last of them added by one near the end, as the pass runs.
        var calls = new List<int>();
        var entries = Enumerable.Range(0, 300).Select(i => new Counted(i, calls)).ToList();
        // Registers number 300 while the pass is at 297. It must run in this same pass, after 299,
        // which is why 301 calls are expected from 300 entries.
        entries[297].Then = () => GameDriver.I.RegFixedUpdate(new Counted(300, calls));
        entries.ForEach(entry => GameDriver.I.RegFixedUpdate(entry));
        ActorObj moved = Arena.ObjectOf(dummies[2]);
        // Moves the object without telling its actor. The actor's position can agree at the end
        // only if the pass also reached this object, which was spawned after the one out of play.
        moved.SetPos(moved.SceneObject.Position + new Vector2(0, -3));
        arena.FrameSeconds = 0.02f;
        arena.Step();

        Assert.Equal(Enumerable.Range(0, 301), calls);
        Assert.Equal(moved.CenterTrans.Position, dummies[2].ActorData.Pos);
    }

    /// <summary>
    /// Writes its number first and then runs Then, which is null for all entries but one, so the
    /// list shows the order of the calls as well as any repeated or missing one.
    /// </summary>
    private sealed class Counted(int number, List<int> calls) : IFixedUpdate
    {
        public Action Then { get; set; }

        public void OnFixedUpdate()
        {
            calls.Add(number);
            Then?.Invoke();
        }
    }
}
