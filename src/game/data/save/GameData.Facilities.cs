/*
 * Holds the level of each facility and answers from it which features are open, then runs the
 * printer shop on top. UpgradeFacility raises the levels, and the first Shop upgrade creates the
 * stock that the other shop methods work on. The shop's own level and capacity are separate
 * numbers: they shape the stock and pick the prices.
 */
namespace Orvix;

// The facilities of the base, what their levels unlock, and the printer shop.
public partial class GameData
{
    private static readonly Dictionary<FacilityType, int> m_DefaultFacilityLevelDic = new()
    {
        [FacilityType.RangeNormal] = 0,
        [FacilityType.RangeSpecial] = 0,
        [FacilityType.PlanFacility] = 0,
        [FacilityType.GeneFacilityNormal] = 0,
        [FacilityType.GeneFacilitySpecial] = 0,
        [FacilityType.Shop] = 0,
        [FacilityType.OrganFacility] = 0,
        [FacilityType.Incubator] = 0,
        [FacilityType.Mirror] = 1,
    };

    /// <summary>
    /// The checks below index this directly, so a facility without an entry throws instead of
    /// counting as locked.
    /// </summary>
    public Dictionary<FacilityType, int> FacilityLevelDic => m_FacilityLevelDic;

    public bool RangeUnlocked => m_FacilityLevelDic[FacilityType.RangeNormal] > 0;

    public bool ShopUnlocked => m_FacilityLevelDic[FacilityType.Shop] > 0;

    public bool ShopSkinUnlocked => m_FacilityLevelDic[FacilityType.Shop] > 1;

    public bool GeneFacilityUnlocked => m_FacilityLevelDic[FacilityType.GeneFacilityNormal] > 0;

    public bool PlanFacilityUnlocked => m_FacilityLevelDic[FacilityType.PlanFacility] > 0;

    public bool ParagonUnlocked => m_FacilityLevelDic[FacilityType.Incubator] > 0;

    public bool OrganEnchantUnlocked => m_FacilityLevelDic[FacilityType.OrganFacility] > 1;

    public bool RecycleOrganAndBrainExpandUnlocked => m_FacilityLevelDic[FacilityType.OrganFacility] > 2;

    public bool HiddenPotionUnlocked => m_FacilityLevelDic[FacilityType.OrganFacility] > 3;

    /// <summary>Null until the shop is unlocked.</summary>
    public ShopData ShopData => m_ShopData;

    public int ShopCapacity => m_ShopCapacity;

    public int ShopLevel => m_ShopLevel;

    public bool UpgradeFacility(FacilityType facility)
    {
        // This is the level after the raise: the first Shop upgrade gives 1 and creates the stock,
        // the second gives 2, which opens skins and leaves the stock alone.
        int level = ++m_FacilityLevelDic[facility];
        if (facility == FacilityType.RangeNormal)
            m_FacilityLevelDic[FacilityType.RangeSpecial]++;
        else if (facility == FacilityType.GeneFacilityNormal)
            m_FacilityLevelDic[FacilityType.GeneFacilitySpecial]++;
        else if (facility == FacilityType.Shop && level == 1)
            CreateShopDataOnUnlock();
        return true;
    }

    public void CreateNewShopData() => m_ShopData = ShopData.Create(m_ShopLevel, m_ShopCapacity, false, m_Srand);

    public void RefreshShopData() => CreateNewShopData();

    public void HighRefreshShopData() => m_ShopData = ShopData.Create(m_ShopLevel, m_ShopCapacity, true, m_Srand);

    public void CreateShopDataOnUnlock()
    {
        // Must come first, as m_ShopData is null until it has run.
        CreateNewShopData();
        m_ShopData.SetDefaultOrganOnUnlock();
    }

    public void PrintShopOrgan(ShopOrgan shopOrgan)
    {
        shopOrgan.Print();
        GainOrgan(shopOrgan.SkillNode);
    }

    /// <summary>
    /// Needs an unlocked shop, since the new slot is added to the existing stock.
    /// </summary>
    public void ExpandShopSlot()
    {
        m_ShopCapacity++;
        m_ShopData.UnlockSlot(m_ShopLevel, m_Srand);
    }

    /// <summary>
    /// Leaves the current stock as it is; the new level counts from the next refresh or slot
    /// expansion.
    /// </summary>
    public void LevelUpShop() => m_ShopLevel++;

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 1 reads entry 0; a level beyond the list
    /// throws.
    /// </summary>
    public int GetShopLevelUpCost() => MiscCfg.Instance.ShopLevelUpCost[m_ShopLevel - 1];

    /// <summary>
    /// Indexed by the slots already bought: at the initial capacity it reads entry 0, after one
    /// expansion entry 1.
    /// </summary>
    public int GetShopExpandCost() => MiscCfg.Instance.ShopExpandCost[m_ShopCapacity - InitialShopCapacity];

    public int GetShopRefreshCost() => MiscCfg.Instance.ShopRefreshCostOfLevel[m_ShopLevel - 1];

    public int GetShopHighRefreshCost() => MiscCfg.Instance.ShopHighRefreshCost;
}
