namespace Orvix;

/// <summary>The side an actor fights on; two teams that share no bit are enemies.</summary>
[Flags]
public enum Team
{
    UnDefine = 0,
    Player = 1,
    Enemy = 2,
    Chaos = 4,
    CanHitByPlayerSummoned = 13,
    TrainDummy = 29,
    Neutrality = 63,
}
