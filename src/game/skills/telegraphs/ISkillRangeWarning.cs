namespace Orvix;

/// <summary>A skill that works out the shapes of its own telegraph.</summary>
public interface ISkillRangeWarning
{
    SkillRangeWarningData CalSkillRange(Actor atker, Actor target);
}
