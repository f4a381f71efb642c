namespace Orvix.SoundManagement;

/// <summary>An audio source that follows the volume of sound effects.</summary>
public class AutoSoundEffectPlayer : AutoAudioPlayer
{
    public override void SetVolume() => AudioSource.Volume = GameSetting.instance.SEVolume;

    protected override void OnCreated() => EventHub.I.OnSEVolumeUpdated += SetVolume;

    protected override void OnDestroyed() => EventHub.I.OnSEVolumeUpdated -= SetVolume;
}
