/*
 * Turns battle events into firings of NotifyComponent. Effect joins the hub and UnEffect leaves
 * it; in between, the handlers pick out events by Event or the affix flags and pass them, directly
 * or through FireAt, to EffectIniside. That method spends the frame's cap, relays to the target or
 * else to the position, and announces the firing to sibling organs. A component with
 * affixReplaceByParallelTrigger lives on those announcements instead. Delayed repeats wait in a
 * queue shared by all instances and go straight to Relay.
 */
namespace Orvix;

/// <summary>Fires its organ when the parent organ hits, crits or kills, or the owner misses or expires.</summary>
public partial class EventConditionComponent : PropertyComponent, ITriggerNode, IUpdate
{
    public NodeEvent Event;

    /// <summary>Whether hit and damage events must also pass the organ's chance.</summary>
    public bool CheckPropability;

    public Actor ActorOwner;

    /// <summary>The organ ignores its own event and fires with its siblings instead.</summary>
    public bool affixReplaceByParallelTrigger;

    // With these, the parent's hit on such an enemy fires the organ whatever its own event.
    public bool hitDebuffedEnemyCanTrigger;
    public bool hitLowHealthEnemyCanTrigger;

    private int remainingTriggerCount;

    public IEffectComponent NotifyComponent { get; set; }

    public SkillNode Node => Skill as SkillNode;

    public IEffectComponentWithNoTarget NoTragetNofityComponent => NotifyComponent as IEffectComponentWithNoTarget;

    public override void Effect()
    {
        EventHub hub = EventHub.I;
        hub.OnSkillHitActor += OnSkillHitActor;
        hub.OnSkillHitActors += OnSkillHitActors;
        hub.OnBeforeExecuteDamage += OnBeforeExecuteDamage;
        hub.OnBeforeActorDied += OnBeforeActorDied;
        hub.OnParallelTriggerEffect += OnParallelTriggerEffect;
        // Event must be set before this call. OnAttackFailed doesn't test it, so only this kind
        // may join those three.
        if (Event == NodeEvent.ImmuneOrMiss)
        {
            hub.OnActorDodge += OnAttackFailed;
            hub.OnActorMissed += OnAttackFailed;
            hub.OnActorImmune += OnAttackFailed;
        }

        GameDriver.I.RegUpdate(this, true);
        ActorOwner = Node?.Owner;

        // A level's first blows, or a summon's, can land before the first frame callback fills the cap.
        remainingTriggerCount = SkillConstSetting.Setting.EventComponentTriggerMaxCountPerFrame;
    }

    public override void UnEffect()
    {
        EventHub hub = EventHub.I;
        hub.OnSkillHitActor -= OnSkillHitActor;
        hub.OnSkillHitActors -= OnSkillHitActors;
        hub.OnBeforeExecuteDamage -= OnBeforeExecuteDamage;
        hub.OnBeforeActorDied -= OnBeforeActorDied;
        hub.OnParallelTriggerEffect -= OnParallelTriggerEffect;
        // Removing a handler that was never joined does nothing, so Event needn't be checked here.
        hub.OnActorDodge -= OnAttackFailed;
        hub.OnActorMissed -= OnAttackFailed;
        hub.OnActorImmune -= OnAttackFailed;
        GameDriver.I.RegUpdate(this, false);
    }

    public void OnUpdate(float deltaTime) =>
        remainingTriggerCount = SkillConstSetting.Setting.EventComponentTriggerMaxCountPerFrame;

    public void EffectIniside(Actor sender, ActorObj entity, Vector2 pos)
    {
        if (remainingTriggerCount <= 0 || sender == null || NotifyComponent == null)
            return;

        // A target that has gone is passed as null, so Relay falls back to pos.
        Relay(sender, entity.Exists() ? entity : null, pos);
        remainingTriggerCount--;
        AfterRelay(sender, entity, pos);
        if (Skill.RollRepeat())
            QueueRepeat(new EffectData(sender, entity, this, pos));
        if (Node?.NodeType == EnumNodeType.InDirect)
            Node.NodeTrigger(sender);
    }

    private void Relay(Actor sender, ActorObj entity, Vector2 pos)
    {
        if (entity != null)
            NotifyComponent.Effect(sender, entity);
        else
            NoTragetNofityComponent?.EffectWithNoTarget(sender, pos);
    }

    private void AfterRelay(Actor sender, ActorObj entity, Vector2 pos)
    {
        // The heal goes to the organ's owner, not the sender: a scale of 0.25 on 50 MaxHP gives
        // 12.5, cut to 12.
        if (Skill.TriggerAddHPScale != 0 && ActorOwner is { IsDead: false, ActorData.CannotRegenerate: false })
            ActorManager.I.AddHP(ActorOwner, (int)(Skill.TriggerAddHPScale * ActorOwner.ActorData.MaxHP), false);
        EventHub.I.NotifyParallelTriggerEffect(Node, sender, entity, pos);
    }

    private void FireAt(Actor sender, Actor target)
    {
        // OnBeforeActorDied and OnAttackFailed don't ask HearsParent, so the affix that mutes the
        // organ's own event is checked here as well.
        if (!affixReplaceByParallelTrigger)
            EffectIniside(sender, target.GetActorObj(), target.ActorData.Pos);
    }

    /// <summary>
    /// Without the null test, an event with no skill would match a component that has no parent
    /// organ.
    /// </summary>
    private bool IsParent(Skill skill) => skill != null && skill == Node?.ParentNode;

    /// <summary>
    /// The chance comes last, so events from other organs use up no roll.
    /// </summary>
    private bool HearsParent(Skill skill) =>
        !affixReplaceByParallelTrigger && IsParent(skill) && (!CheckPropability || Skill.CheckProbability());

    private void OnSkillHitActors(Skill skill, Actor atker, List<ActorObj> targets)
    {
        // Each target is rolled and fired for on its own, so one blow on 3 enemies can spend 3 of
        // the cap.
        for (int i = 0; i < targets.Count; i++)
            OnSkillHitActor(skill, atker, targets[i]);
    }

    private void OnSkillHitActor(Skill skill, Actor atker, ActorObj target)
    {
        bool isHitEvent = Event is NodeEvent.Hit or NodeEvent.HitHealEnemy or NodeEvent.HitDebuffEnemy or NodeEvent.HitLowHealthEnemy;
        if (!(isHitEvent || hitDebuffedEnemyCanTrigger || hitLowHealthEnemyCanTrigger)
            || !HearsParent(skill)
            || target.Actor is not { ActorData: not null } victim)
        {
            return;
        }

        // Hit falls to the default and gets true; a kind such as Crit gets false there, so only
        // the two flags below can let it fire. A victim that meets several conditions still fires
        // the organ once.
        bool fires = Event switch
        {
            NodeEvent.HitHealEnemy => victim.GetHPPercent == 100,
            NodeEvent.HitDebuffEnemy => victim.IsAffectedBy(BuffEffectType.DeBuff),
            NodeEvent.HitLowHealthEnemy => victim.ActorData.IsLowHealth,
            _ => isHitEvent,
        };
        fires |= hitDebuffedEnemyCanTrigger && victim.IsAffectedBy(BuffEffectType.DeBuff);
        fires |= hitLowHealthEnemyCanTrigger && victim.ActorData.IsLowHealth;
        if (fires)
            EffectIniside(atker, target, target.GetPos());
    }

    private void OnBeforeExecuteDamage(Skill skill, DamageCalOutputData data)
    {
        if (Event is not (NodeEvent.Crit or NodeEvent.UnCirt or NodeEvent.Hurt) || !HearsParent(skill))
            return;

        // Hurt asks who is struck and ignores the crit flag; Crit needs data.crit to be true and
        // UnCirt needs it false.
        if (Event == NodeEvent.Hurt ? data.target == ActorOwner : data.crit == (Event == NodeEvent.Crit))
            FireAt(data.atker, data.target);
    }

    private void OnBeforeActorDied(Actor target, Actor atker, Skill skill, ActorRemoveType removeType)
    {
        switch (Event)
        {
            // In the first two cases the dying actor is both sender and target, while a kill has
            // the killer as sender. Expiry asks for no parent skill, only that the one expiring is
            // the owner.
            case NodeEvent.EffectDurationEnd when removeType == ActorRemoveType.DurationEnd && target == ActorOwner:
            case NodeEvent.FriendDeath when IsParent(skill) && ActorEx.IsFriend(ActorOwner, target):
                FireAt(target, target);
                break;
            case NodeEvent.KillEnemy or NodeEvent.IndirectKill when IsParent(skill):
                FireAt(atker, target);
                break;
        }
    }

    private void OnAttackFailed(Actor attacker, Actor defender, Skill skill)
    {
        // An attack by the owner counts whichever skill made it; neither IsParent nor the organ's
        // chance is asked.
        if (attacker == ActorOwner)
            FireAt(attacker, defender);
    }

    private void OnParallelTriggerEffect(SkillNode skill, Actor sender, ActorObj entity, Vector2 pos)
    {
        // The organ's own announcement comes back here too and is dropped, as are those from
        // organs under another parent.
        if (!affixReplaceByParallelTrigger || skill == null || skill == Node || skill.ParentNode != Node.ParentNode)
            return;

        // Two such organs would set each other off without end.
        if (skill.GetComponent<EventConditionComponent>() is { affixReplaceByParallelTrigger: true })
            return;

        EffectIniside(sender, entity, pos);
        EventHub.I.NotifyTriggerComponentEffect(Node);
    }
}
