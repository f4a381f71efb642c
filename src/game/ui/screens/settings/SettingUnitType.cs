namespace Orvix.UI;

/// <summary>The control that a settings row shows.</summary>
public enum SettingUnitType
{
    Slider,
    Switch,
    Page,
}
