namespace Orvix.SoundManagement;

/// <summary>A pooled voice that plays one sound effect and then gives itself back.</summary>
public class SoundEffectPlayer : Behaviour, IPoolItem
{
    [Bind] public AudioSource AudioSource;

    private bool active;
    private bool m_freezeEnable;
    private bool m_freezed;
    private float m_elapsed;
    private bool m_playEnd;

    public void PlayEffect(string seName, bool freezeEnable)
    {
        if (TakeClip(seName, freezeEnable) is AudioClip clip)
            PlayerSE(clip);
        else
            Log.Info("can not find clip: " + seName);
    }

    public void PlaySEWithCountLimited(string seName, bool freezeEnable, int countMax)
    {
        if (TakeClip(seName, freezeEnable) is not AudioClip clip)
            return;

        SoundManager.Instance.AddOnPlayLimitedSE(seName, clip.Length, countMax);
        PlayerSE(clip);
    }

    public void PlayerSE(AudioClip clip)
    {
        AudioSource.Clip = clip;
        AudioSource.Group = SoundManager.Instance.FindMatchingGroup(clip.Name, AudioType.SoundEffect);
        AudioSource.PlayOneShot(clip);
        SetSEVolume();
        StartRoutine(PlayEndToStopEffect());
    }

    public void SetSEVolume() => AudioSource.Volume = GameSetting.instance.SEVolume;

    public void StopPlay()
    {
        if (!active || m_playEnd)
            return;

        StopAllRoutines();
        Pool.I.Release(this);
    }

    public void OnGameFreeze(bool freeze)
    {
        if (!active || !m_freezeEnable)
            return;

        m_freezed = freeze;
        if (freeze)
            AudioSource.Pause();
        else
            AudioSource.Resume();
    }

    public void OnGet() => active = true;

    public void OnRelease()
    {
        active = m_freezeEnable = m_freezed = m_playEnd = false;
        m_elapsed = 0;
        AudioSource.Stop();
        AudioSource.Clip = null;
        AudioSource.Group = null;
    }

    protected override void OnCreated()
    {
        EventHub.I.OnSEVolumeUpdated += SetSEVolume;
        EventHub.I.OnGameFreeze += OnGameFreeze;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnSEVolumeUpdated -= SetSEVolume;
        EventHub.I.OnGameFreeze -= OnGameFreeze;
    }

    protected override void OnFrame()
    {
        if (!active || m_freezed)
            return;

        m_elapsed += Time.Delta;
        m_playEnd = m_elapsed >= AudioSource.Clip.Length;
    }

    /// <summary>Loads the sound; when there is none the player goes straight back to its pool.</summary>
    private AudioClip TakeClip(string seName, bool freezeEnable)
    {
        m_freezeEnable = freezeEnable;
        AudioClip clip = AssetManager.LoadSoundEffectSync(seName, SceneObject);
        if (clip == null)
            Pool.I.Release(this);

        return clip;
    }

    private IEnumerator PlayEndToStopEffect()
    {
        while (!m_playEnd)
            yield return null;

        if (active)
            Pool.I.Release(this);
    }

    /// <summary>The voices; a sound that finds none free is dropped.</summary>
    public class Pool : ObjectPool<SoundEffectPlayer>, IPoolItemWithMaxCapacity
    {
        public int CapacityLimit => 25;

        protected override SoundEffectPlayer CreateNewOne() =>
            AssetManager.LoadGeneralUnits<SoundEffectPlayer>(instantiate: true, SoundManager.Instance.SoundEffectTrans);
    }
}
