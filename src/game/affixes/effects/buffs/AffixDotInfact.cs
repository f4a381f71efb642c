namespace Orvix;

/// <summary>By chance, spreads the organ's buffs from an actor that leaves play to those around it.</summary>
public sealed class AffixDotInfact : AffixEffectAtOnce
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnBeforeRemoveActor += OnBeforeRemoveActor;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnBeforeRemoveActor -= OnBeforeRemoveActor;

    private static void Spread(ActorBuff buff, Actor source)
    {
        using Snapshot<ActorObj> nearby = Around(source);
        foreach (ActorObj obj in nearby.Items)
        {
            if (!obj.IsDead && obj.Actor != source
                && buff.Releaser.CanSelectAsAtkTarget(obj.Actor, buff.ReleaseSkill)
                && ActorEx.CheckBuffCanAdd(buff.Releaser, obj.Actor, buff.CsvActorBuff, buff.ReleaseSkill))
            {
                buff.CloneBuffToActor(obj.Actor);
            }
        }
    }

    private void OnBeforeRemoveActor(Actor target, ActorRemoveType reason)
    {
        if (!CurEffect || !Chance(Percent))
            return;

        for (int i = 0; i < target.Buffs.Count; i++)
        {
            if (target.Buffs[i] is { Releaser.ActorData: not null } buff && buff.ReleaseSkill == SkillNode)
                Spread(buff, target);
        }
    }
}
