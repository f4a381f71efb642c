namespace Orvix;

/// <summary>The numbers of the economy, the drops and the challenge; rates and scales are percentages.</summary>
public class MiscCfg
{
    public int LastLevelDrop;

    public static MiscCfg Instance { get; internal set; }

    // The shop; arrays go by shop level from 1, except the expansion, which goes by capacity from 3.
    public int ShopLevelMax { get; set; }
    public int[] ShopLevelUpCost { get; set; }
    public int[] ShopExpandCost { get; set; }
    public int[] ShopRefreshCostOfLevel { get; set; }
    public int ShopHighRefreshCost { get; set; }
    public int[] ShopReplicaRate { get; set; } // in ten-thousandths, unlike the other rates
    public int ShopSpecial { get; set; }

    // What an organ's price is added up from
    public int OrganPriceBasic { get; set; }
    public int OrganPriceNormalAffix { get; set; }
    public int OrganPriceTopAffix { get; set; }
    public int OrganPriceSpecialAffix { get; set; }
    public int OrganPriceDurability { get; set; }
    public int ReplicaOrganPriceDurability { get; set; }

    // Brains; arrays go by the steps already bought.
    public int[] BrainExpandCost { get; set; }
    public int[] BrainCapacityExpandCost { get; set; }

    // Genes and potions; prices and refunds go by level from 1, slots by the steps already bought.
    public int[] GeneCost { get; set; }
    public int[] GeneRetrive { get; set; }
    public int DefaultGeneSlot { get; set; }
    public int[] GeneSlot { get; set; }
    public int[] GeneSlotCost { get; set; }
    public int[] PotionRetrive { get; set; }
    public int CreateHiddenPotionCost { get; set; }

    // Trials; a born range is the nearest and the farthest distance from the player, in hundredths of a unit.
    public int[] EnemyBornRange { get; set; }
    public int DifficultySelectionCount { get; set; }
    public int MaxDropLevel { get; set; }
    public int BossOrEliteOrganWeightScale { get; set; }
    public int TicketDropArea { get; set; }
    public int EliteMutant { get; set; }
    public CollisionDamageCfg CollisionDamage { get; set; }

    // The challenge
    public int[] ChallengeEnemyBornRange { get; set; }
    public int TributePerAward { get; set; }
    public int NormalTribute { get; set; }
    public int EliteTribute { get; set; }
    public int BossTribute { get; set; }
    public int InitialMaxChallengeDifficulty { get; set; }
    public int MaxChallengeDifficulty { get; set; }
    public int ChallengeDifficultyAdd { get; set; }
    public int ChallengePointScale { get; set; }
    public int ChallengeLabPointScale { get; set; }
    public int ChallengeEnemyMinCount { get; set; }
    public int ChallengeFormationCount { get; set; }
    public int ChallengeOneElitePercent { get; set; }
}
