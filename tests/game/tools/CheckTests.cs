namespace Orvix.Tests;

public class CheckTests
{
    [Fact]
    public void The_rules_find_what_the_game_would_pass_over_in_silence()
    {
        GameSetup setup = new GameSetup()
            .File("Assets/Configs/Map.csv", "id,name,type,areea,asset\n1,a,Base,1,Nowhere\n2")
            .Rows("Gene.csv", "id,slot,func_skill,requirementId", "990,two,,991")
            .Rows("Localize/en/Misc.csv", "id,content", "only English,x")
            .Rows("Area.csv", "id,icon", "990,nowhere")
            .Template("Misc/Loose", "SoundEffectPlayer: {}")
            .Template("Misc/Qwxyz", "NoSuchClass: {}")
            .Template("Misc/Caption", "caption: 没有这个");
        Rule[] rules =
        [
            new TableColumns(), new TableCells(), new TableLinks(), new TableAssets(), new TextRows(), new TextLanguages(),
            new TextKeys(), new UnboundFields(), new AssetsLoad(), new UnusedFiles(),
        ];
        string[] expected =
        [
            "CsvMap has no member \"areea\"",
            "Map.csv:3: 1 cells under a header of 5",
            "slot: \"two\" is no Int32",
            "requirementId: there is no row 991 in Gene.csv",
            "asset: there is no Assets/TiledMaps/Maps/Nowhere.tmx",
            "icon: there is no Assets/Textures/AreaUnit/nowhereLockedSelected.png",
            "there is no row 990 in Localize/en/Gene.csv",
            "zhs/Misc.csv: only English is missing",
            "\"没有这个\" is not in",
            "SoundEffectPlayer.AudioSource is not bound",
            "Qwxyz.prefab.yaml: does not load",
            "Qwxyz.prefab.yaml: nothing uses it",
        ];

        List<string> findings = CheckCommand.Check(setup, rules);

        Assert.All(expected, text => Assert.Contains(findings, finding => finding.Contains(text)));
    }

    [Fact]
    public void An_elevator_that_never_sends_the_event_its_class_waits_for_is_named()
    {
        GameSetup setup = new GameSetup().Template("Elevators/Mute", """
            BaseElevator: { m_Ani: "@." }
            Skeleton:
              Animations:
                clips:
                  standby_idle: { length: 1 }
                  out: { length: 1, events: { 0.5: player_show } }
                  back: { length: 1 }
            """);

        List<string> findings = CheckCommand.Check(setup, [new AwaitedAnimations()]).FindAll(finding => finding.Contains("Mute"));

        Assert.Equal(
            [
                "there is no bone playerpoint", "there is no animation evoke_enter", "there is no animation evoke_idle",
                "there is no animation evoke_leave", "its animation out never sends player_remove", "its animation back never sends player_show",
            ],
            findings.ConvertAll(finding => finding[(finding.LastIndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }
}
