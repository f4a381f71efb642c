/*
 * Fills a save record with its first contents. The constructor makes the first brain and then
 * either three loose starter organs or, through ForSkip, a grafted body with the tutorial marked
 * as done. ForBD and ForTest open up a record that already exists, both by UnlockEverything
 * followed by ClearAllAreas. New organs other than the brain go through AddOrgan, which lists each
 * in AllSkillNodes and, if it is loose, in the inventory too.
 */
namespace Orvix;

// The states from which a record can start.
public partial class GameData
{
    public const int StarterTrigger = 4001;
    public const int StarterMelee = 17001;
    public const int StarterProjectile = 16001;
    public const int TutorialTrigger = 200100;
    public const int TutorialMelee = 1700100;
    public const int TutorialProjectile = 1600103;

    private const int LastTrial = 506;

    /// <summary>A new game: one brain and the starter organs, or everything that the tutorial would have given.</summary>
    public GameData(int index, bool skip, bool expert)
    {
        m_SaveDataIndex = index;
        m_ExpertMode = expert;

        // The index is asked for before the brain is listed. The brain then goes into both lists,
        // because AllSkillNodes covers brains as well.
        BrainNode brain = SkillFactory.I.CreateBrain(BrainNode.RowId, 1, SkillNodeEx.GetBrainIndex(false, this), false);
        BrainNodes.Add(brain);
        AllSkillNodes.Add(brain);

        if (skip)
        {
            ForSkip();
            return;
        }

        AddSkillNodeDefault(StarterTrigger, true);
        AddSkillNodeDefault(StarterMelee, true);
        AddSkillNodeDefault(StarterProjectile, true);
    }

    /// <summary>
    /// Pass false for an organ that is about to be grafted, or it would be listed as loose while it
    /// is worn.
    /// </summary>
    public SkillNode AddSkillNodeDefault(int id, bool intoInventory) =>
        AddOrgan(SkillFactory.I.CreateNewSkillnode(id, 0), intoInventory);

    /// <summary>
    /// Appends a new stack without looking for one of the same id. AddPotion makes that check first
    /// and comes here only when it finds none.
    /// </summary>
    public Potion AddPotionDefault(int id, int count)
    {
        Potion stack = new() { ID = id, Count = count };
        m_Potions.Add(stack);
        return stack;
    }

    /// <summary>Unlocks everything, for the plan viewer.</summary>
    public void ForBD()
    {
        UnlockEverything();
        ClearAllAreas();
    }

    /// <summary>Unlocks everything and hands out some of every item.</summary>
    public void ForTest()
    {
        UnlockEverything();
        m_Cell = 0;
        m_GeneFragment = 0;
        m_Battery = 0;

        SRandom random = new();
        CsvManager tables = CsvManager.Instance;
        // AddPotion merges, so a stack that is already there grows by 19 instead of being doubled
        // up.
        foreach (int id in tables.GetCsvPotions().Keys)
            AddPotion(new Potion { ID = id, Count = 19 });

        foreach (int id in tables.GetCsvGenes().Keys)
        {
            m_GeneInventory.Add(Gene.CreateGene(id, random.Next()));
            m_GeneInventory.Add(Gene.CreateGene(id, random.Next()));
        }

        foreach (CsvSkillNode row in tables.GetCsvSkillNodes().Values.Where(row => row.drop_enable))
            AddOrgan(SkillFactory.I.CreateNewSkillnode(row.id, random.Next()), true).Durability = 999;

        ClearAllAreas();
        CreateShopDataOnUnlock();
    }

    /// <summary>
    /// Needs the first brain to be in BrainNodes already, as the chain below hangs from it.
    /// </summary>
    private void ForSkip()
    {
        m_FacilityLevelDic[FacilityType.OrganFacility] = 2;
        FinishAllTutorials();

        // The four organs created with false are grafted below; the two projectile organs stay
        // loose in the inventory.
        SkillNode timer = AddSkillNodeDefault(StarterTrigger, false);
        SkillNode secondStrike = AddSkillNodeDefault(StarterMelee, false);
        AddSkillNodeDefault(StarterProjectile, true);
        SkillNode onHit = AddSkillNodeDefault(TutorialTrigger, false);
        SkillNode firstStrike = AddSkillNodeDefault(TutorialMelee, false);
        AddSkillNodeDefault(TutorialProjectile, true);

        // Builds one chain, each organ below the one before: brain, timer, first strike, on-hit
        // trigger, second strike.
        SkillNodeManager.I.AddNodePair(BrainNodes[0], timer, 0);
        SkillNodeManager.I.AddNodePair(timer, firstStrike, 0);
        SkillNodeManager.I.AddNodePair(firstStrike, onHit, 0);
        SkillNodeManager.I.AddNodePair(onHit, secondStrike, 0);

        // The tutorial would have grafted these in the workshop, which puts each on the body: the first birth wears them.
        foreach (SkillNode worn in new[] { timer, firstStrike, onHit, secondStrike })
            worn.usedInUiShow = true;

        AddPotionDefault(1, 3);
        AddPotionDefault(4, 3);
        AddPotionDefault(7, 3);
    }

    private SkillNode AddOrgan(SkillNode organ, bool intoInventory)
    {
        AllSkillNodes.Add(organ);
        if (intoInventory)
            SkillNodeInventory.Add(organ);
        return organ;
    }

    private void FinishAllTutorials()
    {
        TakeTutorialLevelUpAndEnchant();
        FinishTutorialEscape();
        FinishTutorialBattle();
        CompleteTutorialBattleTask();
        FinishTutorialBattle2();
    }

    private void UnlockEverything()
    {
        // Sets every known facility to level 1, so the two higher levels below have to come after
        // this loop or they would be overwritten.
        foreach (FacilityType facility in m_DefaultFacilityLevelDic.Keys)
            m_FacilityLevelDic[facility] = 1;
        m_FacilityLevelDic[FacilityType.Shop] = 2;
        m_FacilityLevelDic[FacilityType.OrganFacility] = 4;

        FinishAllTutorials();
        UnlockDynamicDifficulty();
        UnlockAreaDifficulty();
        // Set by hand because ClearAllAreas adds to the completed trials directly, without
        // RecordWin, which would otherwise raise this number.
        m_HighestCompleteTrial = LastTrial;
    }

    private void ClearAllAreas()
    {
        foreach (CsvArea row in CsvManager.Instance.GetCsvAreas().Values)
        {
            List<int> completed = MakeSureAreaData(row.id).CompletedTrials;
            // Adds only the missing ids, so running this twice leaves no duplicates: with 101 and
            // 102 won out of 101 to 103, just 103 is added.
            completed.AddRange([.. row.Trials.Select(trial => trial.id).Except(completed)]);
            // An area is unlocked here through the row that names it as its next area.
            if (CsvManager.Instance.GetCsvArea(row.next_area) != null)
                MakeSureAreaData(row.next_area).Unlock();
            // Replaces the balance instead of adding to it.
            m_LabPoint[row.id] = 10000;
        }
    }
}
