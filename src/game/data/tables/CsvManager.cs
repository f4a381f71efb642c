/*
 * Loads the tables when Init runs and keeps them for look-ups through Instance. ReadAll works
 * through a fixed list of files: a ReadTable overload, chosen by key type, loads a content table,
 * and ReadTexts loads a text table with its languages merged. ExecuteOnLoaded comes only after
 * that, because a link may need a table that is read late. Each read also notes its file in
 * m_TableFiles or m_TextFiles. A failed read is not swallowed: its exception leaves Init and no
 * linking takes place.
 */
namespace Orvix;

/// <summary>Reads and links every content and text table at start, and answers look-ups from then on.</summary>
public partial class CsvManager : Component
{
    /// <summary>
    /// ReadDropPools reads this many numbered files, DropPool/1.csv to DropPool/8.csv, so raising
    /// the count needs a further file.
    /// </summary>
    public const int DropPoolCount = 8;

    /// <summary>
    /// One entry for each file, not each table: the two SkillNode files give two entries with the
    /// same record type.
    /// </summary>
    private readonly List<(string File, Type Record)> m_TableFiles = [];
    /// <summary>
    /// Bare names without the language folder, so one entry stands for that file in all languages.
    /// </summary>
    private readonly List<string> m_TextFiles = [];

    /// <summary>
    /// A static constructor runs once, before the first use of the class, so the reset is
    /// registered before Instance can be set.
    /// </summary>
    static CsvManager() => Statics.Join(() => Instance = null);

    public static CsvManager Instance { get; private set; }

    /// <summary>The table files that were read, for the content check.</summary>
    internal IReadOnlyList<(string File, Type Record)> TableFiles => m_TableFiles;

    internal IReadOnlyList<string> TextFiles => m_TextFiles;

    /// <summary>
    /// The manager added last is the one that Instance returns.
    /// </summary>
    public override void OnAdded() => Instance = this;

    public override void Init()
    {
        base.Init();
        ReadAll();
        ExecuteOnLoaded();
    }

    /// <summary>Reads one text table in every language and merges them into one row for each key.</summary>
    public static Dictionary<K, T> ReadCsvLocalize<K, T>(string name) where T : CsvLocalize<K>, new()
    {
        var merged = new Dictionary<K, T>();
        // Languages form the outer loop, so a key keeps the place it got from the first language
        // that has it.
        foreach ((GameLanguage language, string folder) in CsvLocalize.LanguageDic)
        {
            try
            {
                foreach ((K key, T row) in CsvHelper.ReadCsvLocalize<K, T>(folder + "/" + name))
                {
                    // The first language to bring a key creates its row and later ones add to it.
                    // A key that one language lacks still has a row, just without contents from
                    // that language.
                    if (!merged.TryGetValue(key, out T target))
                        merged[key] = target = new T { id = key };

                    target.AddContents(row, language);
                }
            }
            catch (Exception)
            {
                // Tells which file and language failed; the bare throw then passes the same
                // exception on with its stack trace.
                Log.Error("error while ReadCsvLocalize name:" + name + " lang:" + folder);
                throw;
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
        // Shares its name with a content table read above, but ReadTexts looks for it in the
        // language folders.
        ReadTexts(CsvLocalizeSkillPropertyDic, "SkillProperty.csv");
        ReadTexts(CsvLocalizeMiscDic, "Misc.csv");
        ReadTexts(CsvLocalizeSkillNodeTypeDic, "SkillNodeTypeInfos.csv");
        ReadTable(CsvSkillOrganInfoDic, "SkillOrganInfo.csv");
        ReadDropPools();
        ReadTable(CsvSpecificDropDic, "DropPool/SpecificDrop.csv");
        ReadTexts(CsvLocalizeGeneDic, "Gene.csv");
        ReadTable(CsvSkillAffixDic, "SkillAffix/SkillAffix.csv");
        // Has to follow SkillAffix.csv: in the other order the ordinary row would win on a shared
        // id.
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
        // The assignment stores a new dictionary under the level and passes that same object on to
        // be filled.
        for (int level = 1; level <= DropPoolCount; level++)
            ReadTable(CsvDropDic[level] = [], $"DropPool/{level}.csv");
    }

    private void ReadTable<T>(Dictionary<int, T> table, string file) where T : class, new()
    {
        m_TableFiles.Add((file, typeof(T)));
        // Copying into the existing dictionary is what lets a second file add to the same table.
        table.Load(CsvHelper.ReadIntCsv<T>(file));
    }

    private void ReadTable<T>(Dictionary<string, T> table, string file) where T : class, new()
    {
        m_TableFiles.Add((file, typeof(T)));
        try
        {
            // A null result is turned into an InvalidDataException so that the catch below adds
            // the file's name to it as well. Exceptions of unrelated types pass through unchanged.
            table.Load(CsvHelper.ReadStringCsv<T>(file) ?? throw new InvalidDataException(CsvHelper.NoTable));
        }
        catch (InvalidDataException exception)
        {
            // Unlike the integer-keyed reader, this one does not say which file it was.
            throw new InvalidDataException($"{exception.Message} ({file})", exception);
        }
    }

    private void ReadTexts<K, T>(Dictionary<K, T> table, string file) where T : CsvLocalize<K>, new()
    {
        m_TextFiles.Add(file);
        table.Load(ReadCsvLocalize<K, T>(file));
    }
}
