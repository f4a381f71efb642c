/*
 * Builds a game world in which each achievement can be reached or narrowly missed by a short call.
 * Furnish adds organs, genes, trials and bosses to the tables before the base class starts the
 * game on them, and the constructor then fills the save with ample funds. Wear and Plug set up the
 * player, while FinishLevel, WinTrial, WinChallenge and KillBoss play out an event. These clean up
 * after themselves, so that a test can call them again in the same lab. Most of the state lives in
 * the static GameData.instance.
 */
namespace Orvix.Tests;

/// <summary>An arena with weightless organs, genes, areas and bosses of its own, and the deeds that achievements look for.</summary>
public sealed class AchievementLab : Arena
{
    // Each is the first of ten kinds.
    public const int Quill = 9100;
    public const int ReplicaQuill = 9200;
    public const int Egg = 9300;
    public const int SmallGene = 9400;
    public const int GrandGene = 9500;

    public const int Hub = 9000;
    public const int ReplicaHub = 9001;
    public const int ShopSpecial = 9002;

    private const string Organs = "SkillNode/SkillNode.csv";
    private const int Glutton = 40001;
    private const int Mark = 5011;

    /// <summary>
    /// The tables are furnished while the base constructor's argument is evaluated, so they are
    /// complete before the game reads them. A later lab on the same folder finds what this one
    /// saved.
    /// </summary>
    public AchievementLab(string folder) : base(Furnish(new GameSetup { DataFolder = folder }), start: false)
    {
        Save.SetTutorial(false);
        Save.SetDataByBuild_GeneSlotLevel(0);
        Save.CreateNewShopData();
        Save.AddCell(10_000_000);
        Save.AddBattery(10_000_000);
        Save.AddGeneFragment(10_000_000);
    }

    public static GameData Save => GameData.instance;

    public GameDataManager Data => Get<GameDataManager>();

    /// <summary>Replaces the first brain's tree by a hub with that many organs, of one kind or each of the next kind.</summary>
    public AchievementLab Wear(int first, int count, int hub = Hub, bool different = true)
    {
        // Relies on the first brain having a child. The hub grafted next takes that place, so Wear
        // can be called repeatedly.
        SkillNodeManager.I.DisconnectSkillNode(Save.BrainNodes[0].ChildNodes[0], true);
        SkillNode parent = Graft(Save.BrainNodes[0], hub)[0];
        for (int i = 0; i < count; i++)
            Graft(parent, different ? first + i : first);

        return this;
    }

    /// <summary>Replaces the plugged genes.</summary>
    public AchievementLab Plug(int first, int count = 1)
    {
        // Unplugging changes the list of plugged genes, so the loop walks a copy.
        Array.ForEach(Save.GenePluggedIn.ToArray(), Data.UnplugGene);
        Save.SetDataByBuild_GeneSlotLevel(MiscCfg.Instance.GeneSlot.Length);
        for (int i = 0; i < count; i++)
            Assert.Equal(GenePluginCheckResult.Ok, Data.PlugInGene(GiveGene(first + i)));

        return this;
    }

    public void Print(int organ) => Data.PrintShopOrgan(new ShopOrgan(SkillFactory.I.CreateNewSkillnode(organ, 1), false, false));

    public void FinishLevel(string? affix = null)
    {
        if (affix != null)
        {
            // Affixes hang on a trial, so a challenge is created just to carry the wanted one. It
            // is removed again below.
            Save.SetTrial(Get<TrialManager>().CreateFinalChallenge(1, new SRandom(1)));
            Trial.AddDifficultyAffix(CsvManager.Instance.CsvDifficultyAffixDic.Values.First(row => row.func_name == affix).id, 1);
        }

        var level = new Walkover(area: 1);
        Get<LevelManager>().StartLevel(level);
        // Walkover reports its end and its victory at once, so this single check wins the level.
        // What follows waits for the scene to clear, closes the selection window and lifts the
        // time freeze, leaving the lab ready for the next deed.
        level.CheckEnd();
        RunUntil(() => !MapSceneManager.I.CurSceneClearing);
        UIManager.Instance.CloseUI<UIChallengeSelection>();
        Save.SetTrial(null);
        GameDriver.I.SetTimeFreeze(false);
    }

    /// <summary>Wins the lab's trial in that area, which completes it only when its other trials are won.</summary>
    public void WinTrial(int area, bool othersWon = true, bool expert = false)
    {
        // With othersWon false the filter lets nothing through, so the area's second lab trial, at
        // least, stays open and the area is incomplete.
        foreach (CsvTrial other in CsvManager.Instance.GetCsvArea(area).Trials.Where(trial => othersWon && trial.id != TrialOf(area)))
            Save.GetAreaData(area).CompletedTrials.Add(other.id);

        Settle(new TrialData { m_TrialID = TrialOf(area), m_AreaID = area, m_SelectedLevels = [] }, expert);
    }

    public void WinChallenge(int difficulty, bool expert = false, bool healed = false)
    {
        Save.m_ChallengeDifficulty = difficulty;
        TrialData run = Get<TrialManager>().CreateFinalChallenge(difficulty, new SRandom(1));
        // Must be set before Settle, which ends the run.
        run.m_HealUsed = healed;
        Settle(run, expert);
    }

    public void KillBoss(int id, int area = 1)
    {
        Actor boss = Spawn(id, 8, 0);
        // The area is taken from the running level, so one is started just for the kill and
        // stopped without a call to CheckEnd.
        Get<LevelManager>().StartLevel(new Walkover(area));
        ActorManager.I.ActorDie(boss, Player, null!, ActorRemoveType.Die, interceptCheck: false);
        Get<LevelManager>().StopLevel();
    }

    /// <summary>
    /// Area 3 gives 390. Furnish also adds 391, so no area can be completed by the lab's trial
    /// alone.
    /// </summary>
    private static int TrialOf(int area) => area * 100 + 90;

    private static GameSetup Furnish(GameSetup setup)
    {
        Organ(Hub, 4001, "connect_node=12");
        Organ(ReplicaHub, 4001, $"connect_node=12 affix_special={Mark}");
        Organ(ShopSpecial, 16001, "shop_special=1");
        for (int i = 0; i < 10; i++)
        {
            Organ(Quill + i, 16001, "");
            Organ(ReplicaQuill + i, 16001, $"basic_id={Quill + i} affix_special={Mark}");
            Organ(Egg + i, 24001, "");
            Gene(SmallGene + i, "");
            Gene(GrandGene + i, "grand=1");
        }

        Gene(50505, "grand=1");
        foreach (int area in Enumerable.Range(1, 5))
        {
            setup.Copy("Area.csv", 1, area, "").Texts("Area.csv", "id,name", $"{area},Area");
            foreach (int id in (int[])[TrialOf(area), TrialOf(area) + 1])
                setup.Row("Trial.csv", id, $"type=Normal area={area} trial_index={id % 100}").Texts("Trial.csv", "id,name", $"{id},Trial");
        }

        // Covers 40001 to 40006, all copied from the first, so the bosses differ only in their id
        // and text.
        foreach (int boss in Enumerable.Range(Glutton, 6))
            setup.Copy("Actor.csv", Glutton, boss, $"special_drop={Quill}&{Quill + 1}").Texts("Actor.csv", "id,name", $"{boss},Boss");

        return setup;

        // The caller's cells come after the defaults: ReplicaQuill + 1 names basic_id twice, first
        // 9201 and then 9101, the organ it is a replica of.
        void Organ(int id, int model, string cells) => setup
            .Copy(Organs, model, id, $"basic_id={id} capacity=0 drop_enable= {cells}")
            .Texts("SkillNodeInfo.csv", "id,name,desc", $"{id},Organ,Organ");

        void Gene(int id, string cells) => setup
            .Row("Gene.csv", id, $"slot=1 type=Defensive value_type=FixedValue value=1 func_skill={nameof(RegenerationPercentHPGeneFuncSkill)} {cells}")
            .Texts("Gene.csv", "id,name,desc", $"{id},Gene,Gene");
    }

    private void Settle(TrialData run, bool expert)
    {
        // Expert mode and the trial have to be in the save before the level ends, because the
        // outcome is judged from there.
        Save.m_ExpertMode = expert;
        Save.SetTrial(run);
        run.EndLevelWithComplete(true);
        Get<TrialManager>().ContinueTrialAfterTrialEnd();
        UIManager.Instance.CloseUI<UITrialResult>();
        Get<TrialManager>().ExitTrial();
    }

    /// <summary>A level that is won as soon as it is asked.</summary>
    private sealed class Walkover : Level
    {
        public Walkover(int area) : base(LevelType.Normal)
        {
            Init();
            m_Csv = new CsvLevel { area = area };
        }

        public override bool EndCondition() => true;

        public override bool WinCondition() => true;
    }
}
