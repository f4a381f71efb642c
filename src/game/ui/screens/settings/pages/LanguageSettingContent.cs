namespace Orvix.UI;

/// <summary>The page of the text language.</summary>
public sealed class LanguageSettingContent : SettingContent<GameLanguageSettingType>
{
    public override void ShowContent()
    {
        base.ShowContent();
        SettingUnit row = this[GameLanguageSettingType.TextLanguage];

        // A language is applied before its entry is written, so this one key names each in its own words.
        row.SetPageUpDownContentToString(_ => "语言名".Localize());
        row.SetPageContent(Enum.GetValues<GameLanguage>(), true, Settings.GameLanguage);
    }

    protected override void OnUnitPageUpDown(object content) => GSM.SetGameLanguage((GameLanguage)content);
}
