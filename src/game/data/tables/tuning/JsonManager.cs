using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvix;

/// <summary>Reads the two files of global tuning numbers at start.</summary>
public class JsonManager : Component
{
    static JsonManager() => Statics.Join(() => (Ins, SkillConstSetting.Setting, MiscCfg.Instance) = (null, null, null));

    public static JsonManager Ins { get; private set; }

    /// <summary>
    /// Maps a file's members to public fields and properties by name; unknown ones are ignored. Reads the types that
    /// <see cref="TuningJson"/> names.
    /// </summary>
    public static T Load<T>(string name) where T : class
    {
        string key = CsvHelper.GetCfgPath(name);
        TextAsset file = Assets.Load<TextAsset>(key) ?? throw new ContentException(key, 0, "the file is missing");
        try
        {
            var reader = (JsonTypeInfo<T>)TuningJson.Default.GetTypeInfo(typeof(T));
            return JsonSerializer.Deserialize(file.Text, reader) ?? throw new JsonException("expected an object");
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

/// <summary>
/// The readers of the tuning files, written when the game is built: reading them at run time by reflection would set their
/// members through code made then, which no image compiled ahead can hold.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(SkillConstSetting))]
[JsonSerializable(typeof(MiscCfg))]
internal sealed partial class TuningJson : JsonSerializerContext;
