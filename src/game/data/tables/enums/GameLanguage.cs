namespace Orvix;

/// <summary>The languages of the game's texts.</summary>
public enum GameLanguage
{
    Chinese_Simplified = 0,
    Chinese_Traditional = 1,
    English = 2,
    Germany = 3,
    Japanese = 4,
    Russian = 5,
    Spanish = 6,
    Portuguese = 7,
    French = 8,
    Korean = 9,
}
