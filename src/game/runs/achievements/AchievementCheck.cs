namespace Orvix;

/// <summary>The moments at which an achievement can ask to be checked.</summary>
public enum AchievementCheck
{
    LevelWin = 0,
    AreaCompleted = 1,
    NodeUpdated = 2,
    GeneUpdated = 3,
    GenerateGene = 4,
    GainOrgan = 5,
    LevelUpShop = 6,
    HighRefreshShop = 7,
    ExpandBrain = 8,
    ExpandBrainCapacity = 9,
    LevelUpGeneSlot = 10,
    PrintOrgan = 11,
    KillBoss = 12,
    ShowUIOrgan = 13,
    ChallengeWin = 14,
    CollectOrgan = 15,
    CollectGene = 16,
}
