namespace Orvix;

/// <summary>The role of an organ in its tree.</summary>
public enum SkillBigNodeType
{
    Trigger = 1,
    Effector = 2,
    Brain = 3,
}
