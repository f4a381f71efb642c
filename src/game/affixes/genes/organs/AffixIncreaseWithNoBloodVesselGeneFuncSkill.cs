namespace Orvix;

/// <summary>Strengthens the affixes of organs that have no child slots.</summary>
public sealed class AffixIncreaseWithNoBloodVesselGeneFuncSkill() : PlayerGeneFuncSkill(GeneFuncType.AffixIncreaseWithNoBloodVessel)
{
    private readonly List<Gene> effectingGenes = [];
    private readonly HashSet<SkillAffix> affectedAffixHash = [];
    private float totalEffectValue;

    public override void Create()
    {
        base.Create();
        Hub.OnAfterSkillAffixChange += OnAfterSkillAffixChange;
    }

    protected override void Apply(Gene gene, Player player)
    {
        if (!effectingGenes.Contains(gene))
            effectingGenes.Add(gene);

        Spread(player);
    }

    protected override void Remove(Gene gene, Player player)
    {
        effectingGenes.Remove(gene);
        Spread(player);
    }

    private void Spread(Player player)
    {
        totalEffectValue = effectingGenes.Sum(gene => gene.GetEffectValuePrecent());
        foreach (SkillNode organ in OrgansOf(player).Concat(GameData.instance.SkillNodeInventory).ToList())
            Sync(organ);

        if (effectingGenes.Count > 0)
            return;

        // Loot and shop organs were boosted too, and are in neither place.
        foreach (SkillAffix affix in affectedAffixHash.ToList())
            affix.SetSkullBoost(0);

        affectedAffixHash.Clear();
    }

    private void OnAfterSkillAffixChange(SkillNode organ)
    {
        // Monsters' organs raise the same event.
        if (effectingGenes.Count > 0 && organ.Owner is null or Player)
            Sync(organ);
    }

    private void Sync(SkillNode organ)
    {
        float scale = organ.MaxChildNodeCount == 0 ? totalEffectValue : 0;
        foreach (SkillAffix affix in SkillAffix.AllOf(organ))
        {
            // One that is in its slot but not attached yet is synced by its own attachment.
            if (affix.SkillNode == null)
                continue;

            if (scale != 0)
                affectedAffixHash.Add(affix);

            affix.SetSkullBoost(scale);
        }
    }
}
