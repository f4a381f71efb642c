/*
 * Stops the background music, plays the film at the music volume setting, and brings both its
 * natural end and a skip by click, Space or pad to EndPlay, which runs the callback given to
 * ShowUI.
 */
namespace Orvix.UI;

/// <summary>Plays a film over the whole window until it ends or is skipped; the callback closes the screen.</summary>
public abstract class UIVideo : UIMain, IPointerClickHandler
{
    [Bind] private VideoPlayer m_VideoPlayer;

    private Action m_OnVideoEnd;

    public void ShowUI(Action callback)
    {
        SoundManager.Instance.StopBgm();
        m_OnVideoEnd = callback;
        m_VideoPlayer.Rewind();
        m_VideoPlayer.Play();
        for (int track = 0; track < m_VideoPlayer.TrackCount; track++)
            m_VideoPlayer.SetVolume(track, GameSetting.instance.BGMVolume);

        m_VideoPlayer.Ended += EndPlay;
    }

    public void OnPointerClick(PointerEvent e) => Skip();

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistHotkey(Key.Space, Skip);
        RegistHotkey(PadButton.South, Skip);
    }

    private void Skip()
    {
        m_VideoPlayer.Pause();
        EndPlay(m_VideoPlayer);
    }

    private void EndPlay(VideoPlayer player)
    {
        // Unsubscribes before Stop, so that an Ended raised by stopping cannot come back here and
        // the next ShowUI does not add a second handler.
        player.Ended -= EndPlay;
        player.Stop();
        UIExt.RunOnce(ref m_OnVideoEnd);
    }
}
