/*
 * Gives the TuningArrays check a Misc.json that mixes arrays of the right length with short ones,
 * and compares the whole list of findings, so an array wrongly reported fails the test too.
 */
namespace Orvix.Tests;

public class TuningArraysTests
{
    [Fact]
    public void Arrays_too_short_for_the_steps_that_read_them_are_named_and_long_enough_ones_are_not()
    {
        // The needed length follows from other values: with ShopLevelMax at 3, two entries are
        // enough for ShopLevelUpCost, while ShopRefreshCostOfLevel needs three and is reported.
        // EnemyBornRange lacks the second distance that ChallengeEnemyBornRange has, and
        // CollisionDamage is left out altogether.
        GameSetup setup = new GameSetup().File(
            "Assets/Configs/Misc.json",
            """
            {
              "ShopLevelMax": 3, "ShopLevelUpCost": [1, 2], "ShopRefreshCostOfLevel": [1, 2], "ShopReplicaRate": [0, 1, 2],
              "ShopExpandCost": [1, 2, 3, 4, 5, 6, 7, 8, 9], "BrainCapacityExpandCost": [1, 2, 3, 4, 5],
              "GeneSlot": [1, 1, 2], "GeneSlotCost": [5, 6, 7], "EnemyBornRange": [500], "ChallengeEnemyBornRange": [500, 900]
            }
            """);

        List<string> findings = CheckCommand.Check(setup, [new TuningArrays()]);

        string[] expected =
        [
            "Misc.json: ShopRefreshCostOfLevel needs 3 elements, one for every shop level",
            "Misc.json: BrainCapacityExpandCost needs 6 elements, one for every step of a brain's capacity",
            "Misc.json: EnemyBornRange must be the nearest and the farthest distance",
            "Misc.json: CollisionDamage is missing, so touches would deal nothing",
        ];
        Assert.Equal(expected.Order(), findings.Select(finding => finding[finding.IndexOf("Misc.json", StringComparison.Ordinal)..]).Order());
    }
}
