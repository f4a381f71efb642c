/*
 * Numbers the kinds of beam link explicitly, from None at 0 to Summoner at 9.
 */
namespace Orvix;

/// <summary>What a beam links to.</summary>
public enum BeamLinkType
{
    None = 0,
    Summon = 1,
    MoveSpeedDown = 2,
    WithBuffActor = 3,
    WithDebuffActor = 4,
    UnCommonActor = 5,
    Root = 6,
    Health = 7,
    UseFunc = 8,
    Summoner = 9,
}
