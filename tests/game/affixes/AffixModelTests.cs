/*
 * Follows the value of an affix through switching, gene boosts and rerolls. The tests build an
 * affix of AffixAttackSpeedChange elements on a still trigger and read the organ's
 * AttackSpeedComponent.AddScale after each step. Since that field holds the sum in force, a part
 * lost or counted twice shows up as a wrong fraction.
 */
using static Orvix.Tests.AffixRows;

namespace Orvix.Tests;

public class AffixModelTests
{
    private const int Holder = 990101, Affix = 9901;
    /// <summary>
    /// With precent=1 an element value of 20 shows here as 0.2.
    /// </summary>
    private const string Number = "AttackSpeedComponent.AddScale";

    [Fact]
    public void ExtraScaleGivenWhileAnEffectIsOffArrivesWhenItComesOnAndIsBankedAgainWhenItGoesOff()
    {
        using var arena = Holding("modifyable=1", "20");
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];
        SkillAffix affix = Put(holder, Affix);
        AffixEffect effect = affix.EffectGroup[0];
        var seen = new List<double> { Read(holder, Number) };

        // Switches the effect itself and leaves the affix on the organ, so the 0.2 goes while the
        // affix can still receive extra scale.
        effect.SetEffect(false, arena.Player);
        affix.AddExtraEffectScale(0.5f, fromGene: true);
        seen.Add(Read(holder, Number));
        // The scale given while off now counts: 20 × 1.5 = 30, read as 0.3.
        effect.SetEffect(true, arena.Player);
        seen.Add(Read(holder, Number));
        // A second round off and on must give 0.3 again; 0.2 would mean the extra was lost, 0.4
        // that it was added twice.
        effect.SetEffect(false, arena.Player);
        seen.Add(Read(holder, Number));
        effect.SetEffect(true, arena.Player);
        seen.Add(Read(holder, Number));
        Assert.Equal(30, effect.GetFinalEffectValue(0));
        // The effect is on, so the extra leaves the organ at once, from 0.3 back to 0.2.
        affix.RemoveExtraEffectScale(0.5f, fromGene: true);
        seen.Add(Read(holder, Number));

        Assert.Equal([0.2, 0, 0.3, 0, 0.3, 0.2], seen.Select(value => Math.Round(value, 5)));
        Assert.Equal(20, effect.GetFinalEffectValue(0));
    }

    // The affix starts at the worst roll, 10; a gene's half again makes it 15, and the reroll to 25 moves it to 37.5.
    [Theory]
    [InlineData("10~30", 0, 0.75, 0.25, 0.75)]
    [InlineData("10~30", 0.5f, 0.75, 0.375, 0.75)]
    [InlineData("20", 0, 1, 0.2, 0)]
    public void ARerollMovesAnEffectInForceToItsNewValueAndAFixedAffixIsLeftAlone(string range, float boost, double roll, double after, double kept)
    {
        using var arena = Holding("modifyable=1", range);
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];
        SkillAffix affix = Put(holder, Affix);
        // The boost is in place before the reroll, so UpdateValue has to carry it over to the new
        // value.
        affix.SetAntBoost(boost);

        // A roll of 0.75 on 10~30 gives floor(10 + 21 × 0.75) = 25. For the fixed 20 the roll of 1
        // is not taken, and ValueRange stays 0.
        affix.UpdateValue(roll);

        Assert.Equal((after, kept), (Math.Round(Read(holder, Number), 5), affix.ValueRange));
        SkillNodeManager.I.RemoveSkillNodeAffix(holder, affix);
        Assert.Equal(0, Read(holder, Number), 5);
    }

    // 20 that genes may raise and 10 that they may not: the boost of a half makes 40 of the 30, and going takes only its 10.
    [Fact]
    public void AGeneBoostThatGoesTakesBackOnlyWhatItGave()
    {
        // The rows are written out because the Affix helper gives the same cells to all elements,
        // and here the first alone may be modifyable. value0 and value1 follow the order of the
        // element ids.
        using var arena = new Arena(new GameSetup()
            .Organ(Holder, $"{StillTrigger} connect_node=1 capacity=3")
            .Row("SkillAffix/AffixElement.csv", Affix * 10, "func_name=AffixAttackSpeedChange precent=1 modifyable=1")
            .Row("SkillAffix/AffixElement.csv", Affix * 10 + 1, "func_name=AffixAttackSpeedChange precent=1")
            .Row("SkillAffix/SkillAffix.csv", Affix, $"basic_id={Affix} group_id={Affix} lv=1 elements={Affix * 10}&{Affix * 10 + 1} value0=20 value1=10"));
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];
        SkillAffix affix = Put(holder, Affix);

        affix.SetAntBoost(0.5f);
        // 20 × 1.5 + 10 = 40; boosting both elements would give 45.
        Assert.Equal(0.4, Read(holder, Number), 5);
        affix.SetAntBoost(0);
        Assert.Equal(0.3, Read(holder, Number), 5);
    }

    /// <summary>
    /// Writes the value cell as text, since the Affix helper takes whole numbers and could not hold
    /// a range such as 10~30.
    /// </summary>
    private static Arena Holding(string cells, string range) => new(new GameSetup()
        .Organ(Holder, $"{StillTrigger} connect_node=1 capacity=3")
        .Row("SkillAffix/AffixElement.csv", Affix * 10, $"func_name=AffixAttackSpeedChange precent=1 {cells}")
        .Row("SkillAffix/SkillAffix.csv", Affix, $"basic_id={Affix} group_id={Affix} lv=1 elements={Affix * 10} value0={range}"));
}
