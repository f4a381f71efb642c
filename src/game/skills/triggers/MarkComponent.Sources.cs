/*
 * Joins the hub events that MarkType calls for and turns them into EffectInside calls with a
 * sender, a target or place, and the skill behind them. Duration reacts to things ending,
 * MissOrImmune to attacks that fail. For Damage, OnAfterExecuteDamage notes in DamageMarks who
 * struck which victim, OnBeforeActorDied fires those marks when the victim falls, and
 * OnRemoveActor drops them. Effect and UnEffect must see the same MarkType, or handlers stay
 * joined.
 */
namespace Orvix;

// The battle events that each kind of mark listens to.
public partial class MarkComponent
{
    public override void Effect()
    {
        EventHub hub = EventHub.I;
        // An event added here needs its match in UnEffect, under the same kind.
        switch (MarkType)
        {
            case MarkNodeType.Duration:
                hub.OnRemoveActorBuff += OnRemoveActorBuff;
                hub.OnBeforeRemoveActorObj += OnEntityEnds;
                hub.OnRemoveBeam += OnRemoveBeam;
                hub.OnRemoveBullet += OnEntityEnds;
                hub.OnOneGroupLayerOver += OnOneGroupLayerOver;
                break;
            case MarkNodeType.Damage:
                hub.OnAfterExecuteDamage += OnAfterExecuteDamage;
                hub.OnRemoveActor += OnRemoveActor;
                hub.OnBeforeActorDied += OnBeforeActorDied;
                hub.OnAfterSkillHitActor += OnAfterSkillHitActor;
                hub.OnAfterSkillHitActors += OnAfterSkillHitActors;
                break;
            case MarkNodeType.MissOrImmune:
                hub.OnActorImmune += OnAttackFailed;
                hub.OnActorDodge += OnAttackFailed;
                hub.OnActorMissed += OnAttackFailed;
                break;
        }
    }

    public override void UnEffect()
    {
        EventHub hub = EventHub.I;
        switch (MarkType)
        {
            case MarkNodeType.Duration:
                hub.OnRemoveActorBuff -= OnRemoveActorBuff;
                hub.OnBeforeRemoveActorObj -= OnEntityEnds;
                hub.OnRemoveBeam -= OnRemoveBeam;
                hub.OnRemoveBullet -= OnEntityEnds;
                hub.OnOneGroupLayerOver -= OnOneGroupLayerOver;
                break;
            case MarkNodeType.Damage:
                hub.OnAfterExecuteDamage -= OnAfterExecuteDamage;
                hub.OnRemoveActor -= OnRemoveActor;
                hub.OnBeforeActorDied -= OnBeforeActorDied;
                hub.OnAfterSkillHitActor -= OnAfterSkillHitActor;
                hub.OnAfterSkillHitActors -= OnAfterSkillHitActors;
                // Old marks would otherwise still fire on a death after the component is switched
                // on again.
                DamageMarks.Clear();
                break;
            case MarkNodeType.MissOrImmune:
                hub.OnActorImmune -= OnAttackFailed;
                hub.OnActorDodge -= OnAttackFailed;
                hub.OnActorMissed -= OnAttackFailed;
                break;
        }
    }

    /// <summary>
    /// False for null and for a skill that isn't a SkillNode.
    /// </summary>
    private static bool SilencesChildren(Skill skill) => skill is SkillNode { BeamChildNoEffect: true };

    private void OnEntityEnds(GameEntity entity) => EffectInside(entity.Sender, entity, entity.CreateSkill);

    private void OnRemoveBeam(BeamEffect beam)
    {
        if (SilencesChildren(beam.CreateSkill))
            return;

        // One beam makes two calls, one for each end.
        EffectInside(beam.Sender, beam.m_start, beam.CreateSkill);
        EffectInside(beam.Sender, beam.m_end, beam.CreateSkill);
    }

    private void OnOneGroupLayerOver(ActorBuff buff, BuffLayerGroup group, Skill skill, Actor sender, Actor owner)
    {
        // With no current map, or no object on it for the buff's owner, nothing fires.
        if (IsParent(skill) && MapSceneManager.CurMap?.GetActorObj(owner) is { } obj)
            EffectInside(sender, obj, skill);
    }

    private void OnRemoveActorBuff(ActorBuff buff)
    {
        // The place is where the buff's owner stands; a buff with no group in effect ends without
        // firing.
        if (buff.EffectingGroup != null)
            EffectInside(buff.Releaser, buff.Owner.ActorData.Pos, buff.ReleaseSkill);
    }

    private void OnAttackFailed(Actor attacker, Actor defender, Skill skill) =>
        EffectInside(attacker, defender.ActorData.Pos, skill);

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData data)
    {
        // A victim already dead from this blow gets no mark; if earlier blows left none either,
        // OnBeforeActorDied fires for the killer directly.
        if (!IsParent(skill) || SilencesChildren(skill) || data.target.IsDead || data.atker == null)
            return;

        if (!DamageMarks.TryGetValue(data.target, out List<DamageMark> marks))
            DamageMarks[data.target] = marks = [];

        DamageMark mark = CreateDamageMark(data.atker, skill);
        // Equal marks are kept once, so three blows with equal marks still give one firing on
        // death.
        if (!marks.Contains(mark))
            marks.Add(mark);
    }

    private void OnBeforeActorDied(Actor target, Actor atker, Skill skill, ActorRemoveType removeType)
    {
        if (!IsParent(skill) || atker == null)
            return;

        ActorObj victim = target.GetActorObj();
        // Without marks, the killer alone fires. With them, the killer fires only if marked: of
        // marks by A, B and C with B dead, A and C fire, each with its own ReleaseSkill but the
        // killing skill's ExtraDeathEffect.
        if (!DamageMarks.TryGetValue(target, out List<DamageMark> marks))
        {
            EffectInside(atker, victim, skill, skill.ExtraDeathEffect);
            return;
        }

        for (int i = 0; i < marks.Count; i++)
        {
            if (marks[i].Atker.IsDead)
                continue;

            if (victim == null)
                Log.Info($"error at markcomponent,targetObj == null {true},skill == null {false}");
            EffectInside(marks[i].Atker, victim, marks[i].ReleaseSkill, skill.ExtraDeathEffect);
        }
    }

    /// <summary>
    /// Runs for each type of removal, so an actor that leaves without dying doesn't stay behind as
    /// a key.
    /// </summary>
    private void OnRemoveActor(Actor actor, ActorRemoveType type) => DamageMarks.Remove(actor);

    private void OnAfterSkillHitActors(Skill skill, Actor atker, List<ActorObj> targets)
    {
        for (int i = 0; i < targets.Count; i++)
            OnAfterSkillHitActor(skill, atker, targets[i]);
    }

    private void OnAfterSkillHitActor(Skill skill, Actor atker, ActorObj target)
    {
        // This affix fires on the hit itself rather than on death, and only for blows by the
        // organ's owner. The skill isn't matched with the parent here, just passed on.
        if (AffixHitBossTrigger && atker == SkillNode?.Owner && !SilencesChildren(skill)
            && target.Actor is { ActorData: not null } victim && ActorEx.IsBossOrElite(victim))
        {
            EffectInside(atker, target, skill);
        }
    }
}
