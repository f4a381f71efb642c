namespace Orvix.UI;

/// <summary>The pages of settings; the first four in the order of their tabs.</summary>
public enum SettingContentType
{
    Audio,
    Graphic,
    Language,
    Gameplay,
    RangeScene,
}
