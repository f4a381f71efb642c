/*
 * Moves genes between the save's two lists, GenePluggedIn and GeneInventory, and trades them for
 * fragments. PlugInGene and UnplugGene change the lists and the gene's flag before they raise the
 * event, so listeners see the finished state. Refunds and the expert defeat both go through
 * DeleteGene. Purchases test everything else before TryPayFragments, because that call already
 * takes the cost.
 */
namespace Orvix;

// Plugging, making and refunding genes.
public partial class GameDataManager
{
    private const int GrandGeneSlot = 5;

    /// <summary>
    /// The first failed check decides the result, and a refusal changes nothing.
    /// </summary>
    public GenePluginCheckResult PlugInGene(Gene gene)
    {
        List<Gene> plugged = Save.GenePluggedIn;
        // With 10 slots and 8 used, a gene of cost 2 still fits and one of cost 3 does not.
        if (Save.GetTotalGeneSlot() < Save.CurrentUsedGeneSlot + gene.SlotCost)
            return GenePluginCheckResult.SlotCost;
        // Compares the function, not the id, so two different genes with the same func_skill
        // exclude each other.
        if (gene.Csv.unique && plugged.Exists(other => other.Csv.func_skill == gene.Csv.func_skill))
            return GenePluginCheckResult.Unique;
        if (gene.Csv.grand && plugged.Exists(other => other.Csv.grand))
            return GenePluginCheckResult.UniqueGrand;

        plugged.Add(gene);
        plugged.Sort(Gene.Comparer);
        Save.GeneInventory.Remove(gene);
        gene.SetPluggedIn(true);
        Hub.NotifyPlugInGene(gene);
        return GenePluginCheckResult.Ok;
    }

    public void UnplugGene(Gene gene)
    {
        // Remove fails for a gene that is not plugged in; stopping here keeps it from entering the
        // inventory twice.
        if (!Save.GenePluggedIn.Remove(gene))
            return;

        Save.GeneInventory.Add(gene);
        gene.SetPluggedIn(false);
        Hub.NotifyUnplugGene(gene);
    }

    public void DeleteGene(Gene gene)
    {
        if (!Owns(gene))
            return;

        if (gene.PluggedIn)
        {
            Save.GenePluggedIn.Remove(gene);
            Hub.NotifyUnplugGene(gene);
        }
        else
        {
            Save.GeneInventory.Remove(gene);
        }

        // A plan that names the gene could no longer be put on in full, so the whole plan goes.
        Save.PlanDatas.RemoveAll(plan => plan.Contains(gene));
    }

    /// <summary>
    /// FindAll returns a new list, so DeleteGene can shrink GenePluggedIn during the walk.
    /// </summary>
    public void ExpertDeleteAllGenePluggedIn() => Save.GenePluggedIn.FindAll(gene => !gene.Csv.grand).ForEach(DeleteGene);

    public void RetriveGene(Gene gene)
    {
        if (gene.Csv.grand || !Owns(gene))
            return;

        // Ownership was tested above, so a second call for the same gene pays nothing.
        DeleteGene(gene);
        AddGeneFragment(GetGeneRetrive(gene.Csv.slot));
    }

    /// <summary>Refunds every unplugged gene that is neither protected nor grand, and returns the fragments.</summary>
    public int RetriveAllGene()
    {
        List<Gene> refunded = Save.GeneInventory.FindAll(gene => !gene.IsProtected && !gene.Csv.grand);
        refunded.ForEach(RetriveGene);
        return refunded.Sum(gene => GetGeneRetrive(gene.SlotCost));
    }

    public bool LevelUpGeneSlot()
    {
        // The level is also the index of the next cost, so the length test must come before the
        // lookup.
        int level = Save.CurrentGeneSlotLevel;
        if (level >= Tuning.GeneSlot.Length || !TryPayFragments(Tuning.GeneSlotCost[level]))
            return false;

        Save.LevelUpGeneSlot();
        Hub.NotifyLevelUpGeneSlot();
        return true;
    }

    public int GetGeneCost(int slot) => Tuning.GeneCost[slot - 1];

    /// <summary>
    /// Slots count from 1 and the table from 0; a slot outside the table refunds 0, whereas
    /// GetGeneCost would throw.
    /// </summary>
    public int GetGeneRetrive(int slot) => slot == GrandGeneSlot ? 0 : Tuning.GeneRetrive.ElementAtOrDefault(slot - 1);

    public bool CreateNewGeneByFragment(int lv, int num, out List<Gene> genes)
    {
        genes = null;
        // Taken once before the batch, so a gene made in it does not open rows that require it.
        HashSet<int> owned = [.. Save.GenePluggedIn.Concat(Save.GeneInventory).Select(gene => gene.ID)];
        List<CsvGene> candidates =
            [.. CM.GetCsvGenes().Values
                .Where(row => row.slot == lv && (row.requirementId == 0 || owned.Contains(row.requirementId)))];

        // With nothing to make, the fragments would be gone for nothing.
        if (num <= 0 || candidates.Count == 0 || !TryPayFragments(num * GetGeneCost(lv)))
            return false;

        genes = [];
        for (int i = 0; i < num; i++)
        {
            // Each gene takes two draws from the save's generator: first the row, then its seed.
            Gene gene = Gene.CreateGene(FC.GetRandomOne(candidates, Save.Srand).id, Save.Srand.Next());
            Save.GainGene(gene);
            genes.Add(gene);
        }

        SDM.SaveInGame();
        AM.GetAchievement<GeneSpecialist>()?.AfterCreateGene(num);
        return true;
    }

    public void SetDeleteLock(Gene gene)
    {
        gene.SetDeleteLock();
        Hub.NotifyGeneProtectedUpdated(gene);
    }

    private static bool Owns(Gene gene) => Save.GenePluggedIn.Contains(gene) || Save.GeneInventory.Contains(gene);
}
