namespace Orvix;

/// <summary>An actor that a child of the organ has hurt is about to die.</summary>
public sealed class ConditionKillActor : EventCondition
{
    private readonly HashSet<Actor> EffectTarget = [];

    public override void OnNodeEffect(SkillNode node)
    {
        Hub.OnBeforeExecuteDamage += OnBeforeExecuteDamage;
        Hub.OnBeforeActorDied += OnBeforeActorDied;
        Hub.OnRemoveActor += OnRemoveActor;
    }

    public override void OnNodeUnEffect(SkillNode node)
    {
        Hub.OnBeforeExecuteDamage -= OnBeforeExecuteDamage;
        Hub.OnBeforeActorDied -= OnBeforeActorDied;
        Hub.OnRemoveActor -= OnRemoveActor;

        // Actors are pooled: one left here would come back as a stranger.
        EffectTarget.Clear();
    }

    private void OnBeforeExecuteDamage(Skill skill, DamageCalOutputData data)
    {
        if (IsChildOrgan(skill))
            EffectTarget.Add(data.target);
    }

    private void OnBeforeActorDied(Actor target, Actor atker, Skill skill, ActorRemoveType removeType)
    {
        if (EffectTarget.Contains(target))
            SetCondition(true);
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type) => EffectTarget.Remove(actor);
}
