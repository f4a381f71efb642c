namespace Orvix;

/// <summary>Makes the player a ghost for a moment after each hit and each dodge.</summary>
public class AfterDamageGhostComponent : PropertyComponent
{
    public const int GhostBuffId = 16;

    private ActorObj actorObj;

    public AfterDamageGhostComponent() => Skill = Skill.EmptySkill;

    public override void Effect()
    {
        actorObj = Owner as ActorObj;
        if (actorObj == null)
        {
            Log.Error("unexcept owner " + Owner?.GetDebugInfo());
            return;
        }

        EventHub.I.OnAfterExecuteDamage += OnAfterExecuteDamage;
        EventHub.I.OnActorDodge += OnActorDodge;
    }

    public override void UnEffect()
    {
        EventHub.I.OnAfterExecuteDamage -= OnAfterExecuteDamage;
        EventHub.I.OnActorDodge -= OnActorDodge;
    }

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData data)
    {
        if (!data.isDamageOverTime)
            TurnGhost(data.target);
    }

    private void OnActorDodge(Actor attacker, Actor defender, Skill skill) => TurnGhost(defender);

    private void TurnGhost(Actor actor)
    {
        if (actor == actorObj.Actor && !actor.IsDead)
            BuffManager.I.AddBuff(GhostBuffId, Skill, actor, actor, actor.ActorData.GetGhostStateDuration(), 0, 1, null, false);
    }
}
