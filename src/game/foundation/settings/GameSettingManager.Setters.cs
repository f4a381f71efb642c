/*
 * Changes the live settings one at a time. A setter stores its value first and only then raises an
 * event or sets the screen mode, because whoever reacts reads the value back from GS. All need GS
 * to be loaded.
 */
namespace Orvix;

// Each setter takes effect at once; the file is not written before the quit.
public partial class GameSettingManager
{
    public void SetBGMVolume(float v)
    {
        GS.BGMVolume = v;
        EventHub.I.NotifyBGMVolumeUpdated();
    }

    public void SetSEVolume(float v)
    {
        GS.SEVolume = v;
        EventHub.I.NotifySEVolumeUpdated();
    }

    public void SetFullScreen(bool b)
    {
        GS.FullScreen = b;
        UpdateResolutionAndFps();
    }

    public void SetResolution(Resolution res)
    {
        // Full screen takes the display's own size, so there the choice is only stored, and shows
        // once SetFullScreen(false) runs.
        GS.Resolution = res;
        if (!GS.FullScreen)
            UpdateResolutionAndFps();
    }

    public void SetFPS(FPS fps)
    {
        // Under VSync no target frame rate is set; the new rate waits for SetVSync(false).
        GS.FPS = fps;
        if (!GS.VSync)
            UpdateResolutionAndFps();
    }

    public void SetVSync(bool b)
    {
        GS.VSync = b;
        UpdateResolutionAndFps();
    }

    public void SetEffectAlpha(float v)
    {
        // Shares its event with SetAutoAlpha, since the opacity in force depends on both values.
        GS.EffectAlpha = v;
        EventHub.I.NotifyEffectAlphaUpdated();
    }

    public void SetAutoAlpha(bool b)
    {
        GS.AutoAlpha = b;
        EventHub.I.NotifyEffectAlphaUpdated();
    }

    /// <summary>
    /// Raises no event: a reader sees the change when it next looks at GS.
    /// </summary>
    public void SetShowVirtualStick(bool b) => GS.ShowVirtualStick = b;

    public void SetSkipTransferAni(bool b) => GS.SkipTransferAni = b;

    public void SetLabelPrepose(bool b)
    {
        GS.LabelPrepose = b;
        EventHub.I.NotifyLabelPreposeUpdated();
    }

    public void SetFrontInterface(bool b)
    {
        GS.FrontInterface = b;
        EventHub.I.NotifyFrontInterfaceUpdated();
    }

    public void SetBackInterface(bool b)
    {
        GS.BackInterface = b;
        EventHub.I.NotifyBackInterfaceUpdated();
    }

    public void SetBladderCounter(bool b)
    {
        GS.BladderCounter = b;
        EventHub.I.NotifyBladderCounterUpdated();
    }

    public void SetShowDamage(bool b)
    {
        GS.ShowDamage = b;
        EventHub.I.NotifyShowDamageUpdated();
    }

    public void SetShowMonsterHPBar(bool b)
    {
        GS.ShowMonsterHPBar = b;
        EventHub.I.NotifyShowMonsterHPBarUpdated();
    }

    public void SetDetailInfo(bool b)
    {
        GS.DetailInfo = b;
        EventHub.I.NotifyDetailInfoUpdated();
    }

    public void SetGameLanguage(GameLanguage language)
    {
        GS.GameLanguage = language;
        // A language without a code leaves the locale as it was, but its listeners are still told.
        if (LanguageCode.TryGetValue(language, out string code))
            Locale.Select(code);

        EventHub.I.NotifySetLanguage(language);
    }
}
