/*
 * Checks how coroutines wait and end by running small iterators on a CoroutineManager and counting
 * its ticks. A test starts routines, then TicksUntilFinished moves the manager on by 20 ms at a
 * time until the handle reports its end. A tick moves the manager's other routines too, and a
 * count begins at the call, not at the routine's start. The last test advances a callee chain by
 * hand, without the manager.
 */
using System.Collections;

namespace Quarn.Tests;

public class RoutineTests
{
    private readonly CoroutineManager m_Manager = new();

    /// <summary>
    /// A wait costs the ticks that use it up plus the one that ends the routine: 100 ms takes five
    /// ticks of 20 ms and ends in the sixth, 50 ms takes three and ends in the fourth.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "nothing", 1 },
        { "100 ms", 6 },
        { "2 ticks", 3 },
        { "an event with a timeout of 50 ms", 4 },
        { "a nested routine, whose two waits are ignored", 3 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_resumes_in_the_first_tick_that_finds_its_wait_over(string wait, int expectedTicks)
    {
        // The first three characters pick the wait, so a new row needs a prefix of its own or it
        // falls to null. Typed as object, null still reaches Steps as one element and is yielded.
        object value = wait[..3] switch
        {
            "100" => new TimeWaiter(100),
            "2 t" => new FrameWaiter(2),
            "an " => new EventWaiter(autoReset: false, timeout: 50),
            "a n" => Steps(new TimeWaiter(9000), new TimeWaiter(9000)),
            _ => null,
        };

        Assert.Equal(expectedTicks, TicksUntilFinished(m_Manager.StartCoroutine(Steps(value), runImmediately: true)));
    }

    [Fact]
    public void An_auto_reset_event_must_be_set_once_for_each_wait()
    {
        var signal = new EventWaiter(autoReset: true);
        ICoroutine routine = m_Manager.StartCoroutine(Steps(signal, signal), runImmediately: true);

        // The first wait uses this signal up, so the second holds through 49 ticks.
        signal.Set();
        Assert.Equal(-1, TicksUntilFinished(routine));
        signal.Set();
        Assert.Equal(1, TicksUntilFinished(routine));
    }

    [Fact]
    public void Waiting_for_a_routine_ends_with_it_unless_it_is_stopped()
    {
        ICoroutine finishing = m_Manager.Start(Steps(new FrameWaiter(2)));
        ICoroutine stopped = m_Manager.Start(Steps(new FrameWaiter(2)));
        ICoroutine patient = m_Manager.Start(Steps(finishing));
        ICoroutine abandoned = m_Manager.Start(Steps(new CoroutineWaiter(stopped)));
        m_Manager.Stop(stopped);

        Assert.Equal(4, TicksUntilFinished(patient));
        Assert.Equal(-1, TicksUntilFinished(abandoned));
    }

    [Fact]
    public void A_handle_restarted_in_the_tick_its_routine_ended_runs_the_new_routine_and_a_live_one_is_not_reused()
    {
        int secondRuns = 0;
        ICoroutine handle = m_Manager.Start(Steps());
        // Started after the handle's empty routine, so that it runs in the same tick once that one
        // has ended.
        m_Manager.Start(Restarter());
        m_Manager.OnTimeElapsed(20);

        Assert.False(handle.Finished);
        Assert.Equal(3, TicksUntilFinished(handle));
        Assert.Equal(1, secondRuns);
        ICoroutine live = m_Manager.Start(Steps(new FrameWaiter(5)));
        Assert.NotSame(live, m_Manager.Restart(live, Steps()));

        IEnumerator Restarter()
        {
            m_Manager.Restart(handle, Second());
            yield break;
        }

        IEnumerator Second()
        {
            yield return new FrameWaiter(1);
            secondRuns++;
        }
    }

    [Fact]
    public void A_chain_calls_the_steps_it_had_at_its_first_advance_in_order()
    {
        var calls = new List<string>();
        var chain = new AsyncCalleeChain<int>();
        Action<int> twice = n => calls.Add("twice " + n);
        chain.Add(twice);
        chain.Add(Slow);
        chain.Add(twice);
        IEnumerator run = chain.Invoke(7);
        // Removes the first of the two equal steps, so the one left runs after Slow.
        chain.Del(twice);

        Assert.True(run.MoveNext());
        chain.Add(_ => calls.Add("too late"));
        // Drains Slow without any tick, so its 9000 ms are not waited for.
        Async.Async2Sync((IEnumerator)run.Current);
        Assert.False(run.MoveNext());
        Assert.Equal(["slow 7", "twice 7"], calls);

        IEnumerator Slow(int n)
        {
            yield return new TimeWaiter(9000);
            calls.Add("slow " + n);
        }
    }

    private static IEnumerator Steps(params object[] waits)
    {
        foreach (object wait in waits)
            yield return wait;
    }

    /// <summary>
    /// Gives up with -1 after 49 ticks.
    /// </summary>
    private int TicksUntilFinished(ICoroutine routine)
    {
        for (int tick = 1; tick < 50; tick++)
        {
            m_Manager.OnTimeElapsed(20);
            if (routine.Finished)
                return tick;
        }

        return -1;
    }
}
