namespace Orvix;

/// <summary>The kinds of level; the negative ones lie outside any run.</summary>
public enum LevelType
{
    Tutotial = -2,
    Range = -1,
    Normal = 1,
    Trail = 2,
    Elite = 3,
    Survive = 4,
    Platform = 5,
    Boss = 6,
    ChallengeLevel = 7,
    ChallengeBoss = 8,
}
