/*
 * Runs the music rules over a changed setup and measures the quiet at the ends of a generated
 * piece. The first test adds rows to the audio and area tables, each breaking a rule, and compares
 * the texts that come back from the check. The second builds its samples itself and needs no
 * setup.
 */
namespace Orvix.Tests;

public class MusicRulesTests
{
    [Fact]
    public void Battle_or_boss_music_without_a_name_or_a_group_and_an_area_with_too_little_battle_music_are_named()
    {
        // Attic gets no battle piece, Loft one and Cellar two, so only Cellar passes the count and
        // is judged by its length.
        GameSetup setup = new GameSetup()
            .Rows("Audio.csv", "id,type,res,name", "990,Special,title.mp3,", "991,BattleBgm,base.mp3,", "992,MainMenu,core.mp3,",
                "993,BattleBgm,culture.mp3,loft", "994,BattleBgm,title.mp3,cellar", "995,BattleBgm,boss.mp3,cellar")
            .Rows("Area.csv", "id,name,icon", "990,Attic,attic", "991,Loft,loft", "992,Cellar,cellar");

        // Cuts each finding after its last ": ", so that the comparisons below see the message
        // without what stands before it.
        string[] findings = [.. CheckCommand.Check(setup, [new MusicNames(), new AreaMusic(), new FightMusicGroups()])
            .Select(finding => finding[(finding.LastIndexOf(": ", StringComparison.Ordinal) + 2)..])];

        Assert.Contains("the Special music title.mp3 has no name", findings);
        Assert.Contains("the BattleBgm music base.mp3 has no name", findings);
        Assert.Contains("there is no BattleBgm music named attic for the area Attic", findings);
        Assert.Contains("the Special music title.mp3 has no group of its own in Assets/Sound/Main.mixer, so it plays in fights as loud as at the base", findings);
        Assert.Contains("the MainMenu music core.mp3 plays through a group of the music of fights", findings);
        Assert.Contains("the area Loft has only one piece of BattleBgm music, culture.mp3", findings);
        // The seconds come from the length of the recordings, so only the first digit and the
        // limit are compared.
        Assert.Contains(findings, finding => finding.StartsWith("the battle music of the area Cellar lasts 1", StringComparison.Ordinal) && finding.EndsWith(" s, under 300", StringComparison.Ordinal));
        Assert.DoesNotContain(findings, finding => finding.Contains("Culture Hall") || finding.Contains("culture.mp3 has no group"));
    }

    // A tone of ten seconds, with silence or a soft fade at its ends.
    [Theory]
    [InlineData(0.0, 0.0, 0.0)]
    [InlineData(0.5, 1.5, 2.0)]
    [InlineData(0.0, 0.7, 0.7)]
    public void The_near_silence_between_pieces_is_measured_at_both_ends(double before, double after, double expected)
    {
        const float rate = 44100;
        // The fade's amplitude is 1/200 of the tone's, about 46 dB under it, and counts as quiet
        // like true silence: 0.5 s before and 1.5 s after give 2.0.
        Vector2[] frames =
        [
            .. new Vector2[(int)(before * rate)],
            .. Enumerable.Range(0, (int)(10 * rate)).Select(i => new Vector2(0.1f * MathF.Sin(MathF.Tau * 440 * i / rate))),
            .. Enumerable.Range(0, (int)(after * rate)).Select(i => new Vector2(0.0005f * MathF.Sin(MathF.Tau * 440 * i / rate))),
        ];

        Assert.InRange(MusicSeams.QuietSeconds(frames, rate), expected - 0.15, expected + 0.15);
    }
}
