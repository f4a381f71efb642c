/*
 * Sets the arrays of Tuning against the number of steps that the game counts elsewhere, such as
 * shop levels, shop slots and gene slots. Demands yields one tuple per array: whether the demand
 * holds, the file to name and the message. Covers builds the tuple where a least length is wanted;
 * the two ranges and the collision damage are tested in place, since they need an exact length or
 * mere presence.
 */
namespace Orvix.Tools;

/// <summary>
/// Every price and rate that the game looks up by a level or a count has its element: a short array only fails when a
/// player first reaches the step it lacks.
/// </summary>
internal sealed class TuningArrays : DemandRule
{
    private const string MiscFile = "Misc.json";

    protected override IEnumerable<(bool, string, string)> Demands()
    {
        int shopLevels = Tuning.ShopLevelMax;
        // The top level has nothing above it to buy, hence one element less: 5 shop levels need 4
        // costs, but 5 refresh costs and 5 replica rates.
        yield return Covers(Tuning.ShopLevelUpCost, shopLevels - 1, nameof(MiscCfg.ShopLevelUpCost), "every shop level but the top");
        yield return Covers(Tuning.ShopRefreshCostOfLevel, shopLevels, nameof(MiscCfg.ShopRefreshCostOfLevel), "every shop level");
        yield return Covers(Tuning.ShopReplicaRate, shopLevels, nameof(MiscCfg.ShopReplicaRate), "every shop level");
        yield return Covers(
            Tuning.ShopExpandCost,
            GameData.MaxShopCapacity - GameData.InitialShopCapacity,
            nameof(MiscCfg.ShopExpandCost),
            "every shop slot that can be added");
        yield return Covers(
            Tuning.BrainCapacityExpandCost,
            GameData.BrainCapacityCanExpand,
            nameof(MiscCfg.BrainCapacityExpandCost),
            "every step of a brain's capacity");
        // A missing GeneSlot counts as 0 levels, so this demand then holds whatever GeneSlotCost
        // is.
        yield return Covers(Tuning.GeneSlotCost, Tuning.GeneSlot?.Length ?? 0, nameof(MiscCfg.GeneSlotCost), "every gene slot level");
        yield return (Tuning.EnemyBornRange is { Length: 2 }, MiscFile, "EnemyBornRange must be the nearest and the farthest distance");
        yield return (Tuning.ChallengeEnemyBornRange is { Length: 2 },
            MiscFile, "ChallengeEnemyBornRange must be the nearest and the farthest distance");
        yield return (Tuning.CollisionDamage != null, MiscFile, "CollisionDamage is missing, so touches would deal nothing");
    }

    /// <summary>
    /// A missing array counts as length 0 and so fails as soon as count is 1 or more. Spare
    /// elements at the end pass, for only the least length is asked.
    /// </summary>
    private static (bool, string, string) Covers(int[]? array, int count, string name, string what) =>
        ((array?.Length ?? 0) >= count, MiscFile, $"{name} needs {count} elements, one for {what}");
}
