namespace Orvix.Tests;

/// <summary>The crowded events' handlers, joined, left and raised as a plain event's are.</summary>
public class CrowdRosterTests
{
    private readonly List<string> m_Heard = [];

    private sealed class Listener(string name, List<string> heard)
    {
        public void Hear() => heard.Add(name);

        public void HearAgain() => heard.Add(name + "'");
    }

    private static void HearStatic() => s_Heard.Add("s");

    [ThreadStatic]
    private static List<string> s_Heard;

    // "+a" joins a handler, "-a" takes it out, "!" raises. a and b are two methods of one target, c another's, s a static
    // method's; x takes a out while it is raised; "+q" and "-q" join and take out seventy quiet ones, enough for the
    // holes to be closed.
    [Theory]
    [InlineData("+a +b +c ! -a ! -c ! -b !")]
    [InlineData("+a +b +c -c ! -b ! -a ! -a !")]
    [InlineData("+a +b +a +c +a -a ! -a ! -a ! +a !")]
    [InlineData("+s +a +s ! -s ! -s ! -s !")]
    [InlineData("+a +x +a +b ! ! -x ! +x !")]
    [InlineData("+a +b +q +a +c -q ! -a ! -b -a ! +b ! -c !")]
    [InlineData("+q +a +c +b +q +a -q ! -a -c ! -q ! -b ! -a !")]
    [InlineData("+a +s +q +x +a ! -q ! -s -a ! +s !")]
    public void A_crowd_roster_calls_and_drops_its_handlers_as_a_plain_event_does(string steps)
    {
        s_Heard = m_Heard;
        var roster = new CrowdRoster<Action>();
        Action plain = null;
        bool raisingRoster = false;
        var one = new Listener("a", m_Heard);
        var other = new Listener("c", m_Heard);
        Action a = one.Hear, b = one.HearAgain, c = other.Hear, s = HearStatic;
        Action x = () =>
        {
            m_Heard.Add("x");
            if (raisingRoster)
                roster.Remove(a);
            else
                plain -= a;
        };
        Action[] quiet = [.. Enumerable.Range(0, 70).Select(i => (Action)new Listener($"q{i}", []).Hear)];
        Dictionary<char, Action> byName = new() { ['a'] = a, ['b'] = b, ['c'] = c, ['s'] = s, ['x'] = x };

        List<string> rosterHeard = [], plainHeard = [];
        foreach (string step in steps.Split(' '))
        {
            if (step == "!")
            {
                m_Heard.Clear();
                raisingRoster = true;
                foreach (Action handler in roster)
                    handler();
                raisingRoster = false;
                rosterHeard.Add(string.Join(" ", m_Heard));
                m_Heard.Clear();
                plain?.Invoke();
                plainHeard.Add(string.Join(" ", m_Heard));
                continue;
            }

            Action[] handlers = step[1] == 'q' ? quiet : [byName[step[1]]];
            foreach (Action handler in handlers)
            {
                if (step[0] == '+')
                {
                    roster.Add(handler);
                    plain += handler;
                }
                else
                {
                    roster.Remove(handler);
                    plain -= handler;
                }
            }

            Assert.Equal(plain?.GetInvocationList().Length ?? 0, roster.Count);
        }

        Assert.Equal(plainHeard, rosterHeard);
    }
}
