/*
 * Holds the settings as plain fields, with the one live object in a static that GameSettingManager
 * fills on Load and changes through its setters. The initial values are the defaults of a first
 * start, save for the language and version, which Load supplies. Sync lays down the stored form.
 */
namespace Orvix;

/// <summary>The player's settings, as they are stored in the settings file.</summary>
public class GameSetting : SerializableData
{
    public static GameSetting instance;

    public float BGMVolume = 0.5f;
    public float SEVolume = 0.5f;
    public bool FullScreen = true;
    public Resolution Resolution = Resolution.W1920_H1080;
    public FPS FPS = FPS.FPS60;
    public bool VSync;

    /// <summary>The opacity of combat effects, unless <see cref="AutoAlpha"/> is set.</summary>
    public float EffectAlpha = 1f;
    public bool AutoAlpha = true;
    public bool ShowVirtualStick = true;
    public bool LabelPrepose;
    public bool FrontInterface = true;
    public bool BackInterface = true;
    public bool BladderCounter = true;
    public bool ShowDamage = true;
    public bool ShowMonsterHPBar = true;
    public bool SkipTransferAni;
    public bool DetailInfo = true;
    public GameLanguage GameLanguage;
    public RangeSceneFrequencyOption RangeSceneFrequencyOption = RangeSceneFrequencyOption.Never;
    public RangeSceneHPOption RangeSceneHP = RangeSceneHPOption.VHight;
    public InputMode InputMode;
    /// <summary>
    /// Load stamps new defaults with the current version; a stored record with any other number is
    /// refused.
    /// </summary>
    public int SettingVer;

    /// <summary>
    /// Once this reset has run, GetSetting returns null until the next Load or SetSetting.
    /// </summary>
    static GameSetting() => Statics.Join(() => instance = null);

    /// <summary>
    /// The cast cuts off the fraction: a volume of 0.55 gives 5.
    /// </summary>
    public int BGMVolume10 => (int)(BGMVolume * 10);

    public int SEVolume10 => (int)(SEVolume * 10);

    public static GameSetting GetSetting() => instance;

    public static void SetSetting(GameSetting setting) => instance = setting;

    protected override void Sync()
    {
        // The order of these calls is the layout of the file, and differs from that of the fields.
        // Adding, removing or moving one makes older files unreadable as they stand, so SettingVer
        // has to change with it.
        BeginSync();
        SyncFloat(ref BGMVolume);
        SyncFloat(ref SEVolume);
        SyncBool(ref FullScreen);
        SyncEnum(ref Resolution);
        SyncEnum(ref FPS);
        SyncBool(ref VSync);
        SyncFloat(ref EffectAlpha);
        SyncBool(ref AutoAlpha);
        SyncBool(ref ShowVirtualStick);
        SyncBool(ref LabelPrepose);
        SyncBool(ref BladderCounter);
        SyncBool(ref ShowDamage);
        SyncBool(ref ShowMonsterHPBar);
        SyncBool(ref SkipTransferAni);
        SyncEnum(ref GameLanguage);
        SyncEnum(ref RangeSceneFrequencyOption);
        SyncEnum(ref RangeSceneHP);
        SyncEnum(ref InputMode);
        SyncBool(ref FrontInterface);
        SyncBool(ref BackInterface);
        SyncBool(ref DetailInfo);
        SyncInt(ref SettingVer);
        EndSync();
    }
}
