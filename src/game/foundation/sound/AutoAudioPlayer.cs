namespace Orvix.SoundManagement;

/// <summary>An audio source of a screen's own that follows one of the volume settings.</summary>
public abstract class AutoAudioPlayer : Behaviour
{
    [Bind] public AudioSource AudioSource;

    public void Play()
    {
        AudioSource.Play();
        SetVolume();
    }

    public void Stop() => AudioSource.Stop();

    public abstract void SetVolume();
}
