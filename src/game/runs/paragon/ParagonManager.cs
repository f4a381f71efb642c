/*
 * Raises paragon levels for cells and turns levels into changes of ActorData. LevelUpParagon
 * checks the limit and the price, pays, records the new level in the save and, if a player exists,
 * applies that one level to it. The overload that takes only the data applies all saved levels, so
 * a level bought without a player takes effect on the next one built.
 */
namespace Orvix.ParagonManagement;

/// <summary>Sells the lasting improvements of the incubator and applies them to the player's numbers.</summary>
public class ParagonManager : Component
{
    private GameDataManager GDM;
    private CsvManager CM;

    public override void Init()
    {
        base.Init();
        GDM = GetCom<GameDataManager>();
        CM = GetCom<CsvManager>();
    }

    public ParagonLevelUpResult LevelUpParagon(ParagonType paragon)
    {
        GameData save = GameData.instance;
        if (save.CheckParagonMaxLevel(paragon))
            return ParagonLevelUpResult.MaxLevel;

        CsvParagon row = CM.GetCsvParagon((int)paragon);
        // The price grows with the levels already held: cost 100 and cost_add 50 at level 3 make
        // 250.
        int price = row.cost + save.GetParagonLevel(paragon) * row.cost_add;
        if (save.m_Cell < price)
            return ParagonLevelUpResult.NotEnoughCell;

        GDM.CostCell(price);
        save.LevelUpParagon(paragon);
        if (Player.I != null)
            ParagonEffectOnPlayer(Player.I.ActorData, paragon, 1);
        return ParagonLevelUpResult.Success;
    }

    /// <summary>Applies every level that the save holds to a freshly built player.</summary>
    public void ParagonEffectOnPlayer(ActorData data)
    {
        foreach ((ParagonType paragon, int level) in GameData.instance.m_Paragon)
        {
            if (level != 0)
                ParagonEffectOnPlayer(data, paragon, level);
        }
    }

    /// <summary>
    /// Changes are added to what the data holds, so applying the same levels twice counts them
    /// twice.
    /// </summary>
    public void ParagonEffectOnPlayer(ActorData data, ParagonType paragon, int change)
    {
        // Without a row the product is null and the amount becomes 0.
        int amount = change * CM.GetCsvParagon((int)paragon)?.value ?? 0;
        switch (paragon)
        {
            case ParagonType.AddBasicMaxHP:
                data.ExtraBasicHP += amount;
                break;
            case ParagonType.AddBasicMoveSpeed:
                data.OrlMoveSpeed += amount / 100f;
                break;
            case ParagonType.AddDefence:
                data.Defence += amount;
                break;
            case ParagonType.AddDodge:
                data.Dodge += amount;
                break;
            case ParagonType.AddRegenerationPercentHP:
                // The amount is in ten-thousandths here, not hundredths: 50 adds 0.005.
                data.RegenerationPercentHP += amount / 10000f;
                break;
            case ParagonType.AddCritDamage:
                data.CritDamageAddScale += amount / 100f;
                break;
            case ParagonType.AddGlobalDamage:
                data.GlobalDamageScale += amount / 100f;
                break;
        }
    }
}
