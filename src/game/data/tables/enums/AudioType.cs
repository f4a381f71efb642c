namespace Orvix;

/// <summary>What a piece of audio is for.</summary>
public enum AudioType
{
    None = 0,
    BattleBgm = 1,
    BaseBgm = 2,
    MainMenu = 3,
    SoundEffect = 4,
    Special = 5,
}
