namespace Orvix.UI;

/// <summary>A hint that only pictures the gamepad button to which its screen listens.</summary>
public sealed class GeneralGamepadHotkeyTip : GeneralButtonUnit
{
    [Bind(Optional = true)] public GeneralButtionHintIcon GeneralButtionHintIcon;
}
