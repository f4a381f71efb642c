namespace Orvix;

/// <summary>Recognises the hits of one attacker with one skill.</summary>
public record struct DamageMark(Actor Atker, Skill ReleaseSkill)
{
    public readonly bool Check(Skill s, Actor actor) => s == ReleaseSkill && actor == Atker;
}
