using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class TreeGeneTests
{
    private const int Probe = 901;

    // Each row: plugged, a timer hung on the brain, the timer taken off again, unplugged.
    // Three empty brains give 1 + 0.1 x 3, not 1.1 cubed; every organ must cost at least 3 for the costly-organ gene.
    [Theory]
    [InlineData("MoreDamageWithEmptyBrainGeneFuncSkill", 10, "", 2, new[] { 30, 20, 30, 0 })]
    [InlineData("MoreDamageWhenAllOrganCostAtLeastGeneFuncSkill", 50, "value_extra_1=3", 0, new[] { 50, 0, 50, 0 })]
    public void A_tree_gene_follows_the_tree_as_it_is_edited(string function, int value, string extra, int addedBrains, int[] expected)
    {
        using var game = new Workshop(setup => Row(setup, function, value, extra));
        for (int brain = 1; brain <= addedBrains; brain++)
            PlayerManager.I.AddOneBrain(brain);
        var seen = new List<int>();

        Gene gene = MapChange.Plug(game, Probe)[0];
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        SkillNode timer = Hang(Brain, Clock);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        Edit.DisconnectSkillNode(timer);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        game.Get<GameDataManager>().UnplugGene(gene);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void FreeGeneSlotsRaiseTheEfficiencyOfTheTriggersTheGeneNames()
    {
        using var game = new Workshop(setup => Row(setup, "TriggerEfficiencyIncreasedByEmptyGeneSlotGeneFuncSkill", 10)
            .Row("Gene.csv", Probe + 1, "name=Hide slot=1 value_type=FixedValue value=1 func_skill=DefenceGeneFuncSkill"));
        MiscCfg.Instance.DefaultGeneSlot = 4;
        DamageEffectComponent timer = Hang(Brain, Clock).GetComponent<DamageEffectComponent>();
        Gene gene = Enumerable.Range(0, 100).Select(seed => Orvix.Gene.CreateGene(Probe, seed))
            .First(rolled => rolled.GetParam(Orvix.Gene.trigger) == (int)EnumNodeType.AttackTrigger);
        Gene hide = Orvix.Gene.CreateGene(Probe + 1, 1);
        Save.GainGene(gene);
        Save.GainGene(hide);
        int free = Save.GetTotalGeneSlot() - 1;

        game.Get<GameDataManager>().PlugInGene(gene);
        Assert.Equal(1 + 0.1f * free, timer.effectScale, 5);
        game.Get<GameDataManager>().PlugInGene(hide);
        Assert.Equal(1 + 0.1f * (free - 1), timer.effectScale, 5);
        game.Get<GameDataManager>().UnplugGene(gene);
        Assert.Equal(1, timer.effectScale, 5);
    }

    [Fact]
    public void OnlyTriggersDirectlyInABrainGainTheNearBrainEfficiency()
    {
        using var game = new Workshop(setup => Row(setup, "NearBainGeneFuncSkill", 30));
        SkillNode timer = Hang(Brain, Clock);
        SkillNode deep = Hang(Hang(timer, Strike), OnHit);

        MapChange.Plug(game, Probe);

        Assert.Equal((1.3f, 1f), (timer.GetComponent<DamageEffectComponent>().effectScale, deep.GetComponent<DamageEffectComponent>().effectScale));
    }

    private static GameSetup Row(GameSetup setup, string function, int value, string extra = "") =>
        setup.Row("Gene.csv", Probe, $"name=Probe slot=1 value_type=FixedValue value={value} unique=true func_skill={function} {extra}");
}
