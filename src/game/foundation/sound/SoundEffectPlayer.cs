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
    private EndWatch m_endWatch;
    private Routine m_endWatchRun;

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
        m_endWatchRun = RestartRoutine(m_endWatchRun, PlayEndToStopEffect());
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

    /// <summary>The end watch: waits until the sound has played and then gives the player back, if it is still out.</summary>
    private IEnumerator PlayEndToStopEffect() => (m_endWatch ??= new EndWatch(this)).Begin();

    /// <summary>
    /// The steps of the end watch, kept with the player and begun anew at each play: at each step it waits a frame while the
    /// sound plays, and at its end it gives the player back if it is still out.
    /// </summary>
    internal sealed class EndWatch(SoundEffectPlayer player) : IEnumerator
    {
        private bool m_over;

        public object Current => null;

        public EndWatch Begin()
        {
            m_over = false;
            return this;
        }

        public bool MoveNext()
        {
            if (m_over)
                return false;
            if (!player.m_playEnd)
                return true;

            m_over = true;
            if (player.active)
                Pool.I.Release(player);
            return false;
        }

        public void Reset() => Begin();
    }

    /// <summary>The voices; a sound that finds none free is dropped.</summary>
    public class Pool : ObjectPool<SoundEffectPlayer>, IPoolItemWithMaxCapacity
    {
        public int CapacityLimit => 25;

        protected override SoundEffectPlayer CreateNewOne() =>
            AssetManager.LoadGeneralUnits<SoundEffectPlayer>(instantiate: true, SoundManager.Instance.SoundEffectTrans);
    }
}
