/*
 * Drives three pairs of rows, in which a switch decides whether the row after it can be used.
 * ShowContent loads the rows first and calls RefreshAvailableRows last. OnUnitSwitch likewise
 * stores the new state before refreshing, because the refresh reads the settings and not the
 * switches. The Resolution and FPS rows page through enum values, which the functions set in
 * OnCreated turn into text.
 */
namespace Orvix.UI;

/// <summary>The page of window, frame rate and effect opacity; each switch, when on, takes away the row below it.</summary>
public sealed class GraphicSettingContent : SettingContent<GraphicSettingType>
{
    private static readonly FPS[] FrameRates = [FPS.FPS30, FPS.FPS60, FPS.FPS100];
    private static readonly string[] FrameRateTexts = ["30", "60", "100", "144"];

    public override void ShowContent()
    {
        base.ShowContent();

        // An unavailable row takes no value, so all are loaded while available.
        foreach (SettingUnit row in m_SettingUnits)
            row.SetAvailable(true);

        this[GraphicSettingType.FullScreen].SetSwitchWithoutNotify(Settings.FullScreen);
        this[GraphicSettingType.Resolution].SetPageContent(ResolutionsThatFit(), true, Settings.Resolution);
        this[GraphicSettingType.VSync].SetSwitchWithoutNotify(Settings.VSync);
        this[GraphicSettingType.FPS].SetPageContent(FrameRates, true, Settings.FPS);
        this[GraphicSettingType.AutoAlpha].SetSwitchWithoutNotify(Settings.AutoAlpha);
        this[GraphicSettingType.EffectAlpha].SetValueWithoutNotify(Settings.EffectAlpha);
        RefreshAvailableRows();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this[GraphicSettingType.Resolution].SetPageUpDownContentToString(size => SizeText((Resolution)size));
        // The text is picked by the number of the enum value, not by its place in FrameRates, so
        // the texts must stay in the order of those numbers. A number outside the array gives null
        // instead of an exception.
        this[GraphicSettingType.FPS].SetPageUpDownContentToString(rate => FrameRateTexts.ElementAtOrDefault((int)rate));
    }

    protected override void OnUnitSwitch(bool on)
    {
        switch (m_SettingType)
        {
            case GraphicSettingType.FullScreen:
                GSM.SetFullScreen(on);
                break;
            case GraphicSettingType.VSync:
                GSM.SetVSync(on);
                break;
            case GraphicSettingType.AutoAlpha:
                GSM.SetAutoAlpha(on);
                break;
        }

        RefreshAvailableRows();
    }

    protected override void OnUnitSliderValue(float value) => GSM.SetEffectAlpha(value);

    protected override void OnUnitPageUpDown(object content)
    {
        // The content is the boxed value that ShowContent put into the row, so each cast must
        // match the type listed there.
        if (m_SettingType == GraphicSettingType.Resolution)
            GSM.SetResolution((Resolution)content);
        else
            GSM.SetFPS((FPS)content);
    }

    private static string SizeText(Resolution size) =>
        GameSettingManager.ResolutionData.TryGetValue(size, out var pixels) ? LocalFormat.Current.Size(pixels.Width, pixels.Height) : null;

    private static IEnumerable<Resolution> ResolutionsThatFit() => Enum.GetValues<Resolution>().Where(resolution =>
    {
        var (width, height) = GameSettingManager.ResolutionData[resolution];
        // W960_H540 is offered even on a smaller display, so the list is never empty. Any other
        // size must fit both ways, equal counting as a fit: a size of 2560 by 1440 is left out on
        // a display of 1920 by 1080.
        return resolution == Resolution.W960_H540 || (width <= Screen.DisplaySize.Width && height <= Screen.DisplaySize.Height);
    });

    private void RefreshAvailableRows()
    {
        this[GraphicSettingType.Resolution].SetAvailable(!Settings.FullScreen);
        this[GraphicSettingType.FPS].SetAvailable(!Settings.VSync);
        this[GraphicSettingType.EffectAlpha].SetAvailable(!Settings.AutoAlpha);
    }
}
