/*
 * Supplies the state that other shots start from. Enter builds the save and comes first, since
 * GiveGenes and Begin work on the current GameData.instance. Loot only reads the tables and makes
 * new drops. Rows are picked by their place in a table and seeds by id, so the same tables give
 * the same choice each time.
 */
namespace Orvix.Tools;

/// <summary>A save from the middle of a game, for the pictures of the build and run screens.</summary>
internal static class Showcase
{
    private static CsvManager Tables => CsvManager.Instance;

    /// <summary>Two brains, a grown tree on the first, and a well-stocked store.</summary>
    public static GameData Enter(HeadlessGame game)
    {
        GameData save = game.EnterEquippedSlot();
        save.AddCell(2480);
        save.AddGeneFragment(340);
        save.AddBattery(720);
        save.AddPotionPoint(150);
        game.Get<GameDataManager>().ExpandBrain();
        game.StoreBranch(4003, 17003, 2002, 21001);
        game.StoreBranch(5001, 24001);

        BrainNode brain = save.BrainNodes[0];
        // Element 0 is the first organ of the new branch, and 17001 is then grafted onto it as a
        // second limb.
        SkillNode heart = game.Graft(brain, 4001, 18002, 2001)[0];
        game.Graft(heart, 17001);
        game.Graft(brain, 5004, 16002);
        var organs = Tables.CsvSkillNodetDic.Values.Where(row => row.player_node && row.id > 1);
        // Takes the second, fifth, eighth row and so on, for a varied store without every organ in
        // it.
        foreach (CsvSkillNode row in organs.Where((_, i) => i % 3 == 1))
            game.GiveOrgan(row.id);

        // Needs at least five organs in the store, so it follows the loop that gives them.
        game.Get<GameDataManager>().SetDeleteLock(save.SkillNodeInventory[4]);
        save.m_Potions.Clear();
        // Counts run from 1 to 12 and vary by id: id 3 gives 1 + 15 % 12, which is 4. The clearing
        // above keeps earlier potions from adding to them.
        foreach (CsvPotion row in Tables.CsvPotionDic.Values)
            save.AddPotionDefault(row.id, 1 + row.id * 5 % 12);

        return save;
    }

    public static void GiveGenes(HeadlessGame game)
    {
        GameData.instance.SetDataByBuild_GeneSlotLevel(5);
        // The array makes GiveGene run once for each gene; a lazy query would give them all again
        // in the loop below. At most 24 are given and six plugged in.
        Gene[] genes = [.. Tables.CsvGeneDic.Keys.Where((_, i) => i % 3 == 0).Take(24).Select(game.GiveGene)];
        foreach (Gene gene in genes.Where((_, i) => i % 4 == 0))
            game.Get<GameDataManager>().PlugInGene(gene);
    }

    /// <summary>Some of every kind of loot.</summary>
    public static List<DropItem> Loot(int organs)
    {
        DropItem labPoints = ResourceDrop.Create(ItemType.LabPoint, 12);
        labPoints.ID = 1;
        // Genes and potions come at a third of the organ count, rounded down: 12 organs allow four
        // of each, and fewer than three allow none. The resources are there whatever the count.
        return
        [
            .. Tables.CsvSkillNodetDic.Values.Where(row => row.drop_enable).Where((_, i) => i % 4 == 0).Take(organs)
                .Select(row => new OrganDrop { ID = row.id, Seed = row.id, Specific = true }),
            .. Tables.CsvGeneDic.Keys.Where((_, i) => i % 9 == 0).Take(organs / 3).Select(id => new GeneDrop { ID = id, Seed = id }),
            .. Tables.CsvPotionDic.Keys.Take(organs / 3).Select(id => new PotionDrop { ID = id, Count = id }),
            ResourceDrop.Create(ItemType.Cell, 318),
            ResourceDrop.Create(ItemType.GeneFragment, 44),
            ResourceDrop.Create(ItemType.Battery, 60),
            labPoints,
        ];
    }

    /// <summary>Makes a run the save's current one without loading any map.</summary>
    public static TrialData Begin(TrialData run, int levelIndex)
    {
        GameData.instance.SetTrial(run);
        run.m_LevelIndex = levelIndex;
        return run;
    }
}
