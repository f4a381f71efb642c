namespace Orvix.Tests;

public class AffixTextTests
{
    private const int Affix = 99001;

    // A roll of 0.5 takes 10~20 to floor(10 + 11 × 0.5) = 15; the second element holds 250, and -3 in its first extra value.
    // A range whose better end is the lower one, or that turns over when shown without its sign, still reads upwards.
    [Theory]
    [InlineData("Adds [value0].", false, false, "Adds 15.")]
    [InlineData("Adds [value0].", true, false, "Adds 15 (10–20).")]
    [InlineData("Adds [value0].", true, true, "Adds  (10–20).")]
    [InlineData("[value1:100] and [+value1ex1*2]", true, false, "2.5 and 6")]
    [InlineData("[value0*2] [nothing] [value1ex1]", false, false, "30 30 -3")]
    [InlineData("No number here.", true, false, "No number here.")]
    [InlineData("At least [value1ex2]%", true, true, "At least  (83–90)%")]
    [InlineData("[+value0ex1] more", true, true, " (1–5) more")]
    public void ADescriptionShowsTheRolledNumbersWithTheirOperators(string template, bool detail, bool range, string expected)
    {
        using var game = new HeadlessGame(new GameSetup()
            .Affix(Affix, ("AffixRangeChange", 0), ("AffixRangeChange", 0))
            .Row("SkillAffix/SkillAffix.csv", Affix, "value0=10~20 value0ex1=-5~-1 value1=250 value1ex1=-3 value1ex2=90~83")
            .Texts("SkillAffix.csv", "id,name,desc", $"{Affix},Probe,{template}"));

        SkillAffix affix = SkillAffixFactory.I.Create(Affix, 0.5);

        Assert.Equal(expected, affix.GetDesc(detail, range));
        Assert.Equal((10, 20, 0), (affix.CsvValues[0].worst, affix.CsvValues[0].best, affix.CsvValueEx1s[2].best));
    }

    // The organ token names the node type that the condition's value holds; a gene's mark goes before a number
    // that it can strengthen; an affix whose condition does not hold says so at the end.
    [Fact]
    public void ADescriptionNamesTheOrganTypeMarksTheBoostedNumberAndEndsInactive()
    {
        using var game = new HeadlessGame(new GameSetup()
            .Affix(Affix, "modifyable=1", ("ConditionChildType", 17), ("AffixRangeChange", 25))
            .Texts("SkillAffix.csv", "id,name,desc", $"{Affix},Probe,While it holds a [organ0]: +[value1]%.")
            .Texts("SkillNodeTypeInfos.csv", "id,name", "17,Strike")
            .Texts("Misc.csv", "id,content", "附魔未激活, (inactive)"));
        SkillAffix affix = SkillAffixFactory.I.Create(Affix, 0.5);
        affix.showGeneAnt = true;

        Assert.Equal("While it holds a Strike: +<sprite name=\"GeneAnt\">25%. (inactive)", affix.GetDesc());
    }
}
