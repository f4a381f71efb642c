/*
 * Checks a state machine by the order in which its callbacks write to one list of calls. The
 * constructor builds the states a, b and c with a as default; a test adds transitions, calls
 * Start, and then Run for each step. Start checks the transitions but enters no state: the first
 * Run does that, and may leave the state again at once. Run returns true when it took a
 * transition, and in that case the run callback of neither state is called.
 */
namespace Quarn.Tests;

public class StateMachineTests
{
    private readonly List<string> m_Calls = [];
    private readonly StateMachine m_Machine = new("test");

    public StateMachineTests()
    {
        foreach (string name in (string[])["a", "b", "c"])
        {
            // The name after the colon is empty when the first run enters the start state and is
            // the entered state's name after a transition, hence "in a:" but "in b:b".
            m_Machine.NewState(name)
                .OnRunIn(state => m_Calls.Add($"in {name}:{state?.Name}"))
                .OnRunOut(() => m_Calls.Add("out " + name))
                .Run((_, _) => m_Calls.Add("run " + name));
        }

        m_Machine.SetDefaultState("a");
    }

    [Fact]
    public void One_run_fires_one_transition_and_those_with_several_sources_are_asked_last()
    {
        m_Machine.Trans().From("a||b").To("c").When(_ => true).OnTimeElapsed(_ => m_Calls.Add("shared"));
        m_Machine.Trans().From("a").To("b").When(_ => true).OnReset(() => m_Calls.Add("reset a"));
        m_Machine.Trans().From("b").To("a").OnReset(() => m_Calls.Add("reset b"));
        m_Machine.Start();

        // From a, the transition with one source wins although the shared one was added first. In
        // b the transition to a has no test and does not fire, so the shared one is asked and
        // leads to c. Entering b resets the transition that leaves it, while the entry at the
        // start resets nothing, so "reset a" is missing.
        Assert.Equal([true, true, false], [m_Machine.Run(1), m_Machine.Run(1), m_Machine.Run(1)]);
        Assert.Equal(["in a:", "out a", "in b:b", "reset b", "shared", "out b", "in c:c", "run c"], m_Calls);
    }

    [Fact]
    public void An_action_may_destroy_its_machine_in_mid_run()
    {
        // The test would pass, but the machine is gone by the time the elapsed callback returns,
        // so a is not left and the run reports no transition.
        m_Machine.Trans().From("a").To("b").When(_ => true).OnTimeElapsed(_ => m_Machine.Destroy());
        m_Machine.Start();

        Assert.False(m_Machine.Run(1));
        Assert.Equal(["in a:"], m_Calls);
    }

    [Fact]
    public void The_last_default_state_starts_and_a_clone_runs_on_its_own()
    {
        m_Machine.SetDefaultState("b");
        m_Machine.Trans().From("b").To("c").When(_ => true);
        m_Machine.Start();
        StateMachine clone = m_Machine.Clone("clone");
        var both = new StateMachineCombination("both", clone).MakeSelfDumb();
        both.Start();
        // Runs until no transition fires. The clone goes from b to c, while the source machine,
        // started but not run, still has no current state.
        both.Run2Stable(1);

        Assert.Equal(("b", null, "c"), (m_Machine.StartState, m_Machine.CurrentState, clone.CurrentState));
        Assert.Equal("state a already exists", Assert.Throws<Exception>(() => clone.MergeWith(m_Machine)).Message);
    }

    [Fact]
    public void A_state_made_anew_under_the_current_name_and_transitions_added_by_a_restart_take_effect_at_once()
    {
        m_Machine.Trans().From("a").To("b").When(_ => false);
        m_Machine.Start();
        m_Machine.Run(1);
        // The new a has no entry or exit callback, so the log shows neither the second entry after
        // the restart nor the exit to c.
        m_Machine.NewState("a").Run((_, _) => m_Calls.Add("run new a"));
        m_Machine.Run(1);
        m_Machine.Trans().From("a").To("c").When(_ => true);
        m_Machine.Start();
        m_Machine.Run(1);

        Assert.Equal(["in a:", "run a", "run new a", "in c:c"], m_Calls);
    }

    [Fact]
    public void A_run_a_target_or_a_test_changed_after_the_start_is_used_from_the_next_look_at_it()
    {
        bool open = false;
        StateTransition toB = m_Machine.Trans().From("a").To("b").When(_ => open);
        StateTransition toA = m_Machine.Trans().From("c").To("a").When(_ => false);
        m_Machine.Start();
        m_Machine.Run(1);
        m_Machine["a"].Run((_, _) => m_Calls.Add("run a again"));
        m_Machine.Run(1);
        // The target and the test change without a new Start; the next run reads both.
        toB.To("c");
        open = true;
        m_Machine.Run(1);

        // A count that changes the test after it, in the same run.
        toA.OnTimeElapsed(_ => toA.When(_ => true));
        m_Machine.Run(1);

        Assert.Equal(["in a:", "run a", "run a again", "out a", "in c:c", "out c", "in a:a"], m_Calls);
    }

    [Theory]
    [InlineData("a", "nowhere", "invalid state transition: a => nowhere")]
    [InlineData(null, "a", "invalid state transition: null => a")]
    public void A_transition_must_join_two_states(string? from, string to, string message)
    {
        // From and To accept unknown names; the error comes from Start, which writes a missing
        // source as null.
        m_Machine.Trans().From(from).To(to);

        Assert.Equal(message, Assert.Throws<Exception>(m_Machine.Start).Message);
    }

    [Fact]
    public void A_kept_machine_renewed_after_it_was_destroyed_runs_as_it_was_built_under_its_new_name()
    {
        m_Machine.NewState("d").AsDefault();
        m_Machine.Trans().From("d").To("b").When(_ => true);
        m_Machine.Trans().From("b").To("c").When(state => state.GetData<string>("seen") == null).OnReset(() => m_Calls.Add("reset b"));
        m_Machine.Keep();
        m_Machine.Start();
        m_Machine.Run(1);
        // This value blocks the transition from b to c. Had it survived the renewal, the last run
        // would settle in b instead of c.
        m_Machine["b"].SetData("seen", "old");
        m_Machine.Run(1);
        m_Machine.Start();
        m_Machine.Destroy();

        m_Machine.Renew("renewed");
        Assert.Equal(("renewed", null, null), (m_Machine.Name, m_Machine.StartState, m_Machine.CurrentState));
        // A renewed machine has its states and transitions back but has to be started before it
        // runs.
        Assert.False(m_Machine.Run(1));
        m_Calls.Clear();
        m_Machine.Start();
        m_Machine.Run2Stable(1);

        // The last default made at build wins again, and the data set since is forgotten.
        Assert.Equal("d", m_Machine.StartState);
        Assert.Equal(["in b:b", "reset b", "out b", "in c:c", "run c"], m_Calls);
    }

    [Fact]
    public void Running_allocates_nothing()
    {
        var machine = new StateMachine("quiet");
        float waited = 0;
        machine.NewState("a").AsDefault().Run((_, _) => { });
        machine.NewState("b");
        machine.Trans().From("a").To("b").When(_ => waited > 2).OnTimeElapsed(te => waited += te);
        machine.Trans().From("b").To("a").When(_ => true).OnReset(() => waited = 0);
        machine.Start();
        // The first run enters the start state, so it is kept out of the measurement. It leaves
        // waited at 1: of the eight runs that follow, the second and sixth reach b, which resets
        // waited to 0, and the third and seventh return to a. Idle runs and both transitions are
        // thus measured.
        machine.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < 8; run++)
            machine.Run(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
