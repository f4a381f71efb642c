/*
 * Connects the charge counter to the battle events that can fill it. Effect subscribes the
 * handlers and joins the frame updates, and UnEffect takes both back. The hub reports events of
 * other actors too, so most handlers name the actor who earned the charge and leave it to
 * ChargeWithEvent to compare that with the owner and the event with ChargeType. Neighbouring
 * organs and kills by a debuff skill call Charge directly and so skip those filters.
 */
namespace Orvix;

// The battle events that give charges.
public partial class ChargeComponent
{
    public override void Effect()
    {
        EventHub hub = EventHub.I;
        hub.OnSkillHitActor += OnSkillHitActor;
        hub.OnSkillHitActors += OnSkillHitActors;
        hub.OnAddActorBuffLayers += OnAddActorBuffLayers;
        hub.OnBeforeExecuteDamage += OnBeforeExecuteDamage;
        hub.OnIdleCharge += OnIdleCharge;
        hub.OnBeforeActorDied += OnBeforeActorDied;
        hub.OnMoveCharge += OnMoveCharge;
        hub.OnChargeWithOtherNearNode += OnChargeWithOtherNearNode;
        hub.OnClearBattleEffect += OnClearBattleEffect;
        GameDriver.I.RegUpdate(this, true);

        // A summon that is born beside its target blows itself up before its first frame callback.
        remainingTriggerCount = SkillConstSetting.Setting.ChargeTriggerMaxCountPerFrame;
    }

    /// <summary>
    /// Mirrors Effect line for line: a handler added there must be removed here, or it goes on
    /// charging after the skill's effect has ended.
    /// </summary>
    public override void UnEffect()
    {
        EventHub hub = EventHub.I;
        hub.OnSkillHitActor -= OnSkillHitActor;
        hub.OnSkillHitActors -= OnSkillHitActors;
        hub.OnAddActorBuffLayers -= OnAddActorBuffLayers;
        hub.OnBeforeExecuteDamage -= OnBeforeExecuteDamage;
        hub.OnIdleCharge -= OnIdleCharge;
        hub.OnBeforeActorDied -= OnBeforeActorDied;
        hub.OnMoveCharge -= OnMoveCharge;
        hub.OnChargeWithOtherNearNode -= OnChargeWithOtherNearNode;
        hub.OnClearBattleEffect -= OnClearBattleEffect;
        GameDriver.I.RegUpdate(this, false);
    }

    /// <summary>
    /// The test for 0 is needed because a roll of 0 would pass the comparison even with no chance
    /// set.
    /// </summary>
    private bool CheckAfficHitProbability(SRandom sr) =>
        AffixHitEnemyChargeProbability != 0 && sr != null && sr.Next(0, 100) <= AffixHitEnemyChargeProbability;

    /// <summary>
    /// Passes a charge on only if the owner earned it by a matching event. A MaxCount of 0 or less
    /// is logged but does not stop it.
    /// </summary>
    private void ChargeWithEvent(Actor actor, ChargeType type, int c, Skill skill)
    {
        if (OwnerActor == null)
            return;
        if (MaxCount <= 0)
            Log.Error("最大充能数值错误 " + Skill);
        if (actor != OwnerActor)
            return;
        // A hit can also charge a component of another type, by the affix's chance. The roll comes
        // after the owner check, so hits by others use up no random number.
        if (type != ChargeType && !(type == ChargeType.SkillHit && CheckAfficHitProbability(skill?.SR)))
            return;
        // Skills directly under a brain node charge only a player. Events that pass no skill are
        // not held back by this.
        if (skill is SkillNode { ParentNode: BrainNode } && actor is not Player)
            return;

        Charge(actor, c, false);
    }

    private void OnSkillHitActor(Skill skill, Actor atker, ActorObj target) =>
        ChargeWithEvent(atker, ChargeType.SkillHit, 1, skill);

    /// <summary>
    /// The whole group is one event: five targets give one call with a count of 5, and at most one
    /// affix roll decides for all five.
    /// </summary>
    private void OnSkillHitActors(Skill skill, Actor atker, List<ActorObj> targets)
    {
        if (skill != null)
            ChargeWithEvent(atker, ChargeType.SkillHit, targets.Count, skill);
    }

    private void OnIdleCharge(ActorObj obj) => ChargeWithEvent(obj.Actor, ChargeType.Idle, 1, null);

    private void OnMoveCharge(ActorObj obj) => ChargeWithEvent(obj.Actor, ChargeType.Move, 1, null);

    /// <summary>
    /// Passes the component's own ChargeType, so the type check in ChargeWithEvent holds and the
    /// actor decides: the attacker for a crit, the target for being hurt or hit. Damage over time
    /// counts for BeHurt but not for BeHit.
    /// </summary>
    private void OnBeforeExecuteDamage(Skill skill, DamageCalOutputData data)
    {
        if (ChargeType == ChargeType.CauseCrit && data.crit)
            ChargeWithEvent(data.atker, ChargeType, 1, skill);
        else if (ChargeType == ChargeType.BeHurt || (ChargeType == ChargeType.BeHit && !data.isDamageOverTime))
            ChargeWithEvent(data.target, ChargeType, 1, skill);

        // Independent of ChargeType and added to the charge above: with CauseCrit and an affix
        // count of 2, one crit gives 1 and then 2.
        if (data.crit && AffixCritCharge)
            ChargeWithEvent(data.atker, ChargeType, AffixCritChargeCount, skill);
    }

    private void OnBeforeActorDied(Actor actor, Actor atker, Skill skill, ActorRemoveType removeType)
    {
        if (OwnerActor == null)
            return;

        // The friend and enemy cases credit the owner, not the actor who died, and pass no skill,
        // so the brain node filter does not apply to them.
        switch (ChargeType)
        {
            case ChargeType.BeHurDeath when removeType is ActorRemoveType.Die or ActorRemoveType.SkillTrigger:
                ChargeWithEvent(actor, ChargeType, 1, skill);
                break;
            case ChargeType.FriendDeath when ActorEx.IsFriend(OwnerActor, actor):
                ChargeWithEvent(OwnerActor, ChargeType, 1, null);
                break;
            case ChargeType.KillEnemy when ActorEx.IsEnemy(OwnerActor, actor):
                // An ExtraDeathEffect of 2 makes one death worth 3 charges; a death without a
                // skill is worth 1.
                ChargeWithEvent(OwnerActor, ChargeType, 1 + (skill?.ExtraDeathEffect ?? 0), null);
                break;
        }

        // Comes on top of whatever the switch gave, for any ChargeType.
        if (AffixAbnormalKillCharge && skill?.GetComponent<BuffComponent>()?.BuffEffectType == BuffEffectType.DeBuff)
            Charge(OwnerActor, 1, false);
    }

    private void OnAddActorBuffLayers(ActorBuff buff, List<BuffLayer> layers)
    {
        // The empty list must be turned away here, since the first layer is read next. One call
        // gives one charge, however many layers it adds.
        if (OwnerActor == null || buff.buffEffectType != BuffEffectType.DeBuff || buff.onRemoveing || layers.Count == 0)
            return;

        Skill skill = layers[0].ReleaseSkill;
        if (ChargeType == ChargeType.CauseAbnormal)
        {
            ChargeWithEvent(skill?.ReleaseActor, ChargeType, 1, skill);
        }
        else if (ChargeType == ChargeType.BeAbnormal && buff.Owner == OwnerActor)
        {
            // Recorded before the charge, so that the set already holds this type while the charge
            // is handled.
            if (AffixBeDebuffExTrigger)
                debuffTypes.Add(buff.BuffType);
            ChargeWithEvent(OwnerActor, ChargeType, 1, skill);
        }
    }

    private void OnChargeWithOtherNearNode(Skill skill, Actor sender)
    {
        // Only direct neighbours count: an organ whose brain node has index 3 is charged from 2
        // and 4, but not from 3 itself. Both organs need a connected brain node.
        if (OwnerActor != null
            && skill is SkillNode { ConnectedBrainNode: { } theirs }
            && Node?.ConnectedBrainNode is { } ours
            && Math.Abs(theirs.Index - ours.Index) == 1)
        {
            Charge(OwnerActor, 1, true);
        }
    }

    private void OnClearBattleEffect()
    {
        CurCount = 0;
        DropExtraFirings();
    }
}
