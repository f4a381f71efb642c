namespace Orvix;

/// <summary>Whether a skill shoots in a cross of four or eight directions.</summary>
public enum SpecialShootShape
{
    None = 0,
    Corss_4 = 1,
    Corss_8 = 2,
}
