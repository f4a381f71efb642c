/*
 * Hands its clip and name to OnClickBtn on each click; the handler is looked up at that moment, so
 * it may be set after creation, and without one a click does nothing.
 */
namespace Orvix.AudioMixerSetting;

/// <summary>The button of one clip in a <see cref="SettingPanel"/>.</summary>
public class ClipBtn : Behaviour
{
    [Bind] private OrvdButton m_Button;
    [Bind] private Label m_Text;
    private AudioClip m_Clip;
    private string m_ClipName;

    public Action<AudioClip, string> OnClickBtn { get; set; }

    public void SetClip(AudioClip clip, string clipName)
    {
        m_Clip = clip;
        m_ClipName = clipName;
        m_Text.Text = clipName;
    }

    protected override void OnCreated() => m_Button.Clicked.Add(() => OnClickBtn?.Invoke(m_Clip, m_ClipName));
}
