/*
 * Holds the game's texts, one merged row per key for all languages, in the same shape as the
 * content tables. ReadTexts fills each dictionary through ReadCsvLocalize, which reads the file
 * once per language folder and adds that language's contents to the key's row. Skill properties
 * and misc texts have string keys, the rest integer ids. The getters return the live dictionaries.
 * A null from a look-up means that no language had the key.
 */
namespace Orvix;

// The text tables. They iterate in file order and are never to be changed; a look-up gives null on a miss.
public partial class CsvManager
{
    /// <summary>
    /// Read from SkillNodeInfo.csv; the texts for node types are a table of their own,
    /// CsvLocalizeSkillNodeTypeDic.
    /// </summary>
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeSkillNodeInfoDic = [];
    /// <summary>
    /// Its SkillProperty.csv lies in the language folders and is not the file of the same name
    /// behind CsvSkillPropertyDic.
    /// </summary>
    public readonly Dictionary<string, CsvLocalizeString> CsvLocalizeSkillPropertyDic = [];
    /// <summary>
    /// Keyed by string, so a mistyped id compiles and shows only at run time, as a null row.
    /// </summary>
    public readonly Dictionary<string, CsvLocalizeString> CsvLocalizeMiscDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeSkillNodeTypeDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeGeneDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeSkillAffixDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizePotionDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeTrialDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeAreaDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeDialogDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeTaskDic = [];
    /// <summary>
    /// Separate from CsvLocalizeTaskDic and read from TaskDetail.csv, so a task id may have a row
    /// in one table and none in the other.
    /// </summary>
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeTaskDetailDic = [];
    /// <summary>
    /// Read by ReadTexts from the language folders' Actor.csv like its neighbours, though its name
    /// follows another pattern.
    /// </summary>
    public readonly Dictionary<int, CsvLocalizeInt> CsvActorLocalizeDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeTutorialDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeTutorialContentDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeDifficultyDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeStoryDic = [];
    public readonly Dictionary<int, CsvLocalizeInt> CsvLocalizeParagonDic = [];

    /// <summary>
    /// A property, as are the getters for misc texts and node types; the other whole-table getters
    /// here are methods.
    /// </summary>
    public Dictionary<int, CsvLocalizeInt> GetCsvSkillNodeInfoDics => CsvLocalizeSkillNodeInfoDic;
    public CsvLocalizeInt GetCsvSkillNodeInfo(int id) => CsvHelper.GetCfg(id, CsvLocalizeSkillNodeInfoDic);

    public Dictionary<string, CsvLocalizeString> GetCsvLocalizeSkillPropertys() => CsvLocalizeSkillPropertyDic;
    public CsvLocalizeString GetCsvLocalizeSkillProperty(string id) => CsvHelper.GetCfg(id, CsvLocalizeSkillPropertyDic);

    public Dictionary<string, CsvLocalizeString> GetCsvLocalizeMiscs => CsvLocalizeMiscDic;
    public CsvLocalizeString GetLocalizeMisc(string id) => CsvHelper.GetCfg(id, CsvLocalizeMiscDic);

    public Dictionary<int, CsvLocalizeInt> GetLocalizeCsvSkillNodeTypeDics => CsvLocalizeSkillNodeTypeDic;
    public CsvLocalizeInt GetLocalizeCsvSkillNodeType(int id) => CsvHelper.GetCfg(id, CsvLocalizeSkillNodeTypeDic);

    public Dictionary<int, CsvLocalizeInt> GetCsvLocalizeGenes() => CsvLocalizeGeneDic;
    public CsvLocalizeInt GetLocalizeGene(int id) => CsvHelper.GetCfg(id, CsvLocalizeGeneDic);

    public Dictionary<int, CsvLocalizeInt> GetCsvLocalizeSkillAffixs() => CsvLocalizeSkillAffixDic;
    public CsvLocalizeInt GetCsvLocalizeSkillAffix(int id) => CsvHelper.GetCfg(id, CsvLocalizeSkillAffixDic);

    /// <summary>
    /// From here on, most whole-table getters are named after the field: CsvLocalizePotions()
    /// returns CsvLocalizePotionDic.
    /// </summary>
    public Dictionary<int, CsvLocalizeInt> CsvLocalizePotions() => CsvLocalizePotionDic;
    public CsvLocalizeInt GetLocalizePotion(int id) => CsvHelper.GetCfg(id, CsvLocalizePotionDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeTrials() => CsvLocalizeTrialDic;
    public CsvLocalizeInt GetLocalizeTrial(int id) => CsvHelper.GetCfg(id, CsvLocalizeTrialDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeAreas() => CsvLocalizeAreaDic;
    public CsvLocalizeInt GetLocalizeArea(int id) => CsvHelper.GetCfg(id, CsvLocalizeAreaDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeDialogs() => CsvLocalizeDialogDic;
    public CsvLocalizeInt GetLocalizeDialog(int id) => CsvHelper.GetCfg(id, CsvLocalizeDialogDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeTasks() => CsvLocalizeTaskDic;
    public CsvLocalizeInt GetLocalizeTask(int id) => CsvHelper.GetCfg(id, CsvLocalizeTaskDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeTaskDetails() => CsvLocalizeTaskDetailDic;
    public CsvLocalizeInt GetLocalizeTaskDetail(int id) => CsvHelper.GetCfg(id, CsvLocalizeTaskDetailDic);

    public Dictionary<int, CsvLocalizeInt> GetCsvActorLocalizes() => CsvActorLocalizeDic;
    public CsvLocalizeInt GetCsvActorLocalize(int id) => CsvHelper.GetCfg(id, CsvActorLocalizeDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeTutorials() => CsvLocalizeTutorialDic;
    public CsvLocalizeInt GetLocalizeTutorial(int id) => CsvHelper.GetCfg(id, CsvLocalizeTutorialDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeTutorialContents() => CsvLocalizeTutorialContentDic;
    public CsvLocalizeInt GetLocalizeTutorialContent(int id) => CsvHelper.GetCfg(id, CsvLocalizeTutorialContentDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeDifficultys() => CsvLocalizeDifficultyDic;
    /// <summary>
    /// Has no fallback, unlike GetCsvDifficultyData: a difficulty that borrows the last data row
    /// still gets null for its text unless it has a text row.
    /// </summary>
    public CsvLocalizeInt GetLocalizeDifficulty(int id) => CsvHelper.GetCfg(id, CsvLocalizeDifficultyDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeStorys() => CsvLocalizeStoryDic;
    public CsvLocalizeInt GetLocalizeStory(int id) => CsvHelper.GetCfg(id, CsvLocalizeStoryDic);

    public Dictionary<int, CsvLocalizeInt> CsvLocalizeParagons() => CsvLocalizeParagonDic;
    /// <summary>
    /// Takes only the integer id; a caller with a ParagonType has to cast it, as GetCsvParagon does
    /// for content rows.
    /// </summary>
    public CsvLocalizeInt GetLocalizeParagon(int id) => CsvHelper.GetCfg(id, CsvLocalizeParagonDic);
}
