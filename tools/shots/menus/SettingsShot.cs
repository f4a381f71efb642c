/*
 * Walks through the settings from the title screen, one picture for each tab, then the gamepad
 * view and the separate range window.
 */
namespace Orvix.Tools;

/// <summary>Every page of the settings.</summary>
internal sealed class SettingsShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.Click(game.WaitFor<UIStart>().SettingBtn);
        UISetting settings = game.WaitFor<UISetting>();
        foreach (SettingLabelUnit tab in settings.LabelUnits)
        {
            game.Click(tab);
            // The whole name is lowered without regard to culture, so file names don't change with
            // the machine's language.
            studio.Snap($"settings-{tab.m_ContentType}".ToLowerInvariant());
        }

        game.UseGamepad();
        studio.Snap("settings-gamepad");
        settings.CloseUI();
        UIManager.Instance.ShowUI<UIRangeSetting>().ShowUI();
        studio.Snap("settings-range");
    }
}
