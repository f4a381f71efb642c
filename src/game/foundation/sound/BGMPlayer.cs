namespace Orvix.SoundManagement;

/// <summary>Plays one track at a time, following each with another of its kind.</summary>
public class BGMPlayer : Behaviour
{
    private const string Frequency = "frequency";
    private const float MuffleSeconds = 0.2f;

    [Bind] public AudioSource AudioSource;

    [Bind] private AudioGroup m_BgmAudioMixer;
    private Tween m_FrequencyTrans;
    private string curPlayingName = "";

    public CsvAudio CurBgm { get; private set; }

    private static IEnumerable<CsvAudio> Tracks => CsvManager.Instance.CsvAudioDic.Values;

    public void PlayBaseBgm() => PlayRandomMusic(AudioType.BaseBgm);

    /// <summary>
    /// The battle music named for the area being played; outside a trial (the escape, the range), or in an area that has
    /// none of its own, any battle music.
    /// </summary>
    public void PlayBattleBgm() => PlayRandomMusic(AudioType.BattleBgm, BattleMusicOf(AreaMusic()));

    /// <summary>
    /// Each a step that opens one of the tracks that <see cref="PlayBattleBgm"/> may start in a trial of that area, as it
    /// would pick them now, so that the load of the map where it starts finds them open. Nothing plays, and nothing is drawn
    /// from a random source.
    /// </summary>
    public IEnumerable<Action> OpenBattleBgmAhead(int areaID)
    {
        string name = BattleMusicOf(CsvManager.Instance.GetCsvArea(areaID)?.icon ?? "");
        if (CurBgm?.type == AudioType.BattleBgm && Named(CurBgm, name))
            yield break;

        foreach (CsvAudio row in Tracks.Where(row => row.type == AudioType.BattleBgm && Named(row, name) && row.res != AudioSource.Clip?.Name).ToList())
            yield return () => AssetManager.LoadMusicSync(row.res, SceneObject)?.OpenAhead();
    }

    public void PlayMainMenuBgm() => PlayRandomMusic(AudioType.MainMenu);

    public void StopBaseBgm() => StopIfPlaying(AudioType.BaseBgm);

    public void StopBattleBgm() => StopIfPlaying(AudioType.BattleBgm);

    public void StopMainMenuBgm() => StopIfPlaying(AudioType.MainMenu);

    /// <summary>A track of the type with that name, or with any name when it is null, unless one plays already.</summary>
    public void PlayRandomMusic(AudioType type, string name = "")
    {
        if (CurBgm?.type == type && Named(CurBgm, name))
            return;

        curPlayingName = "";
        PlayAndChain(PickAnother(row => row.type == type && Named(row, name)) ?? CurBgm, type, name);
    }

    public void PlayNamedMusic(string name)
    {
        if (CurBgm?.type == AudioType.Special && name == curPlayingName)
            return;

        curPlayingName = name;
        PlayAndChain(PickAnother(row => row.type == AudioType.Special && row.name == name) ?? CurBgm, AudioType.Special, name);
    }

    /// <summary>Goes on with another track of the type and name (any name when it is null), or with the same one when it is the only one.</summary>
    public void PlayNextBgm(AudioType type, string name)
    {
        PlayAndChain(PickAnother(Matches) ?? FC.GetRamdomElemWithFilter(Tracks, Matches, SRandom.I), type, name);

        bool Matches(CsvAudio row) => row.type == type && Named(row, name);
    }

    /// <summary>Starts one track, with nothing to follow it.</summary>
    public AudioClip PlayBgm(CsvAudio row)
    {
        CurBgm = row;
        StopAllRoutines();
        AudioSource.Clip = AssetManager.LoadMusicSync(row.res, SceneObject);
        AudioSource.Group = SoundManager.Instance.FindMatchingGroup(row);
        AudioSource.Play();
        SetMusicVolume();
        return AudioSource.Clip;
    }

    public void StopBgm()
    {
        if (AudioSource.Clip == null)
            return;

        StopAllRoutines();
        AudioSource.Stop();
        AudioSource.Clip = null;
        CurBgm = null;
    }

    public void SetMusicVolume() => AudioSource.Volume = GameSetting.instance.BGMVolume;

    public void SetBgmVolumeLow() => Muffle(level: 0.5f, frequency: 0.1f);

    public void RecoverBgmVolume() => Muffle(level: 1f, frequency: 1f);

    protected override void OnCreated() => EventHub.I.OnBGMVolumeUpdated += SetMusicVolume;

    /// <summary>An area's own music is named after its icon.</summary>
    private static string AreaMusic() =>
        TrialData.GetData() is { } run ? CsvManager.Instance.GetCsvArea(run.AreaID)?.icon ?? "" : "";

    private static bool Named(CsvAudio row, string name) => name == null || (row.name ?? "") == name;

    /// <summary>The area's own battle music, or null for any when it has none.</summary>
    private static string BattleMusicOf(string area) =>
        Tracks.Any(row => row.type == AudioType.BattleBgm && row.name == area) ? area : null;

    private CsvAudio PickAnother(Func<CsvAudio, bool> matches) =>
        FC.GetRamdomElemWithFilter(Tracks, row => matches(row) && row.res != AudioSource.Clip?.Name, SRandom.I);

    private void PlayAndChain(CsvAudio row, AudioType type, string name)
    {
        if (row == null || PlayBgm(row) is not AudioClip clip)
            return;

        AudioSource.Loop = false;
        StartRoutine(ContinueToNextBgm(clip.Length, type, name));
    }

    private IEnumerator ContinueToNextBgm(float seconds, AudioType type, string name)
    {
        yield return Wait.Seconds(seconds);
        PlayNextBgm(type, name);
    }

    private void StopIfPlaying(AudioType type)
    {
        if (CurBgm?.type == type)
            StopBgm();
    }

    private void Muffle(float level, float frequency)
    {
        AudioSource.Volume = GameSetting.instance.BGMVolume * level;
        AudioSource.ReverbMix = level;
        AudioMixer mixer = m_BgmAudioMixer.Mixer;
        m_FrequencyTrans?.Kill();
        m_FrequencyTrans = Tween.To(mixer.GetFloat(Frequency), frequency, MuffleSeconds, value => mixer.SetFloat(Frequency, value));
    }
}
