namespace Orvix;

/// <summary>Makes the player a ghost for a moment after each hit and each dodge.</summary>
public class AfterDamageGhostComponent : PropertyComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action<Actor, Actor, Skill> m_OnActorDodgeHandler;
    private Action<Skill, DamageCalOutputData> m_OnAfterExecuteDamageHandler;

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

        EventHub.I.OnAfterExecuteDamage += m_OnAfterExecuteDamageHandler ??= OnAfterExecuteDamage;
        EventHub.I.OnActorDodge += m_OnActorDodgeHandler ??= OnActorDodge;
    }

    public override void UnEffect()
    {
        EventHub.I.OnAfterExecuteDamage -= m_OnAfterExecuteDamageHandler;
        EventHub.I.OnActorDodge -= m_OnActorDodgeHandler;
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
