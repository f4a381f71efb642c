namespace Orvix;

/// <summary>Whether a ground area carries its skill's effect or deals one fixed blow.</summary>
public enum GroundModel
{
    General,
    FixedDamageEffect,
}
