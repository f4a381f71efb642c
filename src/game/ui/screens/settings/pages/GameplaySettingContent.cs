/*
 * Pairs each row's stored value with its setter in one table, Setting, which serves both
 * directions: ShowContent goes through the enum and loads each switch from the value, and
 * OnUnitSwitch calls the setter for the selected row.
 */
namespace Orvix.UI;

/// <summary>The page of switches for what the game shows.</summary>
public sealed class GameplaySettingContent : SettingContent<GameplaySettingType>
{
    public override void ShowContent()
    {
        base.ShowContent();
        foreach (GameplaySettingType type in Enum.GetValues<GameplaySettingType>())
            this[type].SetSwitchWithoutNotify(Setting(type).Value);
    }

    protected override void OnUnitSwitch(bool on) => Setting(m_SettingType).Set(on);

    /// <summary>
    /// A new enum member needs an arm here, or ShowContent throws on reaching it, and also a row
    /// with its number, or the lookup of the row gives null.
    /// </summary>
    private (bool Value, Action<bool> Set) Setting(GameplaySettingType type) => type switch
    {
        GameplaySettingType.ShowDamage => (Settings.ShowDamage, GSM.SetShowDamage),
        GameplaySettingType.ShowMonsterHPBar => (Settings.ShowMonsterHPBar, GSM.SetShowMonsterHPBar),
        GameplaySettingType.BladderCounter => (Settings.BladderCounter, GSM.SetBladderCounter),
        GameplaySettingType.ShowVirtualStick => (Settings.ShowVirtualStick, GSM.SetShowVirtualStick),
        GameplaySettingType.FrontInterface => (Settings.FrontInterface, GSM.SetFrontInterface),
        GameplaySettingType.BackInterface => (Settings.BackInterface, GSM.SetBackInterface),
        GameplaySettingType.DetailInfo => (Settings.DetailInfo, GSM.SetDetailInfo),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
