namespace Orvix;

/// <summary>What the program runs as.</summary>
public enum DriverMode
{
    None = -1,
    Game = 0,
    LanguageMod = 1,
    BuildReader = 2,
}
