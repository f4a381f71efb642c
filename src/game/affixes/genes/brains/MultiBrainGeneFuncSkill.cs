/*
 * Applying the gene adds one temporary brain for each permanent one, and OnAddNewBrain does the
 * same for permanent brains that the player gains later. Unplugging removes the temporary brains
 * one by one, emptying each before it goes back to the pool.
 */
namespace Orvix;

/// <summary>Gives every brain a temporary twin, and makes every organ cost one more.</summary>
public sealed class MultiBrainGeneFuncSkill() : FlagGeneFuncSkill(GeneFuncType.BrainAdd)
{
    public override void Create()
    {
        base.Create();
        Hub.OnAddNewBrain += OnAddNewBrain;
    }

    protected override void Set(Player player, Gene gene)
    {
        // Set gets null on removal, so the cost goes back down by the same 1.
        player.ExtraOrganCapacity += gene != null ? 1 : -1;
        Hub.NotifyRefreshNodeCapacity(player);
    }

    protected override void OnPlugInGeneEffectOnData(Gene gene)
    {
        for (int left = GameData.instance.BrainNodes.Count(brain => !brain.TempBrain); left > 0; left--)
            AddTwin();
    }

    protected override void OnUnplugGeneUnEffectOnData(Gene gene)
    {
        for (int left = GameData.instance.BrainNodes.Count(brain => brain.TempBrain); left > 0; left--)
        {
            if (PlayerManager.I.RemoveOneTempBrain() is not { } twin)
                return;

            // ToList copies the children first, because disconnecting them can change the
            // collection being walked.
            foreach (SkillNode child in twin.ChildNodes.Where(child => !SkillNodeEx.IsEmpty(child)).ToList())
                SkillNodeManager.I.DisconnectSkillNode(child, true);

            BrainNode.Pool.Release(twin);
        }
    }

    private static void AddTwin() => PlayerManager.I.AddOneBrain(BattleSingleSR.SRandom.Next(), true);

    private void OnAddNewBrain(BrainNode brain)
    {
        // Without the TempBrain test a twin that raises this event would ask for a twin of its
        // own.
        if (Bearer != null && brain is { TempBrain: false, Owner: Player })
            AddTwin();
    }
}
