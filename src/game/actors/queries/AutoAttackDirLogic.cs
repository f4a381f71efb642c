namespace Orvix;

/// <summary>How an automatic skill picks the direction it fires in.</summary>
public enum AutoAttackDirLogic
{
    Randoom = 1,
    Farthest = 2,
    Nearthest = 3,
    Most = 4,
    HPlowest = 5,
    DownDir = 6,
    UPDir = 7,
    UpAndRight = 8,
}
