/*
 * Keeps a list of the bearer's brains whose trees meet the free-slot rule and sets a boost on the
 * affixes of their organs. Apply adds the gene's value to the player and tests each brain; hub
 * events then switch single brains on or off as organs join, leave, gain or lose affixes. One
 * organ that breaks the rule costs its whole tree the boost.
 */
namespace Orvix;

/// <summary>Strengthens the affixes under each brain whose organs all have two affix slots to spare.</summary>
public sealed class LowRarityAddSkillAffixGeneFuncSkill() : PlayerGeneFuncSkill(GeneFuncType.LowRarityAddSkillAffix)
{
    /// <summary>The free affix slots that every organ needs.</summary>
    private const int Num = 2;

    private readonly List<BrainNode> ActiveBrains = [];

    private float Bonus => Bearer?.LowRarityAddSkillAffixGene ?? 0;

    public override void Create()
    {
        base.Create();
        Hub.OnAddSkillAffix += (organ, _) => OnOrganGrew(organ);
        Hub.OnRemoveSkillAffix += OnRemoveSkillAffix;
        Hub.OnConnectToBrain += OnOrganGrew;
        Hub.OnDisconnectFromBrain += OnDisconnectFromBrain;
    }

    protected override void Apply(Gene gene, Player player)
    {
        player.LowRarityAddSkillAffixGene += gene.GetEffectValuePrecent();
        foreach (BrainNode brain in player.Brains)
            ActivateIfFit(brain);
    }

    protected override void Remove(Gene gene, Player player)
    {
        // Deactivate takes the brain off the list, so the loop ends once the list is empty; a
        // foreach would fail on a list that changes under it.
        while (ActiveBrains is [BrainNode brain, ..])
            Deactivate(brain);

        player.LowRarityAddSkillAffixGene -= gene.GetEffectValuePrecent();
    }

    private static bool HasRoom(SkillNode organ) => organ.CurEmptySkillAffixCount >= Num;

    private static void Boost(SkillNode organ, float scale) => SkillAffix.AllOf(organ).ForEach(affix => affix.SetAntBoost(scale));

    private void ActivateIfFit(BrainNode brain)
    {
        // TrueForAll holds for an empty list, so a brain with an empty first slot must be turned
        // away before the test below.
        if (Bearer == null || brain?.Owner != Bearer || brain.ChildNodes is [EmptyNode, ..])
            return;

        // Brains are made without affix slots; one that had some would have to spare two as well.
        if ((brain.Csv.affix_count > 0 && !HasRoom(brain)) || !TreeOf(brain).TrueForAll(HasRoom))
            return;

        if (!ActiveBrains.Contains(brain))
            ActiveBrains.Add(brain);

        TreeOf(brain).ForEach(organ => Boost(organ, Bonus));
    }

    private void Deactivate(BrainNode brain)
    {
        ActiveBrains.Remove(brain);
        TreeOf(brain).ForEach(organ => Boost(organ, 0));
    }

    /// <summary>An organ has joined a tree or gained an affix.</summary>
    private void OnOrganGrew(SkillNode organ)
    {
        if (SkillNodeEx.IsEmpty(organ) || !ActiveBrains.Contains(organ.connectedBrainNode))
            return;

        // An organ left with one free slot ends the boost for the tree; with two it gets the
        // bonus, which also reaches an affix just added.
        if (HasRoom(organ))
            Boost(organ, Bonus);
        else
            Deactivate(organ.connectedBrainNode);
    }

    private void OnRemoveSkillAffix(SkillNode organ, SkillAffix affix, int index)
    {
        // In an active tree only the removed affix must lose its boost. In an inactive one the
        // freed slot may be the one that was lacking, so the brain is tested again.
        if (ActiveBrains.Contains(organ.connectedBrainNode))
            affix.SetAntBoost(0);
        else
            ActivateIfFit(organ.connectedBrainNode);
    }

    private void OnDisconnectFromBrain(SkillNode organ, BrainNode brain)
    {
        if (SkillNodeEx.IsEmpty(organ))
            return;

        // The organ that left may have been the only one without room.
        if (!ActiveBrains.Contains(brain))
            ActivateIfFit(brain);

        Boost(organ, 0);
    }
}
