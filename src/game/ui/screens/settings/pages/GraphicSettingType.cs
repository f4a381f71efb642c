namespace Orvix.UI;

/// <summary>The rows of the graphics page, in order.</summary>
public enum GraphicSettingType
{
    FullScreen,
    Resolution,
    VSync,
    FPS,
    AutoAlpha,
    EffectAlpha,
}
