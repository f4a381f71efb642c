/*
 * Feeds five content rules rows that are each wrong in a known way, such as a back list of 6&6&5
 * that repeats 6, and expects a matching complaint for each fault.
 */
namespace Orvix.Tests;

public class OrganRuleTests
{
    [Fact]
    public void The_checks_find_organs_that_would_fail_in_silence()
    {
        GameSetup setup = new GameSetup()
            .Rows(Workshop.Organs, "id,connect_node,link_range,shop_level", "4001,1~2,,1", "18001,1,,1", "23001,1,,9")
            .Rows("BackInterface.csv", "id,back", "17,6&6&5");
        string[] expected =
        [
            "connect_node is a range",
            "this Beam organ needs link_range",
            "the shop never offers it",
            "Melee names a kind twice",
            "Charge cannot work behind Melee",
            "the tutorial hangs 200100 from 1700100",
        ];

        Rule[] rules = [new PlayerOrganRows(), new OrganColumns(), new GalleryOrgans(), new InterfaceMasks(), new StarterOrgans()];

        List<string> findings = CheckCommand.Check(setup, rules);

        // Each text needs to be only a part of some finding, so extra findings pass while a
        // missing complaint fails.
        Assert.All(expected, text => Assert.Contains(findings, finding => finding.Contains(text)));
    }
}
