namespace Orvix;

/// <summary>The moments at which unfinished progress can be cleared.</summary>
public enum AchievementReset
{
    TrialStart = 0,
    TrialEnd = 1,
    LevelStart = 2,
    LevelEnd = 3,
}
