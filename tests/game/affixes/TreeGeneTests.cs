using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class TreeGeneTests
{
    private const int Probe = 901;

    [Fact]
    public void EmptyBrainsMultiplyTheDamageOnceByTheirCount()
    {
        using var game = new Workshop(setup => Row(setup, "MoreDamageWithEmptyBrainGeneFuncSkill", 10));
        PlayerManager.I.AddOneBrain(1);
        PlayerManager.I.AddOneBrain(2);
        var seen = new List<int>();

        Gene gene = MapChange.Plug(game, Probe)[0];
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        SkillNode timer = Hang(Brain, Clock);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        Edit.DisconnectSkillNode(timer);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        game.Get<GameDataManager>().UnplugGene(gene);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);

        // Three empty brains: 1 + 0.1 × 3, not 1.1 cubed.
        Assert.Equal([30, 20, 30, 0], seen);
    }

    [Fact]
    public void CostlyOrgansKeepTheDamageOnlyWhileEveryOrganCostsEnough()
    {
        using var game = new Workshop(setup => Row(setup, "MoreDamageWhenAllOrganCostAtLeastGeneFuncSkill", 50, "value_extra_1=3"));
        var seen = new List<int>();

        Gene gene = MapChange.Plug(game, Probe)[0];
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        SkillNode timer = Hang(Brain, Clock);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        Edit.DisconnectSkillNode(timer);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        game.Get<GameDataManager>().UnplugGene(gene);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);

        Assert.Equal([50, 0, 50, 0], seen);
    }

    private static GameSetup Row(GameSetup setup, string function, int value, string extra = "") =>
        setup.Row("Gene.csv", Probe, $"name=Probe slot=1 value_type=FixedValue value={value} unique=true func_skill={function} {extra}");
}
