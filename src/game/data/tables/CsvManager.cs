using System.Runtime.ExceptionServices;

namespace Orvix;

/// <summary>Reads and links every content and text table at start, and answers look-ups from then on.</summary>
public partial class CsvManager : Component
{
    public const int DropPoolCount = 8;

    private readonly List<(string File, Type Record)> m_TableFiles = [];
    private readonly List<string> m_TextFiles = [];

    // What was read and waits to be parsed, and how to fill its table once it is.
    private readonly List<(Func<object> Parse, Action<object> Fill)> m_Reads = [];

    static CsvManager() => Statics.Join(() => Instance = null);

    public static CsvManager Instance { get; private set; }

    /// <summary>The table files that were read, for the content check.</summary>
    internal IReadOnlyList<(string File, Type Record)> TableFiles => m_TableFiles;

    internal IReadOnlyList<string> TextFiles => m_TextFiles;

    public override void OnAdded() => Instance = this;

    public override void Init()
    {
        base.Init();
        ReadAll();
        FinishReads();
        ExecuteOnLoaded();
    }

    /// <summary>Reads one text table in every language and merges them into one row for each key.</summary>
    public static Dictionary<K, T> ReadCsvLocalize<K, T>(string name) where T : CsvLocalize<K>, new() =>
        MergeLanguages(name, ParseLanguages<K, T>(name, LoadLanguages(name)));

    /// <summary>The bytes of the table's file in each language, in the order of the languages; null where one is missing.</summary>
    private static byte[][] LoadLanguages(string name) =>
        [.. CsvLocalize.LanguageDic.Values.Select(folder => CsvHelper.LoadLocalizeBytes(folder + "/" + name))];

    /// <summary>The rows of each language, or what went wrong in it; any thread may parse.</summary>
    private static (Dictionary<K, T> Rows, Exception Error)[] ParseLanguages<K, T>(string name, byte[][] languages) where T : CsvLocalize<K>, new() =>
        [.. CsvLocalize.LanguageDic.Values.Select((folder, i) =>
        {
            if (languages[i] == null)
                return ((Dictionary<K, T>)null, (Exception)null);

            try
            {
                return (CsvHelper.ParseCsvLocalize<K, T>(languages[i], folder + "/" + name), null);
            }
            catch (Exception exception)
            {
                return (null, exception);
            }
        })];

    /// <summary>Merges the languages in their order, with the errors that reading them one after another would log.</summary>
    private static Dictionary<K, T> MergeLanguages<K, T>(string name, (Dictionary<K, T> Rows, Exception Error)[] languages) where T : CsvLocalize<K>, new()
    {
        var merged = new Dictionary<K, T>();
        int i = 0;
        foreach ((GameLanguage language, string folder) in CsvLocalize.LanguageDic)
        {
            (Dictionary<K, T> rows, Exception error) = languages[i++];
            if (error != null)
            {
                Log.Error("error while ReadCsvLocalize name:" + name + " lang:" + folder);
                ExceptionDispatchInfo.Throw(error);
            }

            if (rows == null)
            {
                Log.Error(CsvHelper.CannotLoadLocalize(folder + "/" + name));
                continue;
            }

            foreach ((K key, T row) in rows)
            {
                if (!merged.TryGetValue(key, out T target))
                    merged[key] = target = new T { id = key };

                foreach ((string entry, string text) in row.Data)
                    target.AddContent(CsvLocalize.TransName(entry, language), text);
            }
        }

        return merged;
    }

    // Where two files fill one table, the second wins on a repeated id.
    private void ReadAll()
    {
        ReadTable(CsvSkillNodetDic, "SkillNode/SkillNode.csv");
        ReadTable(CsvSkillNodetDic, "SkillNode/SkillNode_Monster.csv");
        ReadTable(CsvSkillNodeEffectDic, "SkillNode/SkillNodeEffect.csv");
        ReadTable(CsvPlayerOrganDic, "SkillNode/PlayerOrgan.csv");
        ReadTable(CsvBackInterfaceDic, "BackInterface.csv");
        ReadTable(CsvBulletEffectDic, "BulletEffect.csv");
        ReadTable(CsvAreaDic, "Area.csv");
        ReadTable(CsvMapDic, "Map.csv");
        ReadTable(CsvLevelDic, "Level.csv");
        ReadTable(CsvTrialDic, "Trial.csv");
        ReadTable(CsvActorDic, "Actor.csv");
        ReadTable(CsvLevelLogicDic, "LevelLogic.csv");
        ReadTable(CsvFormationDic, "Formation.csv");
        ReadTable(CsvActorEffectDic, "ActorEffect.csv");
        ReadTable(CsvAudioDic, "Audio.csv");
        ReadTable(CsvSkillPropertyDic, "SkillProperty.csv");
        ReadTable(CsvBossSkillDic, "Boss/BossSkill.csv");
        ReadTable(CsvActorSkillDic, "ActorSkill.csv");
        ReadTable(CsvGeneDic, "Gene.csv");
        ReadTable(CsvDifficultyAffixDic, "DifficultyAffix.csv");
        ReadTable(CsvAreaDifficultyAwardDic, "AreaDifficultyAward.csv");
        ReadTable(CsvGameEntityDic, "GameEntity.csv");
        ReadTexts(CsvLocalizeSkillNodeInfoDic, "SkillNodeInfo.csv");
        ReadTexts(CsvLocalizeSkillPropertyDic, "SkillProperty.csv");
        ReadTexts(CsvLocalizeMiscDic, "Misc.csv");
        ReadTexts(CsvLocalizeSkillNodeTypeDic, "SkillNodeTypeInfos.csv");
        ReadTable(CsvSkillOrganInfoDic, "SkillOrganInfo.csv");
        ReadDropPools();
        ReadTable(CsvSpecificDropDic, "DropPool/SpecificDrop.csv");
        ReadTexts(CsvLocalizeGeneDic, "Gene.csv");
        ReadTable(CsvSkillAffixDic, "SkillAffix/SkillAffix.csv");
        ReadTable(CsvSkillAffixDic, "SkillAffix/SkillAffixSpecial.csv");
        ReadTable(CsvAffixElementDic, "SkillAffix/AffixElement.csv");
        ReadTable(CsvTestNodeAffixDic, "SkillAffix/OrganTest.csv");
        ReadTexts(CsvLocalizeSkillAffixDic, "SkillAffix.csv");
        ReadTable(CsvPotionDic, "Potion.csv");
        ReadTexts(CsvLocalizePotionDic, "Potion.csv");
        ReadTexts(CsvLocalizeTrialDic, "Trial.csv");
        ReadTexts(CsvLocalizeAreaDic, "Area.csv");
        ReadTable(CsvNPCSkillInfoDic, "NPCSkillInfo.csv");
        ReadTable(CsvDialogDic, "Dialog.csv");
        ReadTexts(CsvLocalizeDialogDic, "Dialog.csv");
        ReadTable(CsvTaskDic, "Task.csv");
        ReadTexts(CsvLocalizeTaskDic, "Task.csv");
        ReadTexts(CsvLocalizeTaskDetailDic, "TaskDetail.csv");
        ReadTable(CsvActorBuffDic, "ActorBuff.csv");
        ReadTexts(CsvActorLocalizeDic, "Actor.csv");
        ReadTable(CsvTutorialDic, "Tutorial.csv");
        ReadTable(CsvTutorialContentDic, "TutorialContent.csv");
        ReadTexts(CsvLocalizeTutorialDic, "Tutorial.csv");
        ReadTexts(CsvLocalizeTutorialContentDic, "TutorialContent.csv");
        ReadTexts(CsvLocalizeDifficultyDic, "Difficulty.csv");
        ReadTable(CsvLevelTypeDic, "LevelType.csv");
        ReadTexts(CsvLocalizeStoryDic, "Story.csv");
        ReadTable(CsvDifficultyTrapDic, "DifficultyTrap.csv");
        ReadTable(CsvChallengeDifficultyDic, "ChallengeDifficulty.csv");
        ReadTable(CsvDifficultyDataDic, "DifficultyData.csv");
        ReadTable(CsvAchievementDic, "Achievement.csv");
        ReadTable(CsvParagonDic, "Paragon.csv");
        ReadTexts(CsvLocalizeParagonDic, "Paragon.csv");
    }

    private void ReadDropPools()
    {
        for (int level = 1; level <= DropPoolCount; level++)
            ReadTable(CsvDropDic[level] = [], $"DropPool/{level}.csv");
    }

    // The bytes are read here, on this thread and in this order; the parsing is left to other threads.
    private void ReadTable<T>(Dictionary<int, T> table, string file) where T : class, new()
    {
        m_TableFiles.Add((file, typeof(T)));
        byte[] bytes = CsvHelper.LoadBytes(file);
        Queue(() => CsvHelper.ReadIntCsv<T>(bytes, file), table.Load);
    }

    private void ReadTable<T>(Dictionary<string, T> table, string file) where T : class, new()
    {
        m_TableFiles.Add((file, typeof(T)));
        byte[] bytes = CsvHelper.LoadBytes(file);
        Queue(Parse, table.Load);

        Dictionary<string, T> Parse()
        {
            try
            {
                return CsvHelper.ReadStringCsv<T>(bytes) ?? throw new InvalidDataException(CsvHelper.NoTable);
            }
            catch (InvalidDataException exception)
            {
                // Unlike the integer-keyed reader, this one does not say which file it was.
                throw new InvalidDataException($"{exception.Message} ({file})", exception);
            }
        }
    }

    private void ReadTexts<K, T>(Dictionary<K, T> table, string file) where T : CsvLocalize<K>, new()
    {
        m_TextFiles.Add(file);
        byte[][] languages = LoadLanguages(file);
        Queue(() => ParseLanguages<K, T>(file, languages), parsed => table.Load(MergeLanguages(file, parsed)));
    }

    private void Queue<T>(Func<T> parse, Action<T> fill) => m_Reads.Add((() => parse(), parsed => fill((T)parsed)));

    /// <summary>Parses every table at once, and fills them in the order they were read, as if one after another.</summary>
    private void FinishReads()
    {
        Task<object>[] parsing = [.. m_Reads.Select(read => Task.Run(read.Parse))];
        try
        {
            for (int i = 0; i < parsing.Length; i++)
                m_Reads[i].Fill(parsing[i].GetAwaiter().GetResult());
        }
        finally
        {
            m_Reads.Clear();
        }
    }
}
