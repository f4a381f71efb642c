/*
 * At the end of each attack interval, a straight beam collects the valid enemies across its line,
 * reports them as one hit, and then lets the affixes of its component act on the actors at its two
 * ends. The line comes from the latest UpdateLine, so hits follow what is drawn. Whatever the
 * affix steps need is held in locals before the hit is announced, since a release clears the links
 * to both ends.
 */
namespace Orvix;

public sealed partial class BeamEffect
{
    public override void AtkIntervalDone()
    {
        base.AtkIntervalDone();
        if (active && m_beam_type == BeamType.Linear)
            TriggerBeamFunc();
    }

    public bool IsValidTarget(ActorObj target) =>
        HitTargets.IsValidTarget(target, m_owner, BeamComponent.Skill) && ActorEx.IsEnemy(m_owner, target.Actor);

    private void TriggerBeamFunc()
    {
        // These points are already trimmed by half a head and half a tail sprite, so the hit
        // rectangle is shorter than the distance between the two entities.
        Vector2 line = m_end_p - m_start_p;
        List<ActorObj> targets = MapEx.TakeOutActorObjList();
        foreach (ActorObj candidate in
            MapEx.GetRectangleTargetsWithBound(MapSceneManager.CurMap, m_start_p, line.Normalized(), witdh, line.Length()))
        {
            if (IsValidTarget(candidate))
                targets.Add(candidate);
        }

        // The hit may kill an end and release the beam; the other end still gets what the affixes give.
        BeamComponent beam = BeamComponent;
        Actor owner = m_owner;
        var start = m_start as ActorObj;
        ActorObj end = m_end;
        // Read before the list goes back to MapEx, after which its content can no longer be relied
        // on.
        bool hitAnyone = targets.Count > 0;
        EventHub.I.NotifyOnBeamHitActor(beam.Skill, owner, targets);
        MapEx.PutBackActorObjList(targets);

        if (hitAnyone && beam.AffixBeamResetSummonDurationTime)
        {
            ResetSummonDuration(owner, start);
            ResetSummonDuration(owner, end);
        }

        if (hitAnyone && beam.AffixBeamResetDebuffDurationTime)
        {
            ResetDebuffDuration(owner, start);
            ResetDebuffDuration(owner, end);
        }

        // Sharing needs no hit, unlike the two resets above.
        if (beam.AffixBeamShareBuff)
            ShareBuff(start, end);
    }

    private static void ResetSummonDuration(Actor owner, ActorObj obj)
    {
        // The pattern also rejects null, which is what start becomes when the beam begins at an
        // effect instead of an actor.
        if (obj is { IsDead: false } && ActorEx.IsSummon(obj.Actor) && ActorEx.IsFriend(owner, obj.Actor))
            obj.GetPropertyComponent<DurationComponent>()?.ResetDuration();
    }

    private static void ResetDebuffDuration(Actor owner, ActorObj obj)
    {
        if (obj is not { IsDead: false } || ActorEx.IsFriend(owner, obj.Actor))
            return;

        // Reached only for a living end that is not the owner's friend, so the owner's side never
        // has its debuffs prolonged here.
        foreach (ActorBuff buff in obj.Actor.Buffs)
        {
            if (buff.buffEffectType == BuffEffectType.DeBuff)
                buff.ResetDuration();
        }
    }

    private static void ShareBuff(ActorObj t1, ActorObj t2)
    {
        if (t1 is not { IsDead: false } || t2 is not { IsDead: false } || !ActorEx.IsFriend(t1.Actor, t2.Actor))
            return;

        TransGainBuff(t1.Actor, t2.Actor);
        TransGainBuff(t2.Actor, t1.Actor);
    }

    private static void TransGainBuff(Actor from, Actor to)
    {
        using Snapshot<ActorBuff> buffs = new(from.Buffs);
        // Cloning adds buffs to an actor, so the loop walks a snapshot and not a list that may
        // change under it.
        foreach (ActorBuff buff in buffs.Items)
        {
            if (buff.buffEffectType == BuffEffectType.GainBuff)
                buff.CloneBuffToActor(to);
        }
    }
}
