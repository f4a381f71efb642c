/*
 * Checks how Core keeps its named components and runs them through initialization, frames and
 * closing. The components write each call into a shared list, so one comparison covers both the
 * order and the calls that must not happen.
 */
namespace Quarn.Tests;

public class CoreTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log and the registry start
    /// empty.
    /// </summary>
    private readonly List<string> m_Calls = [];
    private readonly Core m_Core = new();

    [Fact]
    public void Every_pass_runs_in_the_order_of_adding_and_sees_changes_from_the_next_pass_on()
    {
        // Adding "late" during initialization must not disturb the running pass. It misses that
        // pass and gets no init afterwards, but takes part in the frame and the close.
        m_Core.Add("b", new Service(m_Calls) { OnInit = () => m_Core.Add("late", new Service(m_Calls)) });
        m_Core.Add("plain", new Component());
        m_Core.Add("a", new Service(m_Calls));

        m_Core.Initialize();
        m_Core.Remove("plain");
        m_Core.RunOneFrame(20);
        m_Core.Close();

        Assert.Equal(["b init", "a init", "b 20", "a 20", "late 20", "b close", "a close", "late close"], m_Calls);
        // Asking "a" for the interface gives "b", the first component added that has it, and not
        // "a" itself.
        Assert.Same(m_Core.GetByName("b"), m_Core.GetByName("a").GetCom<IFrameDrived>());
    }

    [Fact]
    public void A_refused_component_leaves_the_registry_and_itself_unchanged()
    {
        var first = new Component();
        var second = new Component();
        m_Core.Add("x", first);

        Assert.Equal("Component name conflicted: x", Assert.Throws<Exception>(() => m_Core.Add("x", second)).Message);
        Assert.Equal("Component has already got name: x", Assert.Throws<Exception>(() => m_Core.Add("y", first)).Message);
        // This also shows that the refused Add above left no name on the second component.
        Assert.Equal("Component has no name", Assert.Throws<Exception>(() => m_Core.Add(second)).Message);
        Assert.Equal([first], m_Core.All);
    }

    private sealed class Service(List<string> calls) : Component, IFrameDrived
    {
        public Action OnInit { get; init; }

        public override void Init()
        {
            calls.Add(Name + " init");
            OnInit?.Invoke();
        }

        public void OnTimeElapsed(int te) => calls.Add($"{Name} {te}");

        public override void Close() => calls.Add(Name + " close");
    }
}
