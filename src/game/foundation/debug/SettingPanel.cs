/*
 * Fills a list with one button per clip and plays the clicked one through a single audio source.
 * ShowClips hands SetCurrent to each button as its click callback, and the play and stop buttons
 * act on whatever clip that source then holds. InstantiateBtn must be set before ShowClips meets
 * its first clip.
 */
namespace Orvix.AudioMixerSetting;

/// <summary>Lists clips of one audio type and plays the one that is clicked.</summary>
public class SettingPanel : Behaviour
{
    [Bind] private Label m_PlayingText;
    [Bind] private OrvdButton m_PlayBtn;
    [Bind] private OrvdButton m_StopBtn;
    [Bind] private AudioSource m_AudioSource;
    [Bind] private SceneObject m_ClipListRect;
    [Bind] private AudioType m_AudioType;
    [Bind] private AudioMixer m_AudioMixer;
    [Bind(Optional = true)] private AudioClip m_Clip;

    /// <summary>Makes a clip button under a parent.</summary>
    public Func<SceneObject, ClipBtn> InstantiateBtn { get; set; }

    public void ShowClips(IEnumerable<(AudioClip Clip, string Name)> clips)
    {
        foreach ((AudioClip clip, string name) in clips)
        {
            ClipBtn button = InstantiateBtn(m_ClipListRect);
            button.OnClickBtn = SetCurrent;
            button.SceneObject.SetActive(true);
            button.SetClip(clip, name);
        }
    }

    public void SetCurrent(AudioClip clip, string clipName)
    {
        if (clip == m_Clip)
            return;

        m_AudioSource.Clip = clip;
        m_PlayingText.Text = clip.Name;
        // The mixer group is found by the name listed with the clip, which may differ from the
        // clip's own name shown in the label.
        m_AudioSource.Group = MixerRouting.Find(m_AudioMixer, clipName, m_AudioType);
        m_AudioSource.Play();
    }

    protected override void OnCreated()
    {
        m_PlayBtn.Clicked.Add(PlayCurrent);
        m_StopBtn.Clicked.Add(m_AudioSource.Stop);
    }

    private void PlayCurrent()
    {
        // Until a source has a clip, a click on play does nothing.
        if (m_AudioSource.Clip != null)
            m_AudioSource.Play();
    }
}
