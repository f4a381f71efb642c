using static Orvix.Tests.AffixRows;

namespace Orvix.Tests;

public class AffixModelTests
{
    private const int Holder = 990101, Affix = 9901;
    private const string Number = "AttackSpeedComponent.AddScale";

    [Fact]
    public void ExtraScaleGivenWhileAnEffectIsOffArrivesWhenItComesOnAndIsBankedAgainWhenItGoesOff()
    {
        using var arena = Holding("modifyable=1", "20");
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];
        SkillAffix affix = Put(holder, Affix);
        AffixEffect effect = affix.EffectGroup[0];
        var seen = new List<double> { Read(holder, Number) };

        effect.SetEffect(false, arena.Player);
        affix.AddExtraEffectScale(0.5f, fromGene: true);
        seen.Add(Read(holder, Number));
        effect.SetEffect(true, arena.Player);
        seen.Add(Read(holder, Number));
        effect.SetEffect(false, arena.Player);
        seen.Add(Read(holder, Number));
        effect.SetEffect(true, arena.Player);
        seen.Add(Read(holder, Number));
        Assert.Equal(30, effect.GetFinalEffectValue(0));
        affix.RemoveExtraEffectScale(0.5f, fromGene: true);
        seen.Add(Read(holder, Number));

        Assert.Equal([0.2, 0, 0.3, 0, 0.3, 0.2], seen.Select(value => Math.Round(value, 5)));
        Assert.Equal(20, effect.GetFinalEffectValue(0));
    }

    [Theory]
    [InlineData("10~30", 0.75, 0.25, 0.75)]
    [InlineData("20", 1, 0.2, 0)]
    public void ARerollMovesAnEffectInForceToItsNewValueAndAFixedAffixIsLeftAlone(string range, double roll, double after, double kept)
    {
        using var arena = Holding("", range);
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];
        SkillAffix affix = Put(holder, Affix);

        affix.UpdateValue(roll);

        Assert.Equal((after, kept), (Math.Round(Read(holder, Number), 5), affix.ValueRange));
        SkillNodeManager.I.RemoveSkillNodeAffix(holder, affix);
        Assert.Equal(0, Read(holder, Number), 5);
    }

    private static Arena Holding(string cells, string range) => new(new GameSetup()
        .Organ(Holder, $"{StillTrigger} connect_node=1 capacity=3")
        .Row("SkillAffix/AffixElement.csv", Affix * 10, $"func_name=AffixAttackSpeedChange precent=1 {cells}")
        .Row("SkillAffix/SkillAffix.csv", Affix, $"basic_id={Affix} group_id={Affix} lv=1 elements={Affix * 10} value0={range}"));
}
