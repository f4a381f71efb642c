/*
 * Answers the hub's death query while the organ is in effect: a lethal result for the bearer is
 * cancelled, a heal is handed back through the ref parameters, and one random working brain is
 * switched off under this affix's own reason. The removal listener lasts from attach to detach
 * instead, so brains can be switched on again even if the organ has gone out of effect by then.
 */
namespace Orvix;

/// <summary>Cheats the bearer's death at the cost of one working brain, which stays off until the map is left.</summary>
public sealed class AffixNearDeathAddHP : AffixEffectAtOnce
{
    public override void OnAttach(SkillAffix skillAffix) => Hub.OnRemoveActor += OnRemoveActor;

    public override void OnDetch(SkillAffix skillAffix)
    {
        Hub.OnRemoveActor -= OnRemoveActor;
        base.OnDetch(skillAffix);
    }

    public override void OnNodeEffect(SkillNode node) => Hub.DlgInterceptDie += InterceptDeath;

    public override void OnNodeUnEffect(SkillNode node) => Hub.DlgInterceptDie -= InterceptDeath;

    private void InterceptDeath(Actor target, ref bool die, ref int addhp)
    {
        // Another handler may already have cleared die, and then no brain is spent.
        if (!die || target != Bearer)
            return;

        // The value is a percentage: 30 with a maximum of 200 gives 60.
        addhp = (int)(EffectValue * target.ActorData.MaxHP / 100);
        die = false;
        if (FC.GetRandomOne(target.Brains.Where(brain => brain.Effect).ToList(), BattleSingleSR.SRandom) is { } spent)
            SkillNodeManager.I.BrainUneffect(spent, BrainUnEffectReason.AffixNearDeathAddHP, false);
        else
            Log.Error("at least have one effectBrain");
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type)
    {
        if (actor is not Player)
            return;

        foreach (BrainNode brain in actor.Brains)
            SkillNodeManager.I.BrainReEffect(brain, BrainUnEffectReason.AffixNearDeathAddHP, false);
    }
}
