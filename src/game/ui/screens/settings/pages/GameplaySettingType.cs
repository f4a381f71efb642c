namespace Orvix.UI;

/// <summary>The rows of the gameplay page, in order.</summary>
public enum GameplaySettingType
{
    ShowDamage,
    ShowMonsterHPBar,
    BladderCounter,
    ShowVirtualStick,
    FrontInterface,
    BackInterface,
    DetailInfo,
}
