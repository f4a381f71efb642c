namespace Orvix.SoundManagement;

/// <summary>An audio source that follows the music volume.</summary>
public class AutoMusicPlayer : AutoAudioPlayer
{
    public override void SetVolume() => AudioSource.Volume = GameSetting.instance.BGMVolume;

    protected override void OnCreated() => EventHub.I.OnBGMVolumeUpdated += SetVolume;

    protected override void OnDestroyed() => EventHub.I.OnBGMVolumeUpdated -= SetVolume;
}
