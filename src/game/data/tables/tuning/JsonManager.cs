using System.Text.Json;

namespace Orvix;

/// <summary>Reads the two files of global tuning numbers at start.</summary>
public class JsonManager : Component
{
    private static readonly JsonSerializerOptions Options =
        new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    static JsonManager() => Statics.Join(() => (Ins, SkillConstSetting.Setting, MiscCfg.Instance) = (null, null, null));

    public static JsonManager Ins { get; private set; }

    /// <summary>Maps a file's members to public fields and properties by name; unknown ones are ignored.</summary>
    public static T Load<T>(string name) where T : class
    {
        string key = CsvHelper.GetCfgPath(name);
        TextAsset file = Assets.Load<TextAsset>(key) ?? throw new ContentException(key, 0, "the file is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(file.Text, Options) ?? throw new JsonException("expected an object");
        }
        catch (JsonException exception)
        {
            throw new ContentException(key, 0, exception.Message);
        }
    }

    public override void Init()
    {
        base.Init();
        Ins = this;
        LoadSkillConstSetting();
    }

    public void LoadSkillConstSetting()
    {
        SkillConstSetting.Setting = Load<SkillConstSetting>("SkillConstSetting.txt");
        MiscCfg.Instance = Load<MiscCfg>("Misc.json");
    }
}
