/*
 * Checks that each achievement is finished by its own deed and not by one just short of it, that
 * it is reported once, and that the record on disk survives restarts, changed rows and damage. The
 * table s_Deeds maps a script name to a deed, which is called with false and then with true in the
 * same lab, so some deeds build on what the first call left. Games are restarted on one temporary
 * folder to see what was really stored. Find looks in the static managers, so one game must be
 * disposed before the next is started.
 */
using Orvix.AchievementManagement;
using static Orvix.Tests.AchievementLab;
using Deed = System.Action<Orvix.Tests.AchievementLab, bool>;

namespace Orvix.Tests;

public sealed class AchievementTests : IDisposable
{
    /// <summary>For each achievement, a deed that just falls short of it and then, told that it is enough, reaches it.</summary>
    private static readonly Dictionary<string, Deed> s_Deeds = new()
    {
        ["NewResearch"] = (lab, enough) => lab.WinTrial(1, othersWon: enough),
        ["AdvancedResearch"] = (lab, enough) => lab.WinTrial(enough ? 2 : 1),
        ["ProfessionalResearch"] = (lab, enough) => lab.WinTrial(enough ? 3 : 2),
        ["PerfectResearch"] = (lab, enough) => lab.WinTrial(enough ? 4 : 3),
        ["ForbiddenResearch"] = (lab, enough) => lab.WinTrial(enough ? 5 : 4),
        ["ProfessionalResearchHardcore"] = (lab, enough) => lab.WinTrial(3, expert: enough),
        ["ForbiddenResearchHardcore"] = (lab, enough) => lab.WinTrial(5, expert: enough),
        ["GeneResearcher"] = (lab, enough) => lab.Plug(SmallGene, enough ? 10 : 9),
        ["GeneSpecialist"] = (lab, enough) => lab.Data.CreateNewGeneByFragment(1, enough ? 1 : 19, out _),
        ["GeneMaster"] = (lab, enough) => Repeat(enough ? 1 : MiscCfg.Instance.GeneSlot.Length - 1, () => lab.Data.LevelUpGeneSlot()),
        ["Acrobatics"] = (lab, enough) => lab.Plug(enough ? 50505 : GrandGene).FinishLevel(),
        ["Versatility"] = (lab, enough) => Array.ForEach(enough ? [3] : [0, 1, 2, 0], (int i) => lab.Plug(GrandGene + i).FinishLevel()),
        ["Veteran"] = (lab, enough) =>
        {
            (lab.Player.ActorData.BasicHP, lab.Player.ActorData.HP) = (900, enough ? 800 : 799);
            // With a basic HP of 900, winning at 799 falls short and winning at 800 is enough.
            lab.FinishLevel();
        },
        ["LightofWisdom"] = (lab, enough) => lab.Wear(ReplicaQuill, 2, hub: enough ? ReplicaHub : Hub).FinishLevel(),
        ["Mirror"] = (lab, enough) => lab.FinishLevel(enough ? nameof(DifficultyReversal) : nameof(DifficultyGravity)),
        ["Blur"] = (lab, enough) => lab.Wear(Quill, enough ? 4 : 3, different: false).FinishLevel(nameof(DifficultyGravity)),
        ["OrganResearcher"] = (lab, enough) => lab.Wear(Quill, 4, different: enough),
        ["OrganMaster"] = (lab, enough) => lab.Wear(Quill, enough ? 9 : 8),
        ["Legend"] = (lab, enough) => lab.Wear(ReplicaQuill, enough ? 5 : 4),
        ["Fleshweaver"] = (lab, enough) => lab.Wear(ReplicaQuill, enough ? 10 : 9),
        ["PrivateCollection"] = (lab, enough) => Array.ForEach(enough ? [ReplicaQuill + 1] : [ReplicaQuill, Quill + 1], (int id) => lab.GiveOrgan(id)),
        ["Supermarket"] = (lab, enough) => Repeat(enough ? 1 : MiscCfg.Instance.ShopLevelMax - 2, () => lab.Data.LevelUpShop()),
        ["MysteriousStash"] = (lab, enough) => lab.Print(enough ? ShopSpecial : ReplicaQuill),
        ["CuttingedgeTechnology"] = (lab, enough) => Repeat(enough ? 1 : 9, () => lab.Data.HighRefreshShopData()),
        ["PrimePrinter"] = (lab, enough) => lab.Print(enough ? ReplicaQuill : ShopSpecial),
        ["BrainStrom"] = (lab, enough) => GrowBrains(lab, enough ? 4 : 3, capacity: 0),
        ["Genius"] = (lab, enough) => GrowBrains(lab, 4, capacity: enough ? 12 : 11),
        ["TravelLight"] = (lab, enough) => lab.Plug(enough ? SmallGene : GrandGene).KillBoss(40001),
        ["Pride"] = (lab, enough) => lab.Plug(SmallGene, enough ? 0 : 1).KillBoss(40003),
        ["BestWishes"] = (lab, enough) => (enough ? lab.Wear(Quill, 1) : lab).KillBoss(40005),
        ["EyestoEyes"] = (lab, enough) => lab.Wear(Egg, 3, different: enough).KillBoss(40004),
        ["RiskControl"] = (lab, enough) =>
        {
            // At one point per level, the affix level set below equals the area's total: 49 falls
            // short and 50 is enough.
            CsvManager.Instance.GetCsvDifficultyAffix(1).point = 1;
            Save.GetAreaData(5).AreaDifficultyDic[1] = enough ? 50 : 49;
            lab.KillBoss(40006, area: 5);
        },
        ["Tirelessness"] = (lab, enough) => lab.WinChallenge(1, healed: !enough),
        ["NewChallenge"] = (lab, enough) => lab.WinChallenge(enough ? 15 : 14),
        ["UltimateChallenge"] = (lab, enough) => lab.WinChallenge(enough ? 30 : 29),
        ["Masterpiece"] = (lab, enough) => lab.WinChallenge(50, expert: enough),
        ["ResearchComplete"] = (lab, enough) => lab.WinChallenge(enough ? 150 : 149),
        ["OrganCollector"] = (lab, enough) => Discover(lab, Save.m_DiscoveredSkillNodes, enough ? 140 : 139),
        ["GeneCollector"] = (lab, enough) => Discover(lab, Save.m_DiscoveredGenes, enough ? 70 : 69),
    };

    /// <summary>
    /// Made anew for every test case, since xUnit builds an instance for each, and shared by all
    /// the games within that case.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("orvix-").FullName;

    /// <summary>
    /// The names come from the game's own table, so a new achievement row without an entry in
    /// s_Deeds fails with a missing key.
    /// </summary>
    public static TheoryData<string> Scripts =>
        [.. new RawTable(new GameSetup().Content, "Achievement.csv").Rows.Select(row => row["script"])];

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EachIsFinishedByItsDeedReportedOnceAndRemembered(string script)
    {
        using (var lab = new AchievementLab(m_Folder))
        {
            // Several deeds add up over the two calls: GeneSpecialist makes 19 genes here and 1
            // below. Versatility repeats its first gene here to show that a repeat does not count.
            s_Deeds[script](lab, false);
            Assert.False(Find(script).Finished);

            s_Deeds[script](lab, true);
            Assert.True(Find(script).Finished);

            // Repeating the deed must not send a second report; the count at the end of the test
            // would show it.
            s_Deeds[script](lab, true);
            lab.Get<SaveDataManager>().SaveInGame();
        }

        using var restarted = new HeadlessGame(new GameSetup { DataFolder = m_Folder });
        string reports = Path.Combine(LocalGamesService.Folder, LocalGamesService.AchievementsFile);
        bool hasPlatformId = script is not ("ForbiddenResearchHardcore" or "Blur" or "Masterpiece");
        Assert.True(Find(script).Finished);
        // The reports file may not exist when nothing was sent, which counts as 0. Three scripts
        // are expected to send none.
        Assert.Equal(hasPlatformId ? 1 : 0, File.Exists(reports) ? File.ReadLines(reports).Count(line => line == script + " 100") : 0);
    }

    [Theory]
    [InlineData("GeneSpecialist")]
    [InlineData("CuttingedgeTechnology")]
    [InlineData("Versatility")]
    [InlineData("PrivateCollection")]
    public void ProgressCarriesOverARestartIntoAnotherSlot(string script)
    {
        using (var first = new AchievementLab(m_Folder))
        {
            s_Deeds[script](first, false);
            first.Get<SaveDataManager>().SaveInGame();
        }

        using var second = new AchievementLab(m_Folder);
        // Only the last step is done here. For PrivateCollection this is the replica 9201, which
        // completes a pair with organ 9101 from the first game, so owned organs must be remembered
        // too.
        s_Deeds[script](second, true);
        Assert.True(Find(script).Finished);
    }

    [Fact]
    public void TheRecordKeepsItsLayoutAndOutlivesRowsThatComeAndGo()
    {
        using (new HeadlessGame(With("7,GeneSpecialist", "8,Mirror")))
        {
            // Numbers are little-endian. After the first byte comes the length of the rest, 0x36
            // or 54: 4 for the row count, 29 for row 7 and 21 for row 8. Each row has its id, then
            // 0D, the 13 bytes (4 + 1 + 8) of its common part. GeneSpecialist adds a block of its
            // own, led by its length of 4; Mirror has none.
            Assert.Equal(
                "01" + "36000000" + "02000000"
                + "07000000" + "0D000000" + "07000000" + "00" + "0000000000000000" + "04000000" + "00000000"
                + "08000000" + "0D000000" + "08000000" + "00" + "0000000000000000",
                Convert.ToHexString(File.ReadAllBytes(AchievementManager.SavePath)));
            AchievementManager.FinishAchievement(Find("Mirror"));
            AchievementManager.Instance.SaveData();
        }

        using (new HeadlessGame(With("8,Mirror", "9,Pride")))
        {
            // Mirror is found again by its id although row 7 before it is gone, and the new row 9
            // starts unfinished.
            Assert.Equal((true, false), (Find("Mirror").Finished, Find("Pride").Finished));
            // Cuts the file while the game still runs, so that the next start meets a damaged
            // record.
            File.WriteAllBytes(AchievementManager.SavePath, File.ReadAllBytes(AchievementManager.SavePath)[..20]);
        }

        // The cut record is kept, and the one before it, written when the rows changed, takes its place.
        using var damaged = new HeadlessGame(With("8,Mirror"));
        Assert.True(Find("Mirror").Finished);
        Assert.Contains(damaged.LogLines, line => line.Contains("load achievement error."));
        // Exactly one copy is set aside, with all 20 bytes of the cut file.
        Assert.Equal(20, new FileInfo(Assert.Single(Directory.GetFiles(m_Folder, "achievement.damaged-*"))).Length);

        GameSetup With(params string[] rows) => new GameSetup { DataFolder = m_Folder }.Table("Achievement.csv", "id,script", rows);
    }

    [Theory]
    [InlineData("trailing bytes", true)]
    [InlineData("no record", false)]
    public void ARecordFollowedByMoreBytesLoadsButOneMarkedAbsentIsReplaced(string change, bool kept)
    {
        var setup = new GameSetup { DataFolder = m_Folder }.Table("Achievement.csv", "id,script", "8,Mirror");
        using (new HeadlessGame(setup))
        {
            AchievementManager.FinishAchievement(Find("Mirror"));
            AchievementManager.Instance.SaveData();
        }

        byte[] stored = File.ReadAllBytes(AchievementManager.SavePath);
        // Setting the first byte to 0 marks the record as absent though its content is intact; the
        // other case only appends three bytes.
        File.WriteAllBytes(AchievementManager.SavePath, change == "no record" ? [0, .. stored[1..]] : [.. stored, 1, 2, 3]);

        // The first byte is 1 in both cases: the record marked absent has been replaced by a valid
        // one as the game started.
        using (new HeadlessGame(setup))
            Assert.Equal((kept, (byte)1), (Find("Mirror").Finished, File.ReadAllBytes(AchievementManager.SavePath)[0]));
    }

    /// <summary>
    /// Single throws if the script has no row or more than one, so a test cannot pass on the wrong
    /// achievement.
    /// </summary>
    private static Achievement Find(string script) =>
        AchievementManager.Instance.GetAchievement(CsvManager.Instance.CsvAchievementDic.Values.Single(row => row.script == script).id);

    private static void Repeat(int times, Action deed)
    {
        // A times of zero or less does nothing, which GrowBrains relies on: with a wanted capacity
        // of 0 its difference is never positive.
        for (int i = 0; i < times; i++)
            deed();
    }

    private static void GrowBrains(AchievementLab lab, int brains, int capacity)
    {
        // The difference is worked out once, before the first brain is added, so the growing list
        // does not shorten the loop.
        Repeat(brains - Save.BrainNodes.Count, () => lab.Data.ExpandBrain());
        foreach (BrainNode brain in Save.BrainNodes)
            Repeat(capacity - brain.MaxCapacity, () => lab.Data.ExpandBrainCapacity(brain));
    }

    /// <summary>The collectors look only when the slots are read.</summary>
    private static void Discover(AchievementLab lab, HashSet<int> discovered, int count)
    {
        // Reading a slot also counts what it owns as discovered.
        Save.AllSkillNodes.FindAll(organ => organ is not BrainNode).ForEach(Save.DiscoverSkillNode);
        // Ids already in the set leave its count unchanged and are stepped over. The second call
        // therefore passes the ids of the first and adds just the one still missing.
        for (int id = 800_000; discovered.Count < count; id++)
            discovered.Add(id);

        lab.Get<SaveDataManager>().SaveInGame();
        // Reading the slots back is what triggers the check, so the save above has to come first.
        lab.Get<SaveDataManager>().LoadAllSaveDatas();
    }
}
