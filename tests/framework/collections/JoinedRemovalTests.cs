namespace Quarn.Tests;

public class JoinedRemovalTests
{
    private sealed class Entry(string name)
    {
        public string Name { get; } = name;

        public int Number { get; set; }
    }

    // Steps apart: "+x" joins x at the end, "-x" takes x out, "?x" takes x out by a number that no entry has, "~x" by the
    // number of the list's first entry. Each row ends with what is left, in order, and whether the last removal found
    // its entry.
    public static TheoryData<string, string, bool> Steps => new()
    {
        { "+a +b +c +d -a", "b c d", true },
        { "+a +b +c +d -c", "a b d", true },
        { "+a +b +c +d -d", "a b c", true },
        { "+a +b +c -b -b", "a c", false },
        { "+a -a", "", true },
        { "+a +b +c +d -b -a +e +b -d", "c e b", true },
        { "+a +b +c +d ?b", "a c d", true },
        { "+a +b +c +d -c ?a -d", "b", true },
        { "+a +b -e", "a b", false },
        { "+a +b +c ~c", "a b", true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_removal_takes_the_object_itself_found_by_its_number_and_keeps_the_order_of_the_rest(
        string steps, string left, bool found)
    {
        Dictionary<string, Entry> byName = [];
        List<Entry> list = [];
        var order = new JoinOrder();
        int joined = 0;
        bool removed = false;
        foreach (string step in steps.Split(' '))
        {
            string name = step[1..];
            if (!byName.TryGetValue(name, out Entry entry))
                byName.Add(name, entry = new Entry(name));
            switch (step[0])
            {
                case '+':
                    list.Add(entry);
                    entry.Number = ++joined;
                    order.Joined(entry.Number);
                    break;
                case '-':
                    removed = list.RemoveJoined(entry, order, entry.Number);
                    break;
                case '?':
                    removed = list.RemoveJoined(entry, order, joined + 1);
                    break;
                default:
                    removed = list.RemoveJoined(entry, order, list[0].Number);
                    break;
            }
        }

        Assert.Equal(left, string.Join(" ", list.Select(entry => entry.Name)));
        Assert.Equal(found, removed);
        Assert.Equal(Enumerable.Range(0, list.Count), list.Select(entry => order.IndexOf(entry.Number)));
    }
}
