/*
 * Checks how actors and flip books are animated: the state type read from a name, facing, state
 * callbacks, the skill clips of a controller, and timed sprite states. The actor tests spawn into
 * an Arena, call the ActorAnimator or ActorObj directly, and compare what callbacks recorded or
 * renderers show. Most flip book tests build a SpriteSequencesAnimator with State and FlipBook,
 * where a Listener on the same object writes down the messages in order. Their expected lists
 * follow from the frame length and the state lengths, so changing either changes what must be
 * heard.
 */
namespace Orvix.Tests.Actors;

public class AnimationTests
{
    /// <summary>
    /// Some names fit more than one state: boss_bornidle contains born as well as bornidle and has
    /// to come out as BornIdle. A name with no known state in it, such as swing, gives Undefine
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData("born", ActorAniStateType.Born)]
    [InlineData("boss_bornidle", ActorAniStateType.BornIdle)]
    [InlineData("bornidle_ready", ActorAniStateType.BornIdle)]
    [InlineData("skill1_release", ActorAniStateType.Release)]
    [InlineData("trans_to_p2", ActorAniStateType.ChangeState)]
    [InlineData("swing", ActorAniStateType.Undefine)]
    public void A_name_takes_the_type_of_the_last_state_name_found_in_it(string name, ActorAniStateType type) =>
        Assert.Equal(type, AnimatorStateExtension.ToStateType(name));

    /// <summary>
    /// Degrees run clockwise from straight up. A diagonal goes to the way next to it
    /// counter-clockwise: 45 tells up, 135 right, 225 down and 315 left. The body is mirrored by
    /// the sign of x alone, so straight up and straight down stay unmirrored.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 45, true, 0, 1)]
    [InlineData(1, 0, 90, true, 1, 0)]
    [InlineData(1, -1, 135, true, 1, 0)]
    [InlineData(0, -1, 180, false, 0, -1)]
    [InlineData(-1, -1, 225, false, 0, -1)]
    [InlineData(-1, 0, 270, false, -1, 0)]
    [InlineData(-1, 1, 315, false, -1, 0)]
    [InlineData(0, 1, 0, false, 0, 1)]
    public void Facing_mirrors_the_body_to_the_right_and_tells_the_animator_one_of_four_ways(
        float x, float y, int degrees, bool flipped, float wayX, float wayY)
    {
        using var arena = new Arena();
        ActorObj obj = Arena.ObjectOf(arena.Spawn(Arena.Dummy, 4, 0));
        // An offset other than zero is needed here, since mirroring negates X and a zero would
        // look the same on both sides.
        const float drawnAt = 0.3f;
        obj.AniSR.SceneObject.LocalPosition = obj.AniSR.SceneObject.LocalPosition with { X = drawnAt };

        obj.SetDir(new Vector2(x, y));
        // The same way at twice the length must change nothing. If each call negated the offset,
        // this one would bring -0.3 back to 0.3 while FlipX stayed true.
        obj.SetDir(new Vector2(x, y) * 2);

        Assert.Equal(degrees, ActorAnimator.GetDirAngle(new Vector2(x, y)));
        Assert.Equal((flipped, flipped ? -drawnAt : drawnAt), (obj.AniSR.FlipX, obj.AniSR.SceneObject.LocalPosition.X));
        Assert.Equal((wayX, wayY), (obj.Animator.GetFloat("x"), obj.Animator.GetFloat("y")));
    }

    /// <summary>
    /// Each row does something between two turns that may leave a renderer or an animator without
    /// the first turn. The second turn has the same side and way, so skipping it as already made
    /// would leave that renderer or animator wrong.
    /// </summary>
    [Theory]
    [InlineData("its animator shown again")]
    [InlineData("its animator stopped, then shown again")]
    [InlineData("its animator stopped before, then shown again")]
    [InlineData("a drawing joined")]
    [InlineData("a limb joined")]
    [InlineData("a limb joined and turned, then shown again")]
    [InlineData("a shadow given")]
    public void A_turn_to_the_same_side_and_way_is_made_again_once_something_could_have_undone_the_last(string between)
    {
        using var arena = new Arena();
        ActorObj obj = Arena.ObjectOf(arena.Spawn(Arena.Dummy, 4, 0));
        // Here the animator is already stopped when the first turn arrives; the row above it stops
        // the animator only after that turn.
        if (between == "its animator stopped before, then shown again")
            obj.Animator.Enabled = false;

        obj.SetDir(new Vector2(1f, 0.1f));
        if (between == "its animator stopped, then shown again")
            obj.Animator.Enabled = false;
        if (between.StartsWith("its animator", StringComparison.Ordinal))
            ShowAgain(obj.Animator.SceneObject);
        if (between.StartsWith("a drawing", StringComparison.Ordinal) || between.StartsWith("a limb", StringComparison.Ordinal))
        {
            SceneObject limb = new("limb", obj.SceneObject);
            limb.Add<SpriteRenderer>();
            if (between.StartsWith("a limb", StringComparison.Ordinal))
                limb.Add<Animator>();
            // The part goes on after the renderer and the animator it brings, and the step gives
            // it a frame to join the actor before the next turn.
            limb.Add<ActorPart>();
            arena.Step();
            if (between.EndsWith("shown again", StringComparison.Ordinal))
            {
                // This turn reaches the limb after it has joined, so hiding and showing it is the
                // one thing left that could undo the turn.
                obj.SetDir(Vector2.UnitX);
                ShowAgain(limb);
            }
        }

        if (between == "a shadow given")
            obj.ShadowSR = new SceneObject("shadow", obj.SceneObject).Add<SpriteRenderer>();

        // The vector differs from the first, but both point within six degrees of straight right,
        // so side and way are unchanged.
        obj.SetDir(new Vector2(1f, -0.1f));

        // The shadow is checked beside the actor's own renderers, so a shadow given late has to be
        // mirrored too.
        Assert.All([.. obj.ActorAnimator.ActorSRs, obj.ShadowSR], renderer => Assert.True(renderer.FlipX));
        Assert.All(obj.ActorAnimator.Animators, animator => Assert.Equal((1f, 0f), (animator.GetFloat("x"), animator.GetFloat("y"))));

        static void ShowAgain(SceneObject shown)
        {
            // Off and on follow each other without a step, so the next turn has to allow for it
            // before any frame has passed.
            shown.SetActive(false);
            shown.SetActive(true);
        }
    }

    /// <summary>
    /// Follows the order of the callbacks through three cases: a state the actor has no clip for, a
    /// state replaced before a step, and a state that plays to its end.
    /// </summary>
    [Fact]
    public void A_state_superseded_before_it_began_counts_as_entered_and_a_missing_one_ends_at_once()
    {
        using var arena = new Arena();
        ActorAnimator animator = Arena.ObjectOf(arena.Spawn(Arena.Dummy, 4, 0)).ActorAnimator;
        List<string> said = [];
        // Builds a callback that notes its state and the flag it was given, so one list shows
        // order, state and flag together.
        Action<bool> Entered(string state) => animated => said.Add($"{state} in {animated}");
        Action Left(string state) => () => said.Add($"{state} out");

        animator.PlayState(ActorAniStateType.Death, Entered("death"), Left("death"));
        // Without a clip both callbacks run inside PlayState, before any step, and the flag is
        // False. Code that waits for the end of a death therefore still gets it.
        Assert.Equal(["death in False", "death out"], said);

        said.Clear();
        animator.PlayState(ActorAniStateType.Move, Entered("move"), Left("move"));
        // No step has passed since Move was asked for, so Move has not begun. Asking for Born
        // settles it at once: its end is told first, then its entry, with the flag True.
        animator.PlayState(ActorAniStateType.Born, Entered("born"), Left("born"));
        Assert.Equal(["move out", "move in True"], said);

        // Asking again for the state last asked for keeps its callbacks waiting and adds none.
        animator.PlayState(ActorAniStateType.Born, Entered("again"), Left("again"));
        arena.Step();
        Assert.Equal(["move out", "move in True", "born in True"], said);

        // Two seconds are enough for the born clip to run out, which brings its end callback
        // exactly once.
        arena.Run(2f);
        Assert.Equal(["move out", "move in True", "born in True", "born out"], said);
    }

    [Theory]
    [InlineData(20101)]
    [InlineData(20102)]
    public void Monsters_of_a_kind_play_the_skill_clips_of_their_controller_which_is_read_once_for_them_all(int kind)
    {
        using var arena = new Arena();
        ActorAnimator first = Arena.ObjectOf(arena.Spawn(kind, 4, 0)).ActorAnimator;
        ActorAnimator second = Arena.ObjectOf(arena.Spawn(kind, -4, 0)).ActorAnimator;
        AnimatorController controller = first.MainActor.Controller;
        // Read afresh from the controller instead of from an animator, so the names tested do not
        // depend on what the animators have stored.
        string[] skillClips = [.. new AnimationClipOverrides(controller)
            .Where(pair => pair.Override != null && pair.Base.Name.Contains("skill", StringComparison.Ordinal))
            .Select(pair => pair.Override.Name)];

        // Measures the bytes allocated by this thread alone. Changing to a controller of a kind
        // already read must cost none, so reading its clips again would fail here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.ChangeController(second.MainActor);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Assert.All passes on an empty list, so the checks below would prove nothing without
        // this.
        Assert.NotEmpty(skillClips);
        Assert.All([first, second], animator => Assert.True(animator.ExistSkillAni()));
        Assert.All(skillClips, clip => Assert.True(second.PlaySkillAni(clip)));
        Assert.False(second.PlaySkillAni("no_such_clip"));
    }

    [Fact]
    public void A_second_controller_adds_its_skill_clips_to_the_first_ones_until_the_controller_is_changed_and_the_kind_keeps_its_own()
    {
        using var arena = new Arena();
        ActorAnimator first = Arena.ObjectOf(arena.Spawn(20101, 4, 0)).ActorAnimator;
        ActorAnimator sameKind = Arena.ObjectOf(arena.Spawn(20101, 0, 4)).ActorAnimator;
        ActorAnimator other = Arena.ObjectOf(arena.Spawn(40003, -4, 0)).ActorAnimator;
        string[] firstClips = SkillClipsOf(first.MainActor.Controller);
        string[] otherClips = SkillClipsOf(other.MainActor.Controller);
        Assert.NotEmpty(firstClips);
        Assert.NotEmpty(otherClips);
        // The two kinds must share no skill clip, otherwise the checks that one set is present and
        // the other absent would contradict each other.
        Assert.Empty(firstClips.Intersect(otherClips));

        first.SetAnimatorController(other.MainActor.Controller);
        Assert.All([.. firstClips, .. otherClips], clip => Assert.True(first.PlaySkillAni(clip)));
        // An animator of the same kind must not see the added clips. Writing them into a
        // collection shared by the kind would fail here.
        Assert.All(otherClips, clip => Assert.False(sameKind.PlaySkillAni(clip)));
        // Adding a controller whose clips are already there throws, so a caller must not add the
        // same one twice without a change between.
        Assert.Throws<ArgumentException>(() => first.SetAnimatorController(other.MainActor.Controller));

        // Unlike SetAnimatorController, this replaces: the first clips are gone and the second
        // controller's clips remain, although that controller had been added before.
        first.ChangeController(other.MainActor);
        Assert.All(firstClips, clip => Assert.False(first.PlaySkillAni(clip)));
        Assert.All(otherClips, clip => Assert.True(first.PlaySkillAni(clip)));
        Assert.All(firstClips, clip => Assert.True(sameKind.PlaySkillAni(clip)));
    }

    /// <summary>
    /// Searches for "skill" in the base clip's name but returns the name of its override, which is
    /// the one PlaySkillAni takes. A base clip without an override is left out.
    /// </summary>
    private static string[] SkillClipsOf(AnimatorController controller) =>
    [
        .. new AnimationClipOverrides(controller)
            .Where(pair => pair.Override != null && pair.Base.Name.Contains("skill", StringComparison.Ordinal))
            .Select(pair => pair.Override.Name),
    ];

    [Fact]
    public void A_skill_stage_without_its_clip_lasts_its_warning_in_unfrozen_time()
    {
        using var arena = new Arena();
        ActorAnimator animator = Arena.ObjectOf(arena.Spawn(Arena.Dummy, 4, 0)).ActorAnimator;
        // Null tells a callback that never ran from one that ran with false, which is what a
        // missing clip must give at once.
        bool? animated = null;
        bool ended = false;

        Assert.False(animator.PlaySkillAni("no_such_clip", shown => animated = shown, () => ended = true, 1f, 1.5f));
        Assert.Equal((false, false), (animated, ended));

        arena.Run(1f);
        // Frozen time does not count towards the 1.5 seconds: 1 + 0.45 = 1.45 is still short, and
        // the last 0.1 makes 1.55. Counting the frozen 2 seconds would end it too soon.
        GameDriver.I.SetTimeFreeze(true);
        arena.Run(2f);
        GameDriver.I.SetTimeFreeze(false);
        arena.Run(0.45f);
        Assert.False(ended);

        arena.Run(0.1f);
        Assert.True(ended);
    }

    [Fact]
    public void A_flip_book_carries_time_into_its_next_state_and_loops_only_an_idle_one()
    {
        using var arena = new Arena();
        arena.FrameSeconds = 0.25f;
        (SpriteSequencesAnimator book, List<string> heard) = FlipBook(
            State("born", 0.2f, looped: true, ("Early", 0.1f)),
            State("idle_2", 0.29f, looped: false, ("Carried", 0.04f), ("Late", 0.28f)));

        // A frame of 0.25 passes the end of born at 0.2 and takes 0.05 into idle_2. Born ends
        // although it is marked as looped, and Carried at 0.04 lies within the carried time and is
        // not called.
        arena.Step();
        Assert.Equal(["enter born", "Early", "exit born", "enter idle_2"], heard);

        // 0.05 + 0.25 = 0.30 passes Late at 0.28 and the end at 0.29. An idle state not marked as
        // looped ends too.
        arena.Step();
        Assert.Equal(["enter born", "Early", "exit born", "enter idle_2", "Late", "exit idle_2"], heard);
        Assert.True(book.IsEnded);

        (book, heard) = FlipBook(State("idle", 0.5f, looped: true, ("Twice", 0.35f)));
        arena.FrameSeconds = 0.3f;
        // The times are 0.3, then 0.6 which wraps to 0.1, then 0.4, so 0.35 is passed twice.
        // Wrapping tells neither an exit nor another entry.
        arena.Step(3);
        Assert.Equal(["enter idle", "Twice", "Twice"], heard);
        Assert.False(book.IsEnded);
    }

    [Fact]
    public void A_frozen_flip_book_keeps_its_time_but_takes_a_new_state_and_a_stop_ends_it()
    {
        using var arena = new Arena();
        (SpriteSequencesAnimator book, List<string> heard) = FlipBook(
            State("born", 0.2f, looped: false, ("Hit", 0.1f)),
            State("death", 0.2f, looped: false));

        GameDriver.I.SetTimeFreeze(true);
        // Play takes effect while frozen but announces neither the exit of born nor the entry of
        // death. Born's time stood still, so Hit at 0.1 is not heard.
        book.Play(ActorAniStateType.Death);
        arena.Run(0.5f);
        Assert.Equal(["enter born"], heard);

        GameDriver.I.SetTimeFreeze(false);
        arena.Run(0.25f);
        Assert.Equal(["enter born", "exit death"], heard);
        Assert.True(book.IsEnded);

        book.Play("born");
        arena.Step();
        // A stop shows only with the next step, so IsEnded is still false right after the call.
        book.Stop();
        Assert.False(book.IsEnded);
        arena.Step();
        Assert.True(book.IsEnded);
    }

    /// <summary>
    /// Builds a state of two entries, where the one at the given seconds only marks the end and so
    /// sets the length. The type comes from the name, so a name with idle in it decides whether
    /// looping can apply.
    /// </summary>
    private static SpriteSequencesAnimator.AnimatorState State(
        string name, float seconds, bool looped, params (string Method, float Time)[] events) => new()
        {
            stateName = name,
            stateType = AnimatorStateExtension.ToStateType(name),
            isLooped = looped,
            spriteSequences = [new() { time = 0f }, new() { time = seconds }],
            events = [.. events.Select(e => new SpriteSequencesAnimator.AnimationEvent { methodName = e.Method, time = e.Time })],
        };

    [Fact]
    public void Copies_of_a_flip_book_share_its_states_laid_out_once_and_each_plays_its_own_time()
    {
        using var arena = new Arena();
        arena.FrameSeconds = 0.05f;
        Template shot = Template.Parse("""
            SpriteRenderer: {}
            SpriteSequencesAnimator:
              states:
                - { stateName: idle, isLooped: true, flipbook: "Textures/Bullet/rivet.png#idle" }
                - { stateName: rebound_1, flipbook: "Textures/Bullet/rivet.png#rebound_1" }
            """);
        SpriteSequencesAnimator first = shot.Instantiate().Get<SpriteSequencesAnimator>();
        arena.Step(3);
        SpriteSequencesAnimator second = shot.Instantiate().Get<SpriteSequencesAnimator>();
        second.Play("rebound_1");
        arena.Step(2);

        // Both copies must hold the very same list, so playing one must not write its time or
        // place into the states.
        Assert.Same(first.states, second.states);
        SpriteSequencesAnimator.AnimatorState idle = first.states[0];
        // The template gives no type, so Idle has been read from the name. There is one entry more
        // than there are frames, as the last one closes the state.
        Assert.Equal((ActorAniStateType.Idle, idle.flipbook.Frames.Count + 1), (idle.stateType, idle.spriteSequences.Count));
        Assert.Equal(idle.flipbook.Length, idle.Duration);
        Assert.False(first.IsEnded);
        // The first copy has had 3 + 2 steps of 0.05, so 0.25 seconds, wrapped by the loop; the
        // second copy's Play must not have moved it.
        Assert.Same(idle.SpriteAt(0.25f % idle.Duration), first.SceneObject.Get<SpriteRenderer>().Sprite);
        Assert.Same(first.states[1].SpriteAt(0.05f), second.SceneObject.Get<SpriteRenderer>().Sprite);
    }

    private static (SpriteSequencesAnimator Book, List<string> Heard) FlipBook(params SpriteSequencesAnimator.AnimatorState[] states)
    {
        SceneObject obj = new("flip book");
        // The object stays inactive until the states are set, so the book does not wake without
        // any.
        obj.SetActive(false);
        List<string> heard = obj.Add<Listener>().Heard;
        SpriteSequencesAnimator book = obj.Add<SpriteSequencesAnimator>();
        book.states = [.. states];
        obj.SetActive(true);
        return (book, heard);
    }

    /// <summary>Writes down what the flip book tells its object.</summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Nothing here calls this directly: the flip book finds it by name on its object, so
        /// renaming it would silence the entries in the lists.
        /// </summary>
        public void OnSpriteSequencesEnter(SpriteSequencesAnimator.AnimatorState state) => Heard.Add("enter " + state.stateName);

        public void OnSpriteSequencesExit(SpriteSequencesAnimator.AnimatorState state) => Heard.Add("exit " + state.stateName);

        /// <summary>
        /// This and the methods below are reached through an event's methodName, so their names
        /// must match those given to State.
        /// </summary>
        public void Early() => Heard.Add(nameof(Early));

        /// <summary>
        /// Never expected in a list. It exists so that its absence means the event was skipped, not
        /// that nobody could receive it.
        /// </summary>
        public void Carried() => Heard.Add(nameof(Carried));

        public void Late() => Heard.Add(nameof(Late));

        public void Twice() => Heard.Add(nameof(Twice));

        public void Hit() => Heard.Add(nameof(Hit));
    }
}
