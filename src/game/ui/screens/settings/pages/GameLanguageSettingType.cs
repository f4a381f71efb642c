namespace Orvix.UI;

/// <summary>The rows of the language page.</summary>
public enum GameLanguageSettingType
{
    TextLanguage,
}
