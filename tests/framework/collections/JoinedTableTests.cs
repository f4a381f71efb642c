namespace Quarn.Tests;

public class JoinedTableTests
{
    // Steps apart: "+x" adds x, "-x" removes it, "?x" reads it; each is done to a table kept in the order of first
    // insertion as well, whose keys and values, in order, and answers the joined table must match at every step.
    public static TheoryData<string> Steps => new()
    {
        "+a +b +c +d -a",
        "+a +b +c +d -c ?c ?d",
        "+a +b +c +d -d +d",
        "+a +b +a -b -b ?b",
        "+a -a +a -a",
        "+a +b +c -b -a +b +d +a -c -b -d ?a",
        "+a +b +c +d +e -b -d -a +d +b -e -c ?b",
        "-a ?a +a",
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Its_keys_and_values_keep_the_order_of_a_table_that_compares_the_keys_in_turn(string steps)
    {
        var table = new JoinedTable<string, object>();
        var compared = new StableDictionary<string, object>();
        List<string> keys = [];
        List<object> values = [];
        foreach (string step in steps.Split(' '))
        {
            string key = step[1..];
            switch (step[0])
            {
                case '+':
                    object value = new();
                    bool fresh = !compared.ContainsKey(key);
                    if (fresh)
                        compared[key] = value;
                    Assert.Equal(fresh, table.TryAdd(key, value));
                    break;
                case '-':
                    Assert.Equal(compared.Remove(key), table.Remove(key));
                    break;
                default:
                    Assert.Same(compared[key], table[key]);
                    Assert.Equal(compared.ContainsKey(key), table.ContainsKey(key));
                    break;
            }

            table.CopyKeysTo(keys);
            table.CopyValuesTo(values);
            Assert.Equal(compared.Keys, keys);
            Assert.Equal(compared.Values, values);
            Assert.Equal(compared.Count, table.Count);
        }
    }

    [Fact]
    public void An_absent_or_missing_key_reads_as_the_default() =>
        Assert.Equal((0, 0), (new JoinedTable<string, int>()[null!], new JoinedTable<string, int>()["a"]));
}
