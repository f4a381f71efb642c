/*
 * Checks that TuningKeys compares the names in Misc.json with the members of the config classes in
 * both directions, at the top level and inside CollisionDamage.
 */
namespace Orvix.Tests;

public class TuningKeysTests
{
    [Fact]
    public void Misspelt_and_missing_tuning_names_are_named_down_to_nested_objects_and_given_ones_are_not()
    {
        GameSetup setup = new GameSetup().File(
            "Assets/Configs/Misc.json",
            """{ "ShopLevelMx": 5, "LastLevelDrop": 1, "CollisionDamage": { "Rng": 2, "Boss": 1 } }""");

        string[] findings = [.. CheckCommand.Check(setup, [new TuningKeys()]).Select(finding => finding[finding.IndexOf("Configs/", StringComparison.Ordinal)..])];

        // One misspelling gives two findings: ShopLevelMx is unknown, and ShopLevelMax counts as
        // not given. Other absent members may be reported as well, so single findings are looked
        // up.
        Assert.Contains("Configs/Misc.json: ShopLevelMx is no member of MiscCfg, and is passed over", findings);
        Assert.Contains("Configs/Misc.json: CollisionDamage.Rng is no member of CollisionDamageCfg, and is passed over", findings);
        Assert.Contains("Configs/Misc.json: ShopLevelMax is not given, so it stays 0 or empty", findings);
        Assert.Contains("Configs/Misc.json: CollisionDamage.Ring is not given, so it stays 0 or empty", findings);
        // SkillConstSetting is absent from the file too, yet must not be reported.
        Assert.DoesNotContain(findings, finding => finding.Contains("LastLevelDrop") || finding.Contains("CollisionDamage.Boss") || finding.Contains("SkillConstSetting"));
    }
}
