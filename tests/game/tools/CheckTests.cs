/*
 * Checks the rules that look through the game's tables, texts and templates for mistakes. A test
 * plants faults in a GameSetup, has CheckCommand run the chosen rules over it and compares the
 * findings, which are plain strings that start with where the fault lies. Some tests look only for
 * their own findings among the rest, while others demand the exact list. The last two call the
 * text helpers directly, without a setup.
 */
namespace Orvix.Tests;

public class CheckTests
{
    [Fact]
    public void The_rules_find_what_the_game_would_pass_over_in_silence()
    {
        // Each planted row or template breaks something on purpose. The rows of Map.csv have fewer
        // cells than its header of five, and the last has one alone. [key:Space] is a valid name
        // beside the misspelt one.
        GameSetup setup = new GameSetup()
            .File("Assets/Configs/Map.csv", "id,name,type,areea,asset\n1,a,Base,1,Nowhere\n2")
            .Rows("Gene.csv", "id,slot,func_skill,requirementId", "990,two,,991")
            .Rows("Localize/en/Misc.csv", "id,content", "only English,x")
            .Texts("Misc.csv", "id,content", "misspelt key,Press [key:Spcae] or [key:Space].")
            .Rows("Area.csv", "id,icon", "990,nowhere")
            .Rows("SkillNode/SkillNode.csv", "id,icon", "4001,nowhere")
            .Rows("Audio.csv", "id,res", "1,nowhere.mp3")
            .Template("Misc/Loose", "SoundEffectPlayer: {}")
            .Template("Misc/Qwxyz", "NoSuchClass: {}")
            .Template("Misc/Caption", "caption: 没有这个");
        Rule[] rules =
        [
            new TableColumns(), new TableCells(), new TableLinks(), new TableAssets(), new TextRows(), new TextLanguages(),
            new TextKeys(), new TextKeyNames(), new UnboundFields(), new AssetsLoad(), new UnusedFiles(),
        ];
        // These are fragments of findings, not whole ones. Some name a path that the rule derives
        // from the cell: the sound nowhere.mp3 is looked for as nowhere.ogg, and the area's icon
        // with LockedSelected added.
        string[] expected =
        [
            "CsvMap has no member \"areea\"",
            "Map.csv:3: 1 cells under a header of 5",
            "slot: \"two\" is no Int32",
            "requirementId: there is no row 991 in Gene.csv",
            "asset: there is no Assets/TiledMaps/Maps/Nowhere.tmx",
            "icon: there is no Assets/Textures/AreaUnit/nowhereLockedSelected.svg",
            "icon: there is no Assets/Textures/Icons/Skill/nowhere.svg",
            "res: there is no Assets/Sound/Music/nowhere.ogg",
            "there is no row 990 in Localize/en/Gene.csv",
            "zhs/Misc.csv: only English is missing",
            "\"没有这个\" is not in",
            "misspelt key content names the key \"Spcae\", which no keyboard has",
            "SoundEffectPlayer.AudioSource is not bound",
            "Qwxyz.prefab.yaml: does not load",
            "Qwxyz.prefab.yaml: nothing uses it",
        ];

        List<string> findings = CheckCommand.Check(setup, rules);

        // Only presence is asked for, so further findings do no harm.
        Assert.All(expected, text => Assert.Contains(findings, finding => finding.Contains(text)));
    }

    [Fact]
    public void An_elevator_that_never_sends_the_event_its_class_waits_for_is_named()
    {
        // standby_idle is there and so goes unreported. The animation out sends an event, but not
        // the one awaited of it, and back sends none.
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

        // The part after the last ": " drops the location and keeps the message. The list is
        // compared in order, so the bone comes first, then missing animations, then missing
        // events.
        Assert.Equal(
            [
                "there is no bone playerpoint", "there is no animation evoke_enter", "there is no animation evoke_idle",
                "there is no animation evoke_leave", "its animation out never sends player_remove", "its animation back never sends player_show",
            ],
            findings.ConvertAll(finding => finding[(finding.LastIndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void An_organ_that_the_player_would_never_be_seen_wearing_is_named()
    {
        // Its variant shares the basic id, so the missing look is named once.
        GameSetup setup = new GameSetup().Rows(
            "SkillNode/SkillNode.csv", "id,basic_id,node_big_type,node_type", "16990,16990,Effector,Projectile",
            "1699010,16990,Effector,Projectile");

        List<string> findings = CheckCommand.Check(setup, [new OrganLooks()]);

        // The list is compared whole and unfiltered, so any other organ without a look would fail
        // this test too.
        Assert.Equal(["basic_id 16990 has no look in SkillNode/PlayerOrgan.csv"],
            findings.ConvertAll(finding => finding[(finding.LastIndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void A_translation_that_loses_its_markup_or_is_still_the_English_is_named()
    {
        // The doubled backslash puts the two characters \n into the cell, the game's own markup,
        // and not a line break. The Chinese and Russian rows keep {v1} and \n. The Portuguese one
        // drops \n, adds a tag pair and leaves its name in English, and the German one has {v2}
        // for {v1}.
        GameSetup setup = new GameSetup()
            .Rows("Localize/en/Difficulty.csv", "id,name,desc", "990,Soft Claws,Monsters deal {v1}% less damage.\\nSeven agrees.")
            .Rows("Localize/zhs/Difficulty.csv", "id,name,desc", "990,软爪,怪物造成的伤害降低{v1}%。\\n小七同意。")
            .Rows("Localize/ru/Difficulty.csv", "id,name,desc", "990,Мягкие когти,Монстры наносят на {v1}% меньше урона.\\nСедьмой согласен.")
            .Rows("Localize/pt/Difficulty.csv", "id,name,desc", "990,Soft Claws,Monstros causam <b>{v1}%</b> menos dano.")
            .Rows("Localize/de/Difficulty.csv", "id,name,desc", "990,Weiche Krallen,Monster richten {v2}% weniger Schaden an.\\nSeven stimmt zu.");

        List<string> findings = CheckCommand.Check(setup, [new TextLanguages()]);

        Assert.Equal(
            [
                "de/Difficulty.csv:20: 990 desc has \\n {v2} where the English has \\n {v1}",
                "pt/Difficulty.csv:20: 990 desc has </b> <b> {v1} where the English has \\n {v1}",
                "pt/Difficulty.csv:20: 990 name is still the English",
            ],
            findings.Where(finding => finding.Contains(":20: 990")).Select(finding => finding[(finding.IndexOf("Localize/", StringComparison.Ordinal) + 9)..]).Order(StringComparer.Ordinal));
        // The Chinese files must be free of findings altogether, the Russian one only in the
        // planted row.
        Assert.DoesNotContain(findings, finding => finding.Contains("/zhs/") || finding.Contains("/ru/Difficulty.csv:20"));
    }

    [Fact]
    public void A_character_that_the_shipped_fonts_lack_is_named_in_its_language_and_one_that_they_have_is_not()
    {
        // The Japanese row also holds Korean and Cyrillic letters, which go unreported: a
        // character counts as missing when the fonts lack it, not when it is foreign to the
        // language.
        GameSetup setup = new GameSetup()
            .Rows("Localize/jp/Difficulty.csv", "id,name,desc", "990,龘の爪,한국어 Ж")
            .Rows("Localize/en/Difficulty.csv", "id,name,desc", "990,Claws,Monsters are ☃.");

        List<string> findings = CheckCommand.Check(setup, [new TextGlyphs()]);

        Assert.Equal(
            [
                "en/Difficulty.csv:20: 990 has ☃ (U+2603), which the game's fonts lack",
                "jp/Difficulty.csv:20: 990 has 龘 (U+9F98), which the game's fonts lack",
            ],
            findings.Select(finding => finding[(finding.IndexOf("Localize/", StringComparison.Ordinal) + 9)..]).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Problems are joined by "|", and an empty string means none. A placeholder counts as a
    /// number, so "{0}%" is quoted as "0%". The 80% inside a size tag is not reported, nor is the
    /// %s. In German, 1.500 passes with its point before three digits and so does the version 1.0,
    /// while 2.5 does not.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.French, "Dure 0,80\u00A0s et soigne [value0]\u202F% à 120°.", "")]
    [InlineData(GameLanguage.French, "Dure 0.80 s.", "writes \"0.80\" with a decimal point")]
    [InlineData(GameLanguage.French, "Collection {0}%", "writes \"0%\" where its language sets \"%\" off by a narrow no-break space")]
    [InlineData(GameLanguage.French, "Soigne 1 % <size=80%>%s</size>", "writes \"1 %\" where its language sets \"%\" off by a narrow no-break space")]
    [InlineData(GameLanguage.French, "Dispersion 120 °", "writes \"0 °\" with a space before the degree sign")]
    [InlineData(GameLanguage.Germany, "Kostet 1.500 Zellen, heilt 2,5\u00A0%.", "")]
    [InlineData(GameLanguage.Germany, "Heilt 2.5%.", "writes \"2.5\" with a decimal point|writes \"5%\" where its language sets \"%\" off by a no-break space")]
    [InlineData(GameLanguage.English, "Heals 2.5% in 0.80 s.", "")]
    [InlineData(GameLanguage.Germany, "Version 1.0: heilt 2,5\u00A0%.", "")]
    [InlineData(GameLanguage.English, "Heals [value0] %.", "writes \"0 %\" where its language sets \"%\" off by no space")]
    public void A_text_that_writes_a_number_against_its_language_is_named(GameLanguage language, string text, string problems) =>
        Assert.Equal(problems, string.Join("|", TextNumbers.Problems(text, LocalFormat.For(language))));

    /// <summary>
    /// The case made up of placeholders, a colour tag and %s has no words left once that markup is
    /// set aside, so it needs no translation.
    /// </summary>
    [Theory]
    [InlineData("Hook Claw", true)]
    [InlineData("Mote's manual", false)]
    [InlineData("Menu", false)]
    [InlineData("s", false)]
    [InlineData("+[value0]% {v1:100f} <color=#93aab2>%s</color>\n", false)]
    [InlineData("Log of Dr. Ilse Varn", true)]
    public void Only_phrases_beyond_markup_and_proper_names_ask_to_be_translated(string english, bool asks) =>
        Assert.Equal(asks, TextLanguages.HasWords(english));
}
