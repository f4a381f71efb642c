namespace Orvix;

/// <summary>Remembers who damaged an actor, and with what.</summary>
public readonly record struct DamageMark(Actor Atker, Skill ReleaseSkill)
{
    public bool Check(Skill skill, Actor actor) => ReleaseSkill == skill && Atker == actor;
}
