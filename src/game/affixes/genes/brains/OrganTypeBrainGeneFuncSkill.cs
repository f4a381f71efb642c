namespace Orvix;

/// <summary>More capacity for a brain whose organs are all different; repeated organs cost more.</summary>
public sealed class OrganTypeBrainGeneFuncSkill() : PlayerGeneFuncSkill(GeneFuncType.OrganTypeBrain)
{
    /// <summary>What a repeated organ costs extra.</summary>
    public const int OrganValue = 1;

    protected override void Apply(Gene gene, Player player)
    {
        player.OrganTypeBrain = true;
        player.OrganTypeBrainCapacityAdd += gene.GetEffectValue();
        RefreshBrains(player);
    }

    protected override void Remove(Gene gene, Player player)
    {
        // The brains give their bonus back at the old amount, so that goes last.
        player.OrganTypeBrain = false;
        RefreshBrains(player);
        player.OrganTypeBrainCapacityAdd -= gene.GetEffectValue();
    }

    private static void RefreshBrains(Player player)
    {
        foreach (BrainNode brain in player.Brains)
            Hub.NotifyBrainCapacityRefresh(brain);
    }
}
