namespace Orvix;

/// <summary>How rare an organ is.</summary>
public enum SkillNodeRarity
{
    Low = 1,
    Medium = 2,
    High = 3,
}
