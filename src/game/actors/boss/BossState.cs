namespace Orvix;

/// <summary>The phase of a boss fight.</summary>
public enum BossState
{
    StateOne = 0,
    StateTwo = 1,
    Undefine = 2,
}
