/*
 * Watches damage to monsters and gives the buff to one that survives a hit with half its hit
 * points or less. addedActors remembers who has had it, so further hits do not add it again.
 * Healing back to half, or removal of the actor, clears the entry, and a healed monster can
 * trigger it once more.
 */
namespace Orvix;

/// <summary>A monster brought down to half its hit points gets a rush of adrenaline.</summary>
public class DifficultyAdrenaline : DifficultyAffix
{
    public const int BuffID = 20;

    private const float triggerHpPercent = 50f;

    private readonly HashSet<Actor> addedActors = [];
    private float buffTime;

    public override void SkillEffect()
    {
        base.SkillEffect();
        // V1 is divided by 1000, so 8000 gives a buffTime of 8; it is set before the handlers that
        // use it are added.
        buffTime = data.V1 / 1000f;
        EventHub.I.OnAfterExecuteDamage += OnAfterExecuteDamage;
        EventHub.I.OnRemoveActor += OnRemoveActor;
        EventHub.I.OnActorAddHP += OnActorAddHP;
    }

    /// <summary>
    /// Takes off the same three handlers that SkillEffect added; one left behind would go on
    /// reacting after the affix ended.
    /// </summary>
    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnAfterExecuteDamage -= OnAfterExecuteDamage;
        EventHub.I.OnRemoveActor -= OnRemoveActor;
        EventHub.I.OnActorAddHP -= OnActorAddHP;
    }

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData hit)
    {
        Actor target = hit.target;
        // Add must stand last: it marks the actor as it tests, so placed earlier it would mark a
        // monster still above half, which would then miss its buff.
        if (!target.IsDead && target.IsMonster() && target.GetHPPercent <= triggerHpPercent && addedActors.Add(target))
            BuffManager.I.AddBuff(BuffID, this, null, target, buffTime, 0f, 1);
    }

    private void OnActorAddHP(Actor actor, int healed)
    {
        // Exactly 50 percent counts on both sides: a heal to 50 clears the entry, and a later hit
        // can give the buff again.
        if (actor.IsMonster() && actor.GetHPPercent >= triggerHpPercent)
            addedActors.Remove(actor);
    }

    /// <summary>
    /// Keeps the set from holding on to actors that have left.
    /// </summary>
    private void OnRemoveActor(Actor actor, ActorRemoveType reason) => addedActors.Remove(actor);
}
