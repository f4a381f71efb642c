/*
 * Keeps the holds on an actor (frost, stone, dizziness, ghost form) and the list of actors in
 * contact with it. Frost and stone notices write their flags first and then call ShowHold, which
 * works out pause, material, speed and attack timers afresh; dizziness arrives through buffs and
 * touches speed and timers alone. Trigger and collision callbacks both run through BeginContact or
 * EndContact into ActorColliderEnter or ActorColliderExit, which keep TouchingTargets.
 * EnterGhostState reads that list when the ghost form ends.
 */
namespace Orvix;

// Freeze, petrification, dizziness and the ghost state, and who touches whom.
public partial class ActorObj
{
    public bool IsFreeze;
    public bool isPetrified;
    public int FreezeEffectSkillCount;

    /// <summary>An actor that touches this one twice is listed twice.</summary>
    public List<Actor> TouchingTargets = [];

    private int lastEnterGhostFrameCount = -1;
    /// <summary>
    /// Remembered so that ShowHold, run when frost or stone changes, does not restart timers that a
    /// dizzy spell still stops.
    /// </summary>
    private bool m_DizzyStopsTimers;

    public bool IsCurrentFrameEnterGhost => lastEnterGhostFrameCount == Time.FrameCount;

    private bool IsHeldStill => Actor?.ActorData is { IsFreezeState: true } or { IsPetrifiedState: true };

    /// <summary>
    /// True for NearDeath and Death, and also when the actor or its data is null, so code that gets
    /// past it may use Actor.ActorData without a check.
    /// </summary>
    private bool IsDying => Actor?.ActorData is not { ActorState: not (ActorState.NearDeath or ActorState.Death) };

    public void OnActorFreeze(Actor actor, bool freeze)
    {
        if (!IsMine(actor) || IsDying)
            return;

        // Holds are counted: two freezes make 2, lifting one leaves 1 and the actor frozen, and
        // lifting the second gives 0 and thaws it.
        FreezeEffectSkillCount += freeze ? 1 : -1;
        IsFreeze = FreezeEffectSkillCount > 0;
        actor.ActorData.IsFreezeState = IsFreeze;
        ShowHold();
    }

    /// <summary>Stone cannot move or be hurt, but its attack timers run on.</summary>
    public void OnPetrify(bool isPetrified)
    {
        if (IsDying)
            return;

        this.isPetrified = isPetrified;
        Actor.ActorData.ImmuneDamage = isPetrified;
        Actor.ActorData.IsPetrifiedState = isPetrified;
        ShowHold();
    }

    /// <summary>Only a dizzy spell that shows stops the attack timers; there is one dizzy buff on an actor at most.</summary>
    public void SetDizzy(bool effect)
    {
        m_DizzyStopsTimers = effect;
        Actor.UpDateSpeed();
        PauseSkill(IsFreeze || m_DizzyStopsTimers);
    }

    public void PauseSkill(bool pause)
    {
        foreach (PropertyComponent component in PComponents)
        {
            if (component is AtkSpeedComponentBase timer)
                timer.Freeze = pause;
        }
    }

    public void OnAddNewActorBuff(ActorBuff buff)
    {
        // A buff whose entity_id is 0 gets no effect and does not stop the timers, even if it is
        // dizzy.
        if (!IsMine(buff.Owner) || buff.CsvActorBuff.entity_id == 0)
            return;

        buff.ActorEffect = ActorBuffEffect.Pool.I.Get(buff.ResName);
        buff.ActorEffect.InitActorbuffWithOutPostion(buff, this);
        if (buff.BuffType == BuffType.Dizzy)
            SetDizzy(true);
    }

    public void OnRemoveActorBuff(ActorBuff buff)
    {
        if (IsMine(buff.Owner) && buff.BuffType == BuffType.Dizzy)
            SetDizzy(false);
    }

    public void OnGameFreeze(bool freeze)
    {
        // Ending the global freeze leaves the animators paused if frost or stone still holds them.
        if (active && !systemConllering)
            ActorAnimator.Pause(freeze || IsHeldStill);
    }

    public virtual void EnterGhostState(Actor actor, bool enter)
    {
        if (!IsMine(actor))
            return;

        actor.ActorData.IsGhostState = enter;
        Animator.SetTrigger(GhostTrigger(enter));
        // Leaving the ghost form raises one touch, for the first listed actor that still counts,
        // since a contact that is already under way brings no new begin callback.
        if (enter)
            lastEnterGhostFrameCount = Time.FrameCount;
        else if (!actor.Removeing && !actor.IsDead && FirstStillTouching() is { } target)
            EventHub.I.NotifyOnActorColliderEnter(this, target);
    }

    public virtual void ActorColliderEnter(ActorObj obj, bool byBossPart = false)
    {
        if (obj is not { active: true, IsDead: false } || PassesThrough(obj.Actor, byBossPart))
            return;
        if (this is PlayerObject && obj is BossObj { CanCollidePlayer: false })
            return;

        // Held in a local because the notice may change what obj carries, and the check after it
        // must concern the actor that was touched.
        Actor other = obj.Actor;
        EventHub.I.NotifyOnActorColliderEnter(this, other);

        // The touch can kill either side.
        if (active && !other.IsDead)
            TouchingTargets.Add(other);
    }

    public void ActorColliderExit(ActorObj obj, bool byBossPart = false)
    {
        if (obj is { active: true, Actor: not null } && !PassesThrough(obj.Actor, byBossPart))
            TouchingTargets.RemoveSame(obj.Actor);
    }

    public void SetAsTrigger(bool trigger) => Collider.IsTrigger = trigger;

    // Frost, stone, a dizzy spell and a frozen game share the animators' pause, the material and the attack timers'
    // freeze. Each change sets them from all that still holds, so that lifting one leaves the others in force.
    private void ShowHold()
    {
        ActorData data = Actor.ActorData;
        ActorAnimator.Pause(IsHeldStill || (GameDriver.I.TimeFreeze && !systemConllering));
        // Frost is tested first, so an actor both frozen and petrified looks frozen until the
        // frost lifts, and then looks like stone.
        if (data.IsFreezeState)
            SetMaterial(AssetManager.LoadMaterial(SceneObject, "Freeze_Lit"));
        else
            SetMaterial(data.IsPetrifiedState ? AssetManager.LoadMaterial(SceneObject, "petrifaction/petrifaction") : DefaultMaterial);
        Actor.UpDateSpeed();
        PauseSkill(IsFreeze || m_DizzyStopsTimers);
    }

    protected static string GhostTrigger(bool enter) => enter ? "ghost" : "endghost";

    protected override void OnTriggerBegin(Collider other) => BeginContact(other);

    protected override void OnCollisionBegin(Collision collision) => BeginContact(collision.Collider);

    protected override void OnTriggerEnd(Collider other) => EndContact(other);

    protected override void OnCollisionEnd(Collision collision) => EndContact(collision.Collider);

    private void BeginContact(Collider other)
    {
        if (active && other.SceneObject.GetInParent<ActorObj>() is { } obj)
            ActorColliderEnter(obj, false);
    }

    private void EndContact(Collider other)
    {
        if (active && other.SceneObject.GetInParent<ActorObj>() is { } obj)
            ActorColliderExit(obj, false);
    }

    /// <summary>
    /// Applies to a player object alone; contact by way of a boss part counts even when the other's
    /// row has no_collider_player.
    /// </summary>
    private bool PassesThrough(Actor other, bool byBossPart) => this is PlayerObject && !byBossPart && other.Csv.no_collider_player;

    /// <summary>
    /// Repeats tests made on entry, because a listed actor may have died, or a boss stopped
    /// colliding, since it was added.
    /// </summary>
    private Actor FirstStillTouching()
    {
        foreach (Actor target in TouchingTargets)
        {
            if (target.IsDead || PassesThrough(target, byBossPart: false))
                continue;
            if (this is not PlayerObject || target.BoundObj is not BossObj { CanCollidePlayer: false })
                return target;
        }

        return null;
    }
}
