/*
 * Pins down how GameDriver orders its update lists, what a time freeze stops, how frame time sets
 * the service clock, and how animator states reach their listeners. The tests step a headless game
 * by hand and compare m_Calls, the list into which a Probe or an animator listener writes as it is
 * called. The Reg methods bring a probe its frame calls, while GameCore.I.Add brings it the tick,
 * so a test makes just the registrations it wants to hear from.
 */
namespace Orvix.Tests;

public sealed class GameDriverTests : IDisposable
{
    private readonly HeadlessGame m_Game = Workbench.Start(new GameSetup { Arguments = Workbench.Arguments, Performance = null });
    private readonly List<string> m_Calls = [];

    private static GameDriver Driver => GameDriver.I;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_freeze_holds_back_all_but_the_persistent_and_the_once_list()
    {
        var probe = new Probe("", m_Calls);
        GameCore.I.Add("probe", probe);
        Driver.RegUpdate(probe);
        Driver.RegFixedUpdate(probe);
        Driver.RegLateUpdate(probe);
        Driver.RegPersistentUpdate(probe);
        Driver.RegDelayUpdateOnce(probe);
        Driver.RegDelayLateUpdateOnce(probe);
        // At 0.02 s a frame holds exactly one 20 ms physics step, so the unfrozen frame below
        // gives one "fixed" and one "tick 20".
        m_Game.FrameSeconds = 0.02f;

        Driver.SetTimeFreeze(true);
        m_Game.Step(2);
        // The once entry is used up in the first frozen frame. The late once entry is held back
        // through both and runs in the first frame after the freeze.
        Assert.Equal(["persistent", "once", "persistent"], m_Calls);

        m_Calls.Clear();
        Driver.SetTimeFreeze(false);
        m_Game.Step();
        Assert.Equal(["fixed", "persistent", "update", "late", "late once", "tick 20"], m_Calls);
    }

    [Fact]
    public void An_entry_that_removes_itself_makes_the_pass_skip_the_next()
    {
        var leaving = new Probe("a ", m_Calls);
        // Taking "a" out during the pass moves "b" into its place while the pass goes on to the
        // next place, which is now "c". So "b" misses one frame and is called again in the second.
        leaving.AfterUpdate = () => Driver.RegUpdate(leaving, false);
        Array.ForEach([leaving, new Probe("b ", m_Calls), new Probe("c ", m_Calls)], probe => Driver.RegUpdate(probe));

        m_Game.Step(2);

        Assert.Equal(["a update", "c update", "b update", "c update"], m_Calls);
    }

    [Theory]
    [InlineData(0.01f, Performance.Full, 20)]
    [InlineData(1f / 60, Performance.High, 33)]
    [InlineData(0.03f, Performance.Medium, 50)]
    [InlineData(0.05f, Performance.Low, 50)]
    [InlineData(0.25f, Performance.Minimum, 100)]
    public void The_mean_frame_time_sets_the_physics_step_and_with_it_the_clock_of_the_services(
        float frame, Performance level, int tick)
    {
        GameCore.I.Add("probe", new Probe("", m_Calls));
        m_Game.FrameSeconds = frame;
        // Twelve frames let the mean settle. The probe is known to GameCore alone, so its last
        // call is a tick, and ticks from before the level settled do not matter.
        m_Game.Step(12);

        Assert.Equal((level, "tick " + tick), (Driver.PerformanceNow, m_Calls[^1]));
    }

    [Fact]
    public void The_relay_hears_only_of_states_that_carry_the_script()
    {
        Animator animator = SilentThenLoud();
        animator.Regist(AnimatorStateBehaviour.StateType.OnStateEnter, (state, _) => m_Calls.Add("enter " + state.IsName("loud")));
        animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (state, _) => m_Calls.Add("exit " + state.IsName("loud")));

        // Half a second outlasts both states of 0.1 s, so the silent state has been entered and
        // left too, yet adds no line.
        m_Game.Run(0.5f);

        Assert.Equal(["enter True", "exit True"], m_Calls);
    }

    [Fact]
    public void A_relay_given_an_update_listener_hears_each_frame_of_the_states_that_carry_the_script()
    {
        Animator animator = SilentThenLoud();
        animator.Regist(AnimatorStateBehaviour.StateType.OnStateUpdate, (state, _) => m_Calls.Add("update " + state.IsName("loud")));

        m_Game.Run(0.5f);

        // Assert.All passes on an empty list, so this line is what proves that the listener was
        // called at all.
        Assert.NotEmpty(m_Calls);
        Assert.All(m_Calls, call => Assert.Equal("update True", call));
    }

    // A state without the relay's script, then one with it.
    private static Animator SilentThenLoud() => Template.Parse("""
        Animator:
          Controller:
            states:
              silent: { length: 0.1, next: loud }
              loud: { length: 0.1, next: empty, scripts: [GeneralAnimatorStateMachineBehaviour] }
        """).Instantiate<Animator>();

    /// <summary>
    /// Takes part in every list of the driver and records the calls in order. Just the update call
    /// carries the name, because the test with several probes registers them for nothing else.
    /// </summary>
    private sealed class Probe(string name, List<string> calls)
        : Component, IFrameDrived, IUpdate, IFixedUpdate, ILateUpdate, IPersistentUpdate, IDelayUpdateOnce, IDelayLateUpdateOnce
    {
        public Action AfterUpdate { get; set; }

        public void OnUpdate(float deltaTime)
        {
            // Recorded before AfterUpdate runs, so a probe that removes itself still shows the
            // call in which it did so.
            calls.Add(name + "update");
            AfterUpdate?.Invoke();
        }

        public void OnFixedUpdate() => calls.Add("fixed");

        public void OnLateUpdate() => calls.Add("late");

        public void OnPersistentUpdate(float deltaTime) => calls.Add("persistent");

        public void OnDelayUpdateOnce() => calls.Add("once");

        public void OnDelayLateUpdateOnce() => calls.Add("late once");

        public void OnTimeElapsed(int te) => calls.Add("tick " + te);
    }
}
