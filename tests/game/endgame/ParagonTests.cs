/*
 * Buys paragon levels through `ParagonManager` and checks their effect on the player and their
 * price in cells. The first test compares a stat, fetched by `Read`, before buying, right after,
 * and again on the next map; the second follows the cell balance through each purchase result.
 * Both override a row of Paragon.csv, so the shipped prices and values don't matter.
 */
namespace Orvix.Tests;

public class ParagonTests
{
    [Theory]
    [InlineData(ParagonType.AddBasicMaxHP, 50f)]
    [InlineData(ParagonType.AddBasicMoveSpeed, 0.5f)]
    [InlineData(ParagonType.AddDefence, 50f)]
    [InlineData(ParagonType.AddDodge, 50f)]
    [InlineData(ParagonType.AddRegenerationPercentHP, 0.005f)]
    [InlineData(ParagonType.AddCritDamage, 0.5f)]
    [InlineData(ParagonType.AddGlobalDamage, 0.5f)]
    public void BoughtLevelsApplyAtOnceAndExactlyOnceOnTheNextMap(ParagonType kind, float gain)
    {
        // Two levels of 25 make 50, which is 0.5 for stats kept as a fraction. A cost of zero lets
        // a new save buy them.
        using var game = new HeadlessGame(new GameSetup().Row("Paragon.csv", (int)kind, "value=25 cost=0 cost_add=0"));
        game.EnterBase();
        float born = Read(kind);

        game.Get<ParagonManager>().LevelUpParagon(kind);
        game.Get<ParagonManager>().LevelUpParagon(kind);
        Assert.Equal(born + gain, Read(kind), 0.0001f);

        game.Embark(101);
        // The map change must neither lose the bonus nor add it a second time.
        Assert.Equal(born + gain, Read(kind), 0.0001f);
    }

    [Fact]
    public void EachLevelCostsMoreUpToTheLimit()
    {
        using var game = new HeadlessGame(new GameSetup().Row("Paragon.csv", (int)ParagonType.AddDefence, "max=3 cost=100 cost_add=50"));
        GameData save = game.EnterEquippedSlot();
        (ParagonLevelUpResult, int) Buy(int earned)
        {
            save.AddCell(earned);
            return (game.Get<ParagonManager>().LevelUpParagon(ParagonType.AddDefence), save.Cell);
        }

        // The three levels cost 100, 150 and 200. 249 pays for the first and leaves 149, one short
        // of the second.
        Assert.Equal((ParagonLevelUpResult.Success, 149), Buy(249));
        Assert.Equal((ParagonLevelUpResult.NotEnoughCell, 149), Buy(0));
        Assert.Equal((ParagonLevelUpResult.Success, 0), Buy(1));
        Assert.Equal((ParagonLevelUpResult.Success, 800), Buy(1000));
        // At the limit nothing is charged, and the limit is reported although 800 cells are there
        // to spend.
        Assert.Equal((ParagonLevelUpResult.MaxLevel, 800), Buy(0));
    }

    /// <summary>
    /// Regeneration is divided by maximum health, to compare the percentage that the paragon
    /// grants. A kind without a case of its own reads the global damage, so a new one needs its own
    /// line.
    /// </summary>
    private static float Read(ParagonType kind) => kind switch
    {
        ParagonType.AddBasicMaxHP => Player.I.ActorData.MaxHP,
        ParagonType.AddBasicMoveSpeed => Player.I.ActorData.OrlMoveSpeed,
        ParagonType.AddDefence => Player.I.ActorData.FinalDefence,
        ParagonType.AddDodge => Player.I.ActorData.FinalDodge,
        ParagonType.AddRegenerationPercentHP => Player.I.ActorData.FinalRegenerationHP / Player.I.ActorData.MaxHP,
        ParagonType.AddCritDamage => Player.I.ActorData.FinalCritDamageMultiplier,
        _ => Player.I.ActorData.GlobalDamageScale,
    };
}
