namespace Orvix.AchievementManagement;

/// <summary>Kill this boss with a single working brain.</summary>
public class BestWishes() : KillBossAchievement(40005)
{
    protected override bool Condition() =>
        Save.BrainNodes.Count(brain => brain.AbnormalEffectReason.Count == 0 && OrgansUnder(brain).Any()) == 1;
}
