/*
 * When an actor is about to be removed, rolls a chance and, on success, clones the organ's buffs
 * on it to suitable actors nearby. The two fields carry the current source and buff into Spread
 * and are cleared at the end.
 */
namespace Orvix;

/// <summary>By chance, spreads the organ's buffs from an actor that leaves play to those around it.</summary>
public sealed class AffixDotInfact : AffixEffectAtOnce
{
    // The actor leaving play, and the buff of it being passed on.
    private Actor curCheckSource;
    private ActorBuff curCheckBuff;

    public override void OnNodeEffect(SkillNode node) => Hub.OnBeforeRemoveActor += OnBeforeRemoveActor;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnBeforeRemoveActor -= OnBeforeRemoveActor;

    private void Spread()
    {
        ActorBuff buff = curCheckBuff;
        using Snapshot<ActorObj> nearby = Around(curCheckSource);
        foreach (ActorObj obj in nearby.Items)
        {
            // Targets are judged from the buff's releaser, not from the actor that carried it.
            if (obj.Actor is { } candidate && !obj.IsDead && !candidate.IsDead && candidate != curCheckSource
                && buff.Releaser.CanSelectAsAtkTarget(candidate, buff.ReleaseSkill)
                && ActorEx.CheckBuffCanAdd(buff.Releaser, candidate, buff.CsvActorBuff, buff.ReleaseSkill))
            {
                buff.CloneBuffToActor(candidate);
            }
        }
    }

    private void OnBeforeRemoveActor(Actor target, ActorRemoveType reason)
    {
        // One roll covers the whole removal, so either all of the organ's eligible buffs are
        // offered around or none.
        if (!CurEffect || !Chance(Percent))
            return;

        curCheckSource = target;
        for (int i = 0; i < target.Buffs.Count; i++)
        {
            // Spread calls on the releaser, so a buff without one, or whose releaser has lost its
            // ActorData, is left out.
            if (target.Buffs[i] is { Releaser.ActorData: not null } buff && buff.ReleaseSkill == SkillNode)
            {
                curCheckBuff = buff;
                Spread();
            }
        }

        curCheckSource = null;
        curCheckBuff = null;
    }
}
