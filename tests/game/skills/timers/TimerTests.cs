/*
 * Checks the attack speed timers: the interval each one ends up with, when and how often it fires,
 * and the order in which several tick. A timer reaches the system by being set on a dot, and its
 * firings arrive at the Receiver in its NotifyComponent, which counts them, logs a name and may
 * run an action that changes the timers in the middle of a frame. The last test needs no ticking:
 * it builds a tree of organs and reads FinalAtkInterval, which can be borrowed from an organ named
 * higher up.
 */
namespace Orvix.Tests;

public class TimerTests
{
    [Fact]
    public void A_change_of_speed_keeps_the_share_of_the_interval_already_gone()
    {
        using var game = new HeadlessGame();
        AttackSpeedComponent timer = Timer(1);
        timer.Count = 0.5f;

        // A scale of 1 on top of the base doubles the speed: the interval falls from 1 to 0.5, and
        // the count from 0.5 to 0.25, still half of it.
        timer.AffixAddScale(1);
        Assert.Equal((0.25f, 0.5f), (timer.Count, timer.FinalAtkInterval));

        // A speed of nothing stops the timer, and leaves what was gone as it was.
        timer.AffixAddScale(-2);
        // 1 + 1 - 2 leaves a scale of 0, where dividing would give no usable interval, so the
        // largest float stands for never.
        Assert.Equal((0.25f, float.MaxValue), (timer.Count, timer.FinalAtkInterval));
    }

    [Fact]
    public void A_timer_of_an_entity_made_to_fire_once_fires_on_its_first_tick_whatever_its_interval()
    {
        using var arena = new Arena();
        // The flag is on the skill that makes the dot, not on the timer's own, so the copy can
        // learn of it only through the dot.
        var maker = new Skill { AffixTriggerOneTimes = true };
        AttackSpeedComponent timer = Timer(10);
        var receiver = new Receiver();
        timer.NotifyComponent = receiver;
        timer.Skill.SetEffect(true);
        AttackSpeedComponent copy = (AttackSpeedComponent)timer.Clone();
        Dot.At(Arena.Center, maker, arena.Player).SetPropertyComponent(copy);

        arena.Get<AttackSpeedSystem>().OnUpdate(0.2f);
        Assert.Equal(1, receiver.Firings);

        // These frames add 30 seconds, three whole intervals of 10, and still bring no second
        // firing.
        for (int frame = 0; frame < 150; frame++)
            arena.Get<AttackSpeedSystem>().OnUpdate(0.2f);
        Assert.Equal(1, receiver.Firings);
    }

    [Fact]
    public void Repeats_follow_each_firing_a_tenth_of_a_second_apart_and_a_second_firing_due_waits_a_frame()
    {
        using var arena = new Arena();
        AttackSpeedComponent timer = Timer(1);
        // Two repeats go with each firing. The first frame holds two intervals of 1, which makes 2
        // * (1 + 2) = 6 calls, and all frames together stay under 3 seconds, so no third firing
        // falls due.
        timer.RunCount = 2;
        var receiver = new Receiver();
        timer.NotifyComponent = receiver;
        timer.Skill.SetEffect(true);
        Dot.At(Arena.Center, timer.Skill, arena.Player).SetPropertyComponent(timer.Clone());
        List<int> firings = [];

        // Frames of 0.06 are shorter than the tenth between repeats, so a repeat can need two of
        // them. That is why the count stands still in some frames.
        foreach (float frame in new[] { 2.5f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f })
        {
            arena.Get<AttackSpeedSystem>().OnUpdate(frame);
            firings.Add(receiver.Firings);
        }

        // The long frame fires once and repeats once; the firing that is still due comes in the next frame.
        Assert.Equal([2, 3, 4, 4, 5, 5, 6, 6], firings);
    }

    // The timers are placed in order, 0 up; a row then changes them, and one frame tells which fired, in their order.
    [Theory]
    [InlineData("three placed", 3, "0 1 2")]
    [InlineData("one taken off", 3, "0 2")]
    [InlineData("one back from its pool as another, ticking in the slot it first took", 3, "3 1 2")]
    [InlineData("one placed again while in its place", 3, "0 1 2")]
    [InlineData("one carrying the number of a slot that another holds", 3, "0 1 2 3")]
    [InlineData("one placed by a firing", 3, "0 1 2 3")]
    [InlineData("one taken off by an earlier firing", 3, "0 1")]
    [InlineData("one taken off by a later firing", 3, "0 1 2")]
    [InlineData("some taken off past the first word of slots and the first room", 131, "all but 1 64 65 129")]
    public void Timers_tick_in_the_order_first_placed_and_only_while_placed(string change, int placed, string fired)
    {
        using var arena = new Arena();
        List<string> log = [];
        var timers = new List<(AttackSpeedComponent Timer, Dot On)>();
        for (int i = 0; i < placed; i++)
            timers.Add(Place(AttackSpeedComponent.Pool.I.Get(), i.ToString(), log, arena));

        // Taking the component off its dot is what makes the timer leave the system.
        void TakeOff(int i) => timers[i].On.RemovePropertyComponent(timers[i].Timer);
        switch (change)
        {
            case "one taken off":
                TakeOff(1);
                break;
            case "one back from its pool as another, ticking in the slot it first took":
                TakeOff(0);
                AttackSpeedComponent again = AttackSpeedComponent.Pool.I.Get();
                // The pool must hand back the very object just let go, or the case would not test
                // a slot that is kept. The name 3 then comes first in the log, where 0 used to be.
                Assert.Same(timers[0].Timer, again);
                Place(again, "3", log, arena);
                break;
            case "one placed again while in its place":
                // Announces a timer the system already holds. It must not get a second place, or 1
                // would be logged twice.
                EventHub.I.NotifyProperetyEffect(timers[1].On, timers[1].Timer);
                break;
            case "one carrying the number of a slot that another holds":
                AttackSpeedComponent stranger = AttackSpeedComponent.Pool.I.Get();
                // The number alone proves nothing, since timer 1 is in that slot. Both have to
                // tick, and the newcomer gets a place at the end.
                stranger.SystemSlot = timers[1].Timer.SystemSlot;
                Place(stranger, "3", log, arena);
                break;
            case "one placed by a firing":
                // Placed in the middle of the frame, the new timer still ticks in that same frame,
                // after the others.
                Receiver.Of(timers[0].Timer).Then = () => Place(AttackSpeedComponent.Pool.I.Get(), "3", log, arena);
                break;
            case "one taken off by an earlier firing":
                // Timer 2 has not had its turn when 0 fires, so it must drop out of the frame
                // already under way.
                Receiver.Of(timers[0].Timer).Then = () => TakeOff(2);
                break;
            case "one taken off by a later firing":
                // Timer 0 has fired before 2 takes it off, so it stays in the log.
                Receiver.Of(timers[2].Timer).Then = () => TakeOff(0);
                break;
            case "some taken off past the first word of slots and the first room":
                // 64 and 65 are neighbours, so a gap wider than one slot has to be passed over as
                // well. The other 127 keep their order.
                foreach (int i in new[] { 1, 64, 65, 129 })
                    TakeOff(i);
                break;
        }

        // A second is ten intervals of 0.1, yet a long frame fires a timer just once, so each name
        // is logged a single time.
        arena.Get<AttackSpeedSystem>().OnUpdate(1f);

        string expected = fired.StartsWith("all but ", StringComparison.Ordinal)
            ? string.Join(" ", Enumerable.Range(0, placed).Select(i => i.ToString()).Except(fired[8..].Split(' ')))
            : fired;
        Assert.Equal(expected, string.Join(" ", log));
    }

    // The organ's timer and its parent's, after the change; null where the parent's is not asked.
    [Theory]
    [InlineData("its parent picks", 0.25f, 1f)]
    [InlineData("its grandparent picks", 0.25f, 0.25f)]
    [InlineData("it moves under a picker", 0.25f, 1f)]
    [InlineData("its parent moves under a picker", 0.25f, 0.25f)]
    [InlineData("it is handed an organ under a picker", 0.25f, 1f)]
    [InlineData("an organ is born beside it", 1f, 1f)]
    [InlineData("its parent, let go to the pool before it, comes back under a picker", 0.25f, null)]
    [InlineData("the chain of three moves under a picker", 1f, 0.25f)]
    [InlineData("its sibling leaves, then its parent moves under a picker", 0.25f, 0.25f)]
    public void A_timer_that_found_no_interval_to_borrow_follows_a_link_made_afterwards(
        string change, float organsInterval, float? parentsInterval)
    {
        using var game = new HeadlessGame();
        // An organ that names another lends that one's interval to the two levels below it, not to
        // itself. So the organ borrows 0.25 when its parent or its grandparent names fast, but
        // stays at 1 when the picker is three levels up, as in the chain of three, where only the
        // parent's timer borrows.
        SkillNode grandparent = Organ(), parent = Organ(1), organ = Organ(1), picker = Organ(), fast = Organ(0.25f);
        picker.sharedHighestAttackSpeedNode = fast;
        SkillNode underPicker = Organ(1);
        underPicker.ParentNode = picker;
        if (change != "its parent moves under a picker")
            parent.ParentNode = grandparent;
        organ.ParentNode = parent;
        var copy = (AttackSpeedComponent)organ.GetComponent<AttackSpeedComponent>().Clone();
        var parentsCopy = (AttackSpeedComponent)parent.GetComponent<AttackSpeedComponent>().Clone();
        // These two reads are part of the set-up as well: each copy has now answered with nothing
        // to borrow, and the change below must not leave it with that old answer.
        Assert.Equal(1f, copy.FinalAtkInterval);
        Assert.Equal(1f, parentsCopy.FinalAtkInterval);
        int links = IntervalLinks.Version;

        switch (change)
        {
            case "its parent picks":
                parent.sharedHighestAttackSpeedNode = fast;
                break;
            case "its grandparent picks":
                grandparent.sharedHighestAttackSpeedNode = fast;
                break;
            case "it moves under a picker":
                organ.ParentNode = picker;
                break;
            case "its parent moves under a picker":
                parent.ParentNode = picker;
                break;
            case "it is handed an organ under a picker":
                // The copy itself is pointed at another organ here, while the tree stays as it
                // was.
                copy.SkillNode = underPicker;
                break;
            case "an organ is born beside it":
                Organ(1).ParentNode = parent;
                Organ(1).ParentNode = picker;
                break;
            case "its parent, let go to the pool before it, comes back under a picker":
                SkillNode.Pool.Release(parent);
                // The organ was never taken off its parent, and the pool returns the same object.
                // Once that hangs under the picker, the organ has a picker two levels up.
                Assert.Same(parent, SkillNode.Pool.Get());
                parent.ParentNode = picker;
                break;
            case "the chain of three moves under a picker":
                grandparent.ParentNode = picker;
                break;
            default:
                SkillNode sibling = Organ(1);
                sibling.ParentNode = parent;
                // The sibling's leaving must not cut off the organ that stays: it still has to
                // notice when their parent moves.
                sibling.ParentNode = null;
                parent.ParentNode = picker;
                break;
        }

        Assert.Equal(organsInterval, copy.FinalAtkInterval);
        if (parentsInterval is { } expected)
            Assert.Equal(expected, parentsCopy.FinalAtkInterval);

        // An organ that hangs under no organ that names one keeps its answer through a birth elsewhere.
        if (change == "an organ is born beside it")
            Assert.Equal(links, IntervalLinks.Version);

        // Taken back, the link leaves the timer with its own interval again.
        foreach (SkillNode named in new[] { picker, parent, grandparent })
            named.sharedHighestAttackSpeedNode = null;
        // A different organ names fast from case to case, so all that could are cleared, and each
        // case must come back to 1.
        Assert.Equal(1f, copy.FinalAtkInterval);
    }

    private static SkillNode Organ(float timerSeconds = 0)
    {
        var organ = new SkillNode();
        // Without seconds an organ carries no timer and serves only as a link in the tree.
        if (timerSeconds > 0)
            organ.AddComponent(new AttackSpeedComponent { orlAtkInterval = timerSeconds });
        return organ;
    }

    private static AttackSpeedComponent Timer(float seconds)
    {
        AttackSpeedComponent timer = AttackSpeedComponent.Pool.I.Get();
        timer.orlAtkInterval = seconds;
        // Adding the timer to a skill also gives it that skill, which the tests then switch on
        // through timer.Skill.
        new Skill().AddComponent(timer);
        return timer;
    }

    // A pooled timer, made to fire at every tick under a name, on a dot of its own.
    private static (AttackSpeedComponent, Dot) Place(AttackSpeedComponent timer, string name, List<string> log, Arena arena)
    {
        timer.orlAtkInterval = timer.atkInterval = 0.1f;
        timer.Skill = new Skill();
        timer.Skill.SetEffect(true);
        timer.NotifyComponent = new Receiver { Name = name, Log = log };
        Dot dot = Dot.At(Arena.Center, timer.Skill, arena.Player);
        // This comes last because it hands the timer to the system, which may be in the middle of
        // a frame and tick it at once.
        dot.SetPropertyComponent(timer);
        return (timer, dot);
    }

    private sealed class Receiver : IEffectComponent
    {
        public string? Name;
        public List<string>? Log;
        public Action? Then;

        public int Firings { get; private set; }

        /// <summary>
        /// The cast throws for a timer that notifies anything else, so it suits only timers that
        /// were given a Receiver.
        /// </summary>
        public static Receiver Of(AtkSpeedComponentBase timer) => (Receiver)timer.NotifyComponent;

        public void Effect(Actor sender, GameEntity trigger)
        {
            Firings++;
            Log?.Add(Name!);
            // The action runs after the entry is logged, so a timer it places in the same frame is
            // always written after this one.
            Then?.Invoke();
        }
    }
}
