namespace Orvix;

// Genes, their slots, paragon levels and skins: what shapes the creature besides its organs.
public partial class GameData
{
    /// <summary>The genes plugged into the active record; none when no slot is being played.</summary>
    public static ReadOnlySpan<Gene> PluggedGenes =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(instance?.m_GenePluggedIn);

    public List<Gene> GeneInventory => m_GeneInventory;

    /// <summary>Sorted by <see cref="Gene.Comparer"/>.</summary>
    public List<Gene> GenePluggedIn => m_GenePluggedIn;

    public int CurrentGeneSlotLevel => m_CurrentGeneSlotLevel;

    public int CurrentUsedGeneSlot => m_GenePluggedIn.Sum(gene => gene.SlotCost);

    public Dictionary<ParagonType, int> Paragon => m_Paragon;

    public Dictionary<PlayerPartName, int> SkinData => m_SkinData;

    public Dictionary<PlayerPartName, int> SkinDataOverlay => m_SkinDataOverlay;

    /// <summary>While false, the player's look is still to be derived from its organs.</summary>
    public bool NewSkinDataAppliedFlag => m_NewSkinDataAppliedFlag;

    /// <summary>A new dictionary of the skins, with the overlay written over them.</summary>
    public Dictionary<PlayerPartName, int> GetSkinData
    {
        get
        {
            Dictionary<PlayerPartName, int> merged = new(m_SkinData);
            foreach ((PlayerPartName part, int id) in m_SkinDataOverlay)
                merged[part] = id;
            return merged;
        }
    }

    public int GetTotalGeneSlot() =>
        MiscCfg.Instance.DefaultGeneSlot + MiscCfg.Instance.GeneSlot.Take(m_CurrentGeneSlotLevel).Sum();

    public void LevelUpGeneSlot() => m_CurrentGeneSlotLevel++;

    public void SetDataByBuild_GeneSlotLevel(int l) => m_CurrentGeneSlotLevel = l;

    public int GetGeneValue(int type) =>
        m_GenePluggedIn.Where(gene => (int)gene.GeneFuncID == type).Sum(gene => gene.GetEffectValue());

    /// <summary>Gives the player a gene that was looted or made.</summary>
    public void GainGene(Gene gene)
    {
        m_GeneInventory.Add(gene);
        gene.IsRecent = true;
        DiscoveredGene(gene);
    }

    public int GetParagonLevel(ParagonType paragon) => m_Paragon.GetValueOrDefault(paragon);

    public bool CheckParagonMaxLevel(ParagonType paragon)
    {
        int max = CsvManager.Instance.GetCsvParagon(paragon).max;
        return max != 0 && GetParagonLevel(paragon) == max;
    }

    public void LevelUpParagon(ParagonType paragon) => SetParagon(paragon, GetParagonLevel(paragon) + 1);

    public void SetParagon(ParagonType paragon, int v) => m_Paragon[paragon] = v;

    public void SetSkin(PlayerPartName part, int? id) => SetOrRemove(m_SkinData, part, id);

    public void SetSkinOverlay(PlayerPartName part, int? id) => SetOrRemove(m_SkinDataOverlay, part, id);

    public void SetNewSkinDataAppliedFlag(bool b) => m_NewSkinDataAppliedFlag = b;

    private static void SetOrRemove(Dictionary<PlayerPartName, int> skins, PlayerPartName part, int? id)
    {
        if (id is { } skin)
            skins[part] = skin;
        else
            skins.Remove(part);
    }
}
