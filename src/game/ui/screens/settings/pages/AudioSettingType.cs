namespace Orvix.UI;

/// <summary>The rows of the audio page, in order.</summary>
public enum AudioSettingType
{
    BGMVolume,
    SEVolume,
}
