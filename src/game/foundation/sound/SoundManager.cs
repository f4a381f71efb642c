namespace Orvix.SoundManagement;

/// <summary>The game's music and sound effects.</summary>
public partial class SoundManager : Behaviour, IUpdate
{
    /// <summary>How many plays of one count-limited sound may overlap, unless its first play says otherwise.</summary>
    public const int SECountMax = 3;

    /// <summary>For each count-limited sound, the seconds that each of its plays has left; 0 or less is a free slot.</summary>
    private readonly Dictionary<string, float[]> m_CountLimitedSEDic = [];

    /// <summary>The names ever played under a limit, with the length of their first such play.</summary>
    private readonly Dictionary<string, float> m_LimitedSEDurarion = [];
    private readonly Dictionary<(string Name, AudioType Type), AudioGroup> m_Groups = [];

    [Bind] private BGMPlayer m_BGMPlayer;
    [Bind] private SceneObject m_SETrans;
    [Bind] private AudioMixer m_AudioMixer;
    [Bind] private AudioGroup m_DefaultAudioMixerGroup;
    private float m_GlobalVolume;

    static SoundManager() => Statics.Join(() => Instance = null);

    public static SoundManager Instance { get; private set; }

    public SceneObject SoundEffectTrans => m_SETrans;

    public AudioMixer AudioMixerGroup => m_AudioMixer;

    public void PlayBaseBgm() => m_BGMPlayer.PlayBaseBgm();

    public void PlayBattleBgm() => m_BGMPlayer.PlayBattleBgm();

    /// <inheritdoc cref="BGMPlayer.OpenBattleBgmAhead"/>
    public IEnumerable<Action> OpenBattleBgmAhead(int areaID) => m_BGMPlayer.OpenBattleBgmAhead(areaID);

    public void PlayMainMenuBgm() => m_BGMPlayer.PlayMainMenuBgm();

    public void PlayNamedMusic(string name) => m_BGMPlayer.PlayNamedMusic(name);

    public void StopBgm() => m_BGMPlayer.StopBgm();

    public void StopStartBgm() => m_BGMPlayer.StopBaseBgm();

    public void StopBattleBgm() => m_BGMPlayer.StopBattleBgm();

    public void StopMainMenuBgm() => m_BGMPlayer.StopMainMenuBgm();

    /// <summary>Muffles the music behind a menu.</summary>
    public void SetBgmVolumeLow() => m_BGMPlayer.SetBgmVolumeLow();

    public void SetBgmVolumeRecover() => m_BGMPlayer.RecoverBgmVolume();

    /// <summary>Plays a sound once, if a player is free; with <paramref name="freezeEnable"/> it pauses with the game.</summary>
    public void PlaySE(string seName, bool freezeEnable = true) => SoundEffectPlayer.Pool.I.Get()?.PlayEffect(seName, freezeEnable);

    public void PlaySEWithCountLimited(string seName, bool freezeEnable = true, int countMax = 0)
    {
        if (CanPlaySkillSE(seName))
            SoundEffectPlayer.Pool.I.Get()?.PlaySEWithCountLimited(seName, freezeEnable, countMax);
    }

    public void StopAllSE()
    {
        foreach (SoundEffectPlayer player in SceneObject.GetAllInChildren<SoundEffectPlayer>())
            player.StopPlay();
    }

    public void OnStopAllSE() => StopAllSE();

    public void AddBtnClickSoundEffect(Signal clicked, string tag = null) =>
        clicked.Add(() => PlaySE("buttonclick.mp3", freezeEnable: false));

    public AudioGroup FindMatchingGroup(CsvAudio row) => FindMatchingGroup(row.res, row.type);

    public AudioGroup FindMatchingGroup(string name, AudioType type)
    {
        if (!m_Groups.TryGetValue((name, type), out AudioGroup group))
            m_Groups[(name, type)] = group = MixerRouting.Find(m_AudioMixer, name, type) ?? m_DefaultAudioMixerGroup;

        return group;
    }

    public bool CanPlaySkillSE(string seName) =>
        !m_LimitedSEDurarion.ContainsKey(seName)
        || (m_CountLimitedSEDic.TryGetValue(seName, out float[] slots) && FreeSlot(slots) >= 0);

    /// <summary>Takes a slot of the sound for its length; the first play of a name fixes how many it has.</summary>
    public void AddOnPlayLimitedSE(string seName, float length, int countMax)
    {
        m_LimitedSEDurarion.TryAdd(seName, length);
        if (!m_CountLimitedSEDic.TryGetValue(seName, out float[] slots))
            m_CountLimitedSEDic[seName] = slots = new float[countMax > 0 ? countMax : SECountMax];

        int free = FreeSlot(slots);
        if (free >= 0)
            slots[free] = length;
    }

    public void OnUpdate(float deltaTime)
    {
        foreach (float[] slots in m_CountLimitedSEDic.Values)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                if (slots[i] > 0)
                    slots[i] -= deltaTime;
            }
        }
    }

    /// <summary>The play that an animation asks for: count-limited unless the limit is 0, and nothing for no name.</summary>
    internal void PlayAnimationSE(string seName, bool freezeEnable, int countLimit)
    {
        if (string.IsNullOrEmpty(seName))
            return;

        if (countLimit != 0)
            PlaySEWithCountLimited(seName, freezeEnable, countLimit);
        else
            PlaySE(seName, freezeEnable);
    }

    protected override void OnCreated()
    {
        m_GlobalVolume = AudioListener.Volume;
        SceneObject.Persist();
        Instance = this;
        GameDriver.I.RegUpdate(this, true);
        ListenToOrgans();
    }

    protected override void OnFocusChanged(bool hasFocus) => AudioListener.Volume = hasFocus ? m_GlobalVolume : 0;

    private static int FreeSlot(float[] slots) => Array.FindIndex(slots, secondsLeft => secondsLeft <= 0);
}
