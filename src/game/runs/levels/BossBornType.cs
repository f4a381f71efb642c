namespace Orvix;

/// <summary>Whether a boss appears as the fight starts or waits on its map.</summary>
public enum BossBornType
{
    Undefine = 0,
    StartBattle = 1,
    BeforeStart = 2,
}
