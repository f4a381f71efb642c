namespace Orvix.Tests;

public class MusicRulesTests
{
    [Fact]
    public void Battle_or_boss_music_without_a_name_or_a_group_and_an_area_without_battle_music_are_named()
    {
        GameSetup setup = new GameSetup()
            .Rows("Audio.csv", "id,type,res,name", "990,Special,title.mp3,", "991,BattleBgm,base.mp3,", "992,MainMenu,core.mp3,")
            .Rows("Area.csv", "id,name,icon", "990,Attic,attic");

        string[] findings = [.. CheckCommand.Check(setup, [new MusicNames(), new AreaMusic(), new FightMusicGroups()])
            .Select(finding => finding[(finding.LastIndexOf(": ", StringComparison.Ordinal) + 2)..])];

        Assert.Contains("the Special music title.mp3 has no name", findings);
        Assert.Contains("the BattleBgm music base.mp3 has no name", findings);
        Assert.Contains("there is no BattleBgm music named attic for the area Attic", findings);
        Assert.Contains("the Special music title.mp3 has no group of its own in Assets/Sound/Main.mixer, so it plays in fights as loud as at the base", findings);
        Assert.Contains("the MainMenu music core.mp3 plays through a group of the music of fights", findings);
        Assert.DoesNotContain(findings, finding => finding.Contains("Culture Hall") || finding.Contains("culture.mp3"));
    }
}
