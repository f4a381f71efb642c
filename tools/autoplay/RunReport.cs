namespace Orvix.Tools;

/// <summary>How one run went.</summary>
/// <param name="LowestHealth">The share of its hit points that the player had left at the worst moment.</param>
/// <param name="BossHealth">The share of its hit points that the last boss seen had left when last seen.</param>
internal sealed record RunReport(int Trial, bool Won, float Seconds, int LevelsReached, float LowestHealth, float Power, float? BossHealth = null, LevelType? LastLevel = null, string HurtMost = "")
{
    public override string ToString() =>
        FormattableString.Invariant(
            $"trial {Trial}: {(Won ? "won" : "lost")} at level {LevelsReached} in {(int)Seconds / 60}:{(int)Seconds % 60:00}, lowest health {LowestHealth * 100f:F0}%, build rated {Power:F0}{(!Won && BossHealth is float left ? $", boss left at {left * 100f:F0}%" : "")}{(!Won ? $", on {LastLevel}, hurt by {HurtMost}" : "")}");
}
