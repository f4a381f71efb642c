/*
 * Checks when and in what order the engine runs hooks, routines, messages and tweens, and also
 * covers placement under parents and item pools. Most tests spawn objects from YAML whose Probe
 * parts write the hooks named in Hears to one shared log; Driver.Step runs whole frames, and Heard
 * returns the log as one string. Reading it also empties it, so an assertion covers only what
 * happened since the last read, and a bare Heard() throws earlier entries away. Starter, Service
 * and Doomed write to the same log by hand.
 */
using System.Collections;

namespace Orvix.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private const string Family = """
        Probe: &all { Hears: created activated deactivated destroyed }
        children:
          Shown: { Probe: *all }
          Hidden: { active: false, Probe: *all }
        """;

    [Fact]
    public void CreationRunsInsideInstantiateAndAHiddenChildWaitsUntilItIsShown()
    {
        SceneObject root = Spawn(Family);
        // Children come before their parent, and the whole active tree is created before the first
        // activation. Hidden is silent because it is not active yet.
        Assert.Equal("Shown created, Root created, Shown activated, Root activated", Heard());

        root.Find("Hidden").SetActive(true);
        root.Find("Hidden").SetActive(true);
        Assert.Equal("Hidden created, Hidden activated", Heard());
    }

    [Fact]
    public void ABehaviourAddedDuringCreationIsCreatedAtOnceAndStartsAfterTheWholeSceneWasCreated()
    {
        Content.Put("Assets/Scenes/Start.scene.yaml", "children: { A: { Starter: {} }, B: { Probe: { Hears: created first } }, C: { Doomed: {} } }");

        Scenes.Load("Start");
        // Service's line falls between A's two, which shows that Add creates the new part before
        // it returns.
        Assert.Equal("A adds, Service created, A has it, B created", Heard());
        Driver.Step();

        Assert.Equal("Service first, B first", Heard());
        Assert.Equal(["A", "B"], Scenes.Roots.Select(root => root.Name));
        Assert.Empty(Driver.LogLines);
    }

    [Fact]
    public void EveryShowingThroughAParentActivatesButTheFirstFrameComesOnce()
    {
        SceneObject root = Spawn("children: { Kid: { Probe: { Hears: activated deactivated first } } }");
        Driver.Step();
        root.SetActive(false);
        root.SetActive(true);
        Driver.Step();

        Assert.Equal("Kid activated, Kid first, Kid deactivated, Kid activated", Heard());
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndReachesHiddenChildrenThatWereCreated()
    {
        SceneObject root = Spawn(Family);
        // Shown has been created and then hidden, so it is owed a destroyed but no second
        // deactivated; Hidden was never created and must stay silent.
        root.Find("Shown").SetActive(false);
        Heard();

        root.Destroy();
        Assert.True(root.Exists());
        Driver.Step();

        Assert.Equal("Root deactivated, Root destroyed, Shown destroyed", Heard());
        Assert.False(root.Find("Hidden").Get<Probe>().Exists());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void AFrameRunsItsHooksInOrderAndGoesOnAfterOneThrows()
    {
        Spawn("Probe: {}").Get<Probe>().Then = what => _ = what == "frame" ? throw new InvalidOperationException("boom") : 0;
        Probe probe = Spawn("Probe: { Hears: first step frame routine late end }").Get<Probe>();
        Spawn("EarlyProbe: { Hears: frame }", "Early");
        probe.StartRoutine(Steps());
        Driver.FrameSeconds = 0.05f;

        Driver.ExpectError("boom", () => Driver.Step());

        // Two fixed steps fit into 0.05 s. Early was spawned last, but its run order puts its
        // frame first; the routine resumes after the frame hooks, and Wait.EndOfFrame after the
        // late ones.
        Assert.Equal("Root first, Root step, Root step, Early frame, Root frame, Root routine, Root late, Root end", Heard());

        IEnumerator Steps()
        {
            yield return null;
            probe.Note("routine");
            yield return Wait.EndOfFrame;
            probe.Note("end");
        }
    }

    [Fact]
    public void AFramesHooksKeepTheirOrderThroughHolesNewcomersAndAnEarlierOrLastRunOrder()
    {
        // Forty in the list, so that a hole or two stays open for some frames before the holes are closed.
        List<SceneObject> all = [.. Enumerable.Range(0, 40).Select(i => Spawn("Probe: { Hears: frame }", $"P{i}"))];
        // These lists, with late below, model the expected order: a frame must be heard by early,
        // then rest, then late. An object is in at most one of them, a hidden one in none.
        List<SceneObject> early = [], rest = [.. all];
        Driver.Step();
        Heard();

        // Those that run last stay behind every newcomer that joins after them.
        SceneObject last = Spawn("LastProbe: { Hears: frame }", "L1");
        List<SceneObject> late = [last, Spawn("LastProbe: { Hears: frame }", "L2")];

        Hide(all[3]);
        Hide(all[4]);
        Expect();

        Hide(all[10]);
        // An object shown again joins at the end of its group instead of taking its old place: P3
        // now runs after P39 and before N1.
        Show(all[3]);
        rest.Add(Spawn("Probe: { Hears: frame }", "N1"));
        Expect();

        // One that runs before the others closes the holes as it takes its place.
        SceneObject first = Spawn("EarlyProbe: { Hears: frame }", "E1");
        early.Add(first);
        Expect();
        // With the holes closed, what remains after taking off early and rest is the slots held by
        // the late ones and by anything else on this hook.
        int others = FrameHooks.Slots(Hook.Frame) - early.Count - rest.Count;

        foreach (int gone in new[] { 0, 1, 2, 5, 6 })
            Hide(all[gone]);
        Expect();
        // Hiding five took rest from 39 to 34; the slots must have shrunk by the same five, so no
        // hole is left.
        Assert.Equal(others + early.Count + rest.Count, FrameHooks.Slots(Hook.Frame));

        // After the holes were closed, each entry is found in its new place.
        Hide(all[20]);
        Hide(first);
        Show(all[4]);
        Expect();

        Hide(all[4]);
        Show(all[4]);
        Hide(all[39]);
        Hide(last);
        Expect();

        // Show would file it under rest, so this one is shown by hand. It comes back behind L2,
        // which leaves late as L2, L1.
        last.SetActive(true);
        late.Add(last);
        Show(all[39]);
        Expect();

        // The one that moved up when the first left is found in its new place.
        Hide(late[0]);
        Expect();

        void Hide(SceneObject one)
        {
            one.SetActive(false);
            rest.Remove(one);
            early.Remove(one);
            late.Remove(one);
        }

        void Show(SceneObject one)
        {
            one.SetActive(true);
            rest.Add(one);
        }

        void Expect()
        {
            Driver.Step();
            Assert.Equal(string.Join(", ", early.Concat(rest).Concat(late).Select(one => $"{one.Name} frame")), Heard());
        }
    }

    [Fact]
    public void AnObjectThatHidesItselfAtCreationGetsNoOtherHook()
    {
        SceneObject root = Spawn("{ active: false, Probe: { Hears: created activated deactivated first frame } }");
        // Hides the object in its first hook, created, while SetActive(true) is still running. The
        // activation has to be dropped, and without it there is no deactivated either.
        root.Get<Probe>().Then = _ => root.SetActive(false);

        root.SetActive(true);
        Driver.Step(2);

        Assert.Equal("Root created", Heard());
    }

    [Fact]
    public void ARoutineStartsAtOnceWaitsItsSecondsAndDiesForGoodWhenHidden()
    {
        Probe probe = Spawn("Probe: {}").Get<Probe>();
        int ticks = 0;
        Driver.FrameSeconds = 0.25f;
        Routine routine = probe.StartRoutine(Tick());
        // StartRoutine runs the body up to its first yield, hence 1. Four frames of 0.25 s make 1
        // s, which ends two waits of 0.5 s: 1 + 2 = 3.
        Assert.Equal(1, ticks);

        Driver.Step(4);
        Assert.Equal(3, ticks);

        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        Driver.Step(4);
        Assert.Equal((3, true), (ticks, routine.IsDone));

        IEnumerator Tick()
        {
            for (ticks++; ; ticks++)
                yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void ARestartedRoutineRunsAsANewOneAndOnlyAnEndedLetGoHandleIsTaken()
    {
        Probe probe = Spawn("Probe: {}").Get<Probe>();
        List<string> heard = [];
        Driver.FrameSeconds = 0.25f;
        Routine routine = probe.StartRoutine(Outer());
        Driver.Step();
        probe.StopRoutine(routine);
        // The routine was stopped but no frame has passed since, so its handle may not be reused
        // yet.
        Assert.NotSame(routine, probe.RestartRoutine(routine, Plain("early")));
        Driver.Step(3);

        // Stopped deep in a nested wait, and let go by the pass after: the handle forgets the caller, the wait and its end.
        heard.Clear();
        Assert.Same(routine, probe.RestartRoutine(routine, Plain("again")));
        Assert.Equal(("again starts", false), (string.Join(", ", heard), routine.IsDone));
        Driver.Step();
        Assert.Equal(["again starts"], heard);
        Driver.Step();
        Assert.Equal(("again starts, again ends", true), (string.Join(", ", heard), routine.IsDone));
        Driver.Step(8);
        // A third entry would be "back in the caller": the old Outer resumed through the reused
        // handle.
        Assert.Equal(2, heard.Count);

        Routine running = probe.StartRoutine(Plain("other"));
        Assert.NotSame(running, probe.RestartRoutine(running, Plain("beside")));
        Assert.NotSame(routine, Spawn("Probe: {}", "Other").Get<Probe>().RestartRoutine(routine, Plain("stranger")));

        IEnumerator Outer()
        {
            yield return Plain("inner");
            heard.Add("back in the caller");
        }

        IEnumerator Plain(string name)
        {
            heard.Add(name + " starts");
            yield return Wait.Seconds(0.5f);
            heard.Add(name + " ends");
        }
    }

    [Fact]
    public void MessagesTravelUpAndDownButNotToHiddenObjects()
    {
        SceneObject root = Spawn(Family.Replace("created activated deactivated destroyed", "hello"));

        root.Broadcast("Note", "hello down");
        root.Find("Shown").SendUp("Note", "hello up");

        Assert.Equal("Root hello down, Shown hello down, Shown hello up, Root hello up", Heard());
        Driver.ExpectError("no receiver", () => root.Send("Nothing", required: true));
    }

    [Fact]
    public void AFlagBroadcastReachesEveryPartWithItsValueAndAllocatesNothing()
    {
        SceneObject root = Spawn("{ Flag: {}, children: { Shown: { Flag: {} } } }");
        // Sent once before measuring, so that work done only on the first call is not counted.
        root.Broadcast(nameof(Flag.Set), true);
        Assert.Equal([true, true], root.GetAllInChildren<Flag>().Select(flag => flag.On));

        // Counts this thread only, so tests running beside it do not disturb it; the three calls
        // that follow must not allocate even a box for the bool.
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.Broadcast(nameof(Flag.Set), false);
        root.Broadcast(nameof(Flag.Set), true);
        root.Broadcast(nameof(Flag.Set), false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal([false, false], root.GetAllInChildren<Flag>().Select(flag => flag.On));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void PlacementFollowsTurnedMirroredAndFlattenedParents()
    {
        SceneObject root = Spawn("{ position: [10, 0], rotation: 90, scale: 2, children: { Hand: { position: [1, 0] } } }");
        SceneObject hand = root.Find("Hand");
        // Local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by (10, 0),
        // which gives (10, 2).
        Assert.Equal(new Vector2(10, 2), hand.Position);

        // Right takes a direction of any length but zero; the zero vector points nowhere and
        // leaves the turn as it was.
        hand.Right = new Vector2(-3, 0);
        hand.Right = Vector2.Zero;
        Assert.Equal(-Vector2.UnitX, hand.Right);

        root.LocalRotation = 0;
        root.LocalScale = new Vector2(-1, 1);
        // The mirrored parent turns the hand's 1 into -1, and 10 - 1 is 9.
        Assert.Equal(new Vector2(9, 0), hand.Position);

        root.LocalScale = Vector2.Zero;
        // A parent of scale zero has no inverse, so no local position leads to (3, 3); the result
        // must still not become infinite or NaN.
        hand.Position = new Vector2(3, 3);
        Assert.True(float.IsFinite(hand.LocalPosition.X));
    }

    [Fact]
    public void ATweensCallbackMayStartTheNextAndAKilledOneNeverCompletes()
    {
        float value = 0;
        Tween second = null;
        Driver.FrameSeconds = 0.25f;
        Tween.To(0, 8, 0.5f, v => value = v).OnComplete(() => second = Tween.To(8, 0, 1, v => value = v).OnComplete(() => value = -1));

        Driver.Step(3);
        second.Kill();
        Driver.Step(8);

        // Two frames finish the first tween at 8 and start the second; the third takes that a
        // quarter of the way to 0, so 8 - 2 = 6. Killed there, it must neither move on nor set -1.
        Assert.Equal(6, value);
    }

    [Fact]
    public void APoolRefusesASecondReturn()
    {
        var pool = new ItemPool<object>(() => new object());
        object item = pool.Get();
        pool.Release(item);

        Assert.Throws<InvalidOperationException>(() => pool.Release(item));
        Assert.Same(item, pool.Get());
    }

    // Items that mark themselves are known by their marks, others by the pool's set: the rules are the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APoolKnowsItsSparesWhetherTheyMarkThemselvesOrNot(bool marked)
    {
        if (marked)
            KnowsItsSpares(new ItemPool<Marked>(() => new Marked(), maxSize: 1));
        else
            KnowsItsSpares(new ItemPool<object>(() => new object(), maxSize: 1));
    }

    private static void KnowsItsSpares<T>(ItemPool<T> pool) where T : class
    {
        T first = pool.Get(), second = pool.Get();
        pool.Release(first);
        Assert.Throws<InvalidOperationException>(() => pool.Release(first));

        // The pool is full: the second is let go, and is no spare of it.
        pool.Release(second);
        // Passes a second time because the pool does not hold it; only a spare is refused.
        pool.Release(second);
        Assert.Equal(1, pool.SpareCount);

        Assert.Same(first, pool.Get());
        pool.Release(first);
        pool.Clear();
        // Clear forgets the spare, so first may come back; a mark left standing would make this
        // throw.
        pool.Release(first);
        Assert.Throws<InvalidOperationException>(() => pool.Release(first));
        Assert.Equal((first, 0), (pool.Get(), pool.SpareCount));
    }

    private sealed class Marked : IPoolMark
    {
        public bool InPool { get; set; }
    }

    /// <summary>
    /// Lower numbers run earlier; probes without the attribute come after -1 and before Last.
    /// </summary>
    [RunOrder(-1)]
    private sealed class EarlyProbe : Probe;

    [RunOrder(RunOrderAttribute.Last)]
    private sealed class LastProbe : Probe;

    private sealed class Flag : Behaviour
    {
        public bool On { get; private set; }

        public void Set(bool on) => On = on;
    }

    /// <summary>Brings up a service of its own while it is being created, as a game driver does.</summary>
    private sealed class Starter : Behaviour
    {
        protected override void OnCreated()
        {
            Probe.Heard.Add("A adds");
            if (SceneObject.Add<Service>().IsRunning)
                Probe.Heard.Add("A has it");
        }
    }

    private sealed class Service : Behaviour
    {
        protected override void OnCreated() => Probe.Heard.Add("Service created");

        protected override void OnFirstFrame() => Probe.Heard.Add("Service first");
    }

    /// <summary>Finds itself surplus as soon as it exists.</summary>
    private sealed class Doomed : Behaviour
    {
        protected override void OnCreated() => SceneObject.DestroyNow();

        /// <summary>
        /// Must not be heard: its line in the log would show that a part destroyed during creation
        /// still got its first frame.
        /// </summary>
        protected override void OnFirstFrame() => Probe.Heard.Add("Doomed first");
    }
}
