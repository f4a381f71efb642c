namespace Orvix;

/// <summary>The guide tasks; each value is its row of the task table.</summary>
public enum GuideTaskType
{
    UnlockOrganFacility = 1,
    EnterOrganFacility = 2,
    InstallOrgan = 3,
    ReplaceOrgan = 4,
    EnterBattleTip = 5,
    FinishBattle = 6,
    DamageEfficiencyTip = 7,
    LevelUpOrganFacilityLv2 = 101,
    LevelUpOrganFacilityLv3 = 102,
    LevelUpOrganFacilityLv4 = 103,
    OrganEnchant = 111,
    UnlockRange = 201,
    UnlockShop = 301,
    LevelUpShopLv2 = 302,
    UnlockGeneFacility = 401,
    UnlockPlanFacility = 501,
    UnlockParagon = 601,
    UnlockHidenPotion = 701,
}
