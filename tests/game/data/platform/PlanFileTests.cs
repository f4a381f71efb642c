/*
 * Covers the plan format, a run of binary fields that is deflated and shared as Base64 text, and
 * the limits its reader enforces. Inflate turns a shared file back into bytes for comparison,
 * while Fields, Brain, Repeat and PlanText build streams by hand that Read passes to the game's
 * reader. The remaining tests check that plan and mod names cannot lead out of their folder, and
 * that a language project keeps its translations.
 */
using System.IO.Compression;
using System.Text;
using Orvix.Mod;
using static Orvix.Tests.StoredBytes;

namespace Orvix.Tests;

public class PlanFileTests
{
    [Fact]
    public void A_shared_plan_has_its_layout_and_reads_back_with_its_slots_closed_up()
    {
        // These rows give the brain three connections, so that index 2 is its last, and organ 4001
        // two affix slots.
        using var game = new HeadlessGame(new GameSetup()
            .Rows("SkillNode/SkillNode.csv", "id,affix_count,connect_node", "1,0,3", "4001,2,1")
            .Rows("SkillAffix/SkillAffix.csv", "id,basic_id,lv,elements,value0", "880,880,1,1003,2"));
        GameData save = game.EnterEquippedSlot();
        BrainNode brain = save.BrainNodes[0];
        SkillNode heart = game.GiveOrgan(4001);
        // The heart goes to connection 2 and its affix to the second affix slot, which leaves gaps
        // before both. The reader closes them: each is found at index 0 below.
        SkillNodeManager.I.ConnectFromInventory(Player.I, brain, heart, 2);
        SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(heart, 880, 0.25, 1);
        save.LevelUpGeneSlot();
        GameDataManager manager = game.Get<GameDataManager>();

        Assert.True(manager.SharePlan(manager.SaveAsPlan("plan"), out string path));

        byte[] stream = Inflate(File.ReadAllText(path));
        // The first row is the brain, ending in its child count of 1. In the second, the 2 counts
        // affix slots: the empty one is a single 0, the filled one is 880 with 0.25, and the last
        // 0 says that no child follows. In the third, false ends the brains, 1 comes from the
        // raised gene slot and 0 counts the genes.
        Assert.Equal(
            Fields(
                PlanText(App.Version),
                true, 1, brain.randomSeed, 0, 0, false, true, 0, false, 1,
                true, 4001, heart.randomSeed, 2, 0, false, false, 0, 880, 0.25, 0,
                false, 1, 0),
            stream);

        Assert.True(Read(stream, out GameData viewed));
        SkillNode readHeart = viewed.BrainNodes[0].ChildNodes[0];
        Assert.Equal((4001, 880, 0.25), (readHeart.ID, readHeart.SkillAffixes[0].csv.id, readHeart.SkillAffixes[0].ValueRange));

        Assert.False(manager.SharePlan(manager.SaveAsPlan("a/b"), out string refused));
        Assert.Equal("", refused);
    }

    [Fact]
    public void A_plan_of_another_version_reads_but_a_bottomless_or_unknown_one_fails()
    {
        using var game = new HeadlessGame();
        // Each of the 100,000 organs announces one child. A reader that recursed without a limit
        // would overflow the stack, which .NET cannot catch, and take the test process down.
        byte[] nested = [.. Enumerable.Repeat(Fields(true, 4001, 0, 0, 0, false, false, 1), 100_000).SelectMany(bytes => bytes)];

        // Another version makes Read return false without throwing; bad content throws even under
        // the right version.
        Assert.False(Read(Fields(PlanText("0.0.1"), false, 0, 0), out _));
        Assert.Throws<InvalidDataException>(() => Read(Fields(PlanText(App.Version), nested), out _));
        // From here each stream bends one detail: a negative id, brain id 1 without the brain
        // flag, organ 4001 with that flag, and a true where Brain writes false.
        Assert.Throws<InvalidDataException>(() => Read(Fields(PlanText(App.Version), true, -5, 0, 0, 0, false, false, 0), out _));
        Assert.Throws<InvalidDataException>(() => Read(Fields(PlanText(App.Version), true, 1, 0, 0, 0, false, false, 0), out _));
        Assert.Throws<InvalidDataException>(() => Read(Fields(PlanText(App.Version), true, 4001, 0, 0, 0, false, true, 0, false, 0), out _));
        Assert.Throws<InvalidDataException>(() => Read(Fields(PlanText(App.Version), true, 1, 0, 0, 0, false, true, 0, true, 0, false, 0, 0), out _));
    }

    [Theory]
    [InlineData("wide")]
    [InlineData("deep")]
    [InlineData("many brains")]
    [InlineData("many genes")]
    [InlineData("many affix slots")]
    [InlineData("special affixes the organ lacks")]
    public void A_plan_larger_than_a_real_one_can_be_is_refused_before_it_is_built(string kind)
    {
        using var game = new HeadlessGame();
        byte[] leaf = Fields(true, 4001, 0, 0, 0, false, false, 0);
        // Each count is backed by its data, as 100,000 affix slots are by 400,000 zero bytes at
        // four a slot, so the end of the stream cannot be what stops the reader.
        byte[] stream = Fields(PlanText(App.Version), kind switch
        {
            "wide" => Fields(Brain(0, children: 200_000), Repeat(leaf, 200_000), false, 0, 0),
            "deep" => Fields(Brain(0, children: 1), Repeat(Fields(true, 4001, 0, 0, 0, false, false, 1), 1000), leaf, false, 0, 0),
            "many brains" => Fields(Repeat(Brain(0, children: 0), 1000), false, 0, 0),
            "many genes" => Fields(false, 0, 100_000, Repeat(Fields(20150, 0), 100_000)),
            "many affix slots" => Fields(true, 4001, 0, 100_000, 0, false, false, new byte[400_000], 0, false, 0, 0),
            _ => Fields(true, 4001, 0, 0, 5, false, false, Repeat(Fields(1.0), 5), 0, false, 0, 0),
        });
        var reader = new BinaryReader(new MemoryStream(stream));

        Assert.Throws<InvalidDataException>(() => new Data().Read(reader, out _, out _));
        // The position tells an early refusal from one made after reading everything. The special
        // affix stream holds just five values, too few for that measure.
        if (kind != "special affixes the organ lacks")
            Assert.True(reader.BaseStream.Position < stream.Length / 2, "it read what it should have refused");
    }

    [Fact]
    public void No_name_overwrites_a_plan_or_leads_out_of_the_folder()
    {
        using var game = new HeadlessGame();
        IOManager plans = game.Get<IOManager>();
        // Saving under a taken name adds a number, so this gives A, A_1 and A_2; the rename below
        // turns the last into B.
        foreach (string code in (string[])["one", "two", "three"])
            plans.SaveBuildData("A", code, out _);

        Assert.False(plans.SaveBuildData("../savedata/save0", "x", out _));
        Assert.False(plans.EditBuildName("A", "..\\B"));
        Assert.False(plans.EditBuildName("A", "A_1"));
        Assert.True(plans.EditBuildName("A_2", "B"));

        // The search takes in subfolders, so a plan that had landed in the wrong one would add an
        // entry here.
        Assert.Equal(
            ["A.orvdb one", "A_1.orvdb two", "B.orvdb three"],
            Directory.GetFiles(App.PersistentPath, "*.orvdb", SearchOption.AllDirectories)
                .Select(path => $"{Path.GetFileName(path)} {File.ReadAllText(path)}").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_language_project_keeps_its_translations_through_a_refresh_and_exports_them()
    {
        using var game = new HeadlessGame(new GameSetup().Texts("Misc.csv", "id,content", "greeting,Hello"));
        long greeting = LanguageModProject.EntryIDOf("greeting");
        var project = LanguageModProject.CreateNewLanguageModProject("Pirate", "pirate", "en", App.PersistentPath);
        project.LanguageEntryDic[greeting].LocalizedString = "Ahoy";
        project.SaveProject();

        project = LanguageModProject.LoadExitedLanguageModProject(project.SavePath);
        project.ExportModData(new ModMetaData("Out", "me"), App.PersistentPath);
        project.ExportModData(new ModMetaData("Lost", "me"), Path.Combine(App.PersistentPath, "missing"));

        Assert.Null(LanguageModProject.LoadExitedLanguageModProject(Path.Combine(App.PersistentPath, "missing")));
        Assert.False(Directory.Exists(Path.Combine(App.PersistentPath, "missing")));

        // Single also shows that the reload marked no entry but the edited one.
        LanguageEntry marked = Assert.Single(project.LanguageEntryDic.Values, entry => entry.OriginalChanged);
        Assert.Equal(("Hello", "Ahoy"), (marked.OriginalString, marked.LocalizedString));
        Assert.Contains($"\"{greeting}\": \"Ahoy\"", File.ReadAllText(Path.Combine(App.PersistentPath, "Out", "language.qmf")));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../Pirate")]
    [InlineData("Pirate\\..\\..")]
    public void A_mod_name_cannot_lead_out_of_its_folder(string name)
    {
        using var game = new HeadlessGame();
        string inner = Path.Combine(App.PersistentPath, "Mods");
        Directory.CreateDirectory(inner);

        Assert.Throws<ArgumentException>(() => LanguageModProject.CreateNewLanguageModProject(name, "pirate", "en", inner));
        Assert.Throws<ArgumentException>(() => new LanguageModProject().ExportModData(new ModMetaData(name, "me"), inner));
        Assert.Throws<ArgumentException>(() => LanguageMod.LoadLanguageMod(name));
        // The search starts one level above the Mods folder, so a file that "../Pirate" had put
        // beside it would be found.
        Assert.Empty(Directory.GetFiles(App.PersistentPath, "language.*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Ends with the child count, so the caller must append that many nodes.
    /// </summary>
    private static byte[] Brain(int index, int children) => Fields(true, 1, 0, 0, 0, false, true, index, false, children);

    private static byte[] Repeat(byte[] bytes, int times) => [.. Enumerable.Repeat(bytes, times).SelectMany(copy => copy)];

    /// <summary>
    /// One length byte before the text matches BinaryReader's string format only below 128
    /// characters; a longer text would need a second length byte.
    /// </summary>
    private static byte[] PlanText(string text) => [(byte)text.Length, .. Encoding.ASCII.GetBytes(text)];

    private static bool Read(byte[] stream, out GameData viewed) =>
        new Data().Read(new BinaryReader(new MemoryStream(stream)), out viewed, out _);

    private static byte[] Inflate(string code)
    {
        using var inflated = new MemoryStream();
        using var deflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(code)), CompressionMode.Decompress);
        deflate.CopyTo(inflated);
        return inflated.ToArray();
    }
}
