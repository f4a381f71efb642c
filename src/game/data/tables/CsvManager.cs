namespace Orvix;

/// <summary>Reads and links every content and text table at start, and answers look-ups from then on.</summary>
public partial class CsvManager : Component
{
    public const int DropPoolCount = 8;

    private static TableReadAhead s_ReadAhead;

    private readonly List<(string File, Type Record)> m_TableFiles = [];
    private readonly List<string> m_TextFiles = [];

    // What ReadAll names, in its order: each file with how to parse it and how to fill its table with the rows.
    private readonly List<TableRead> m_Reads = [];

    static CsvManager() => Statics.Join(() => (Instance, s_ReadAhead) = (null, null));

    public static CsvManager Instance { get; private set; }

    /// <summary>The table files that were read, for the content check.</summary>
    internal IReadOnlyList<(string File, Type Record)> TableFiles => m_TableFiles;

    internal IReadOnlyList<string> TextFiles => m_TextFiles;

    public override void OnAdded() => Instance = this;

    public override void Init()
    {
        base.Init();
        ReadAll();
        TableReadAhead ahead = s_ReadAhead?.Content == Assets.Content ? s_ReadAhead : null;
        s_ReadAhead = null;
        try
        {
            for (int i = 0; i < m_Reads.Count; i++)
            {
                TableRead read = m_Reads[i];
                if (read.Record == null)
                    m_TextFiles.Add(read.File);
                else
                    m_TableFiles.Add((read.File, read.Record));

                read.Fill(ahead?.Take(i, read) ?? read.Parse(CsvHelper.LoadBytes));
            }
        }
        finally
        {
            m_Reads.Clear();
        }

        ExecuteOnLoaded();
    }

    /// <summary>
    /// Starts parsing the tables of the content loaded now on worker threads, for the table manager to take when it
    /// starts; what one of them would report while parsed, or how it would fail, it reports and fails with then, as if
    /// it had not been parsed ahead.
    /// </summary>
    public static void ReadAhead()
    {
        var declared = new CsvManager();
        declared.ReadAll();
        s_ReadAhead = new TableReadAhead(Assets.Content, declared.m_Reads);
    }

    /// <summary>Reads one text table in every language and merges them into one row for each key.</summary>
    public static Dictionary<K, T> ReadCsvLocalize<K, T>(string name) where T : CsvLocalize<K>, new() =>
        ReadCsvLocalize<K, T>(name, CsvHelper.LoadBytes);

    private static Dictionary<K, T> ReadCsvLocalize<K, T>(string name, Func<string, byte[]> bytes) where T : CsvLocalize<K>, new()
    {
        var merged = new Dictionary<K, T>();
        foreach ((GameLanguage language, string folder) in CsvLocalize.LanguageDic)
        {
            try
            {
                foreach ((K key, T row) in CsvHelper.ReadCsvLocalize<K, T>(folder + "/" + name, bytes))
                {
                    if (!merged.TryGetValue(key, out T target))
                        merged[key] = target = new T { id = key };

                    foreach ((string entry, string text) in row.Data)
                        target.AddContent(CsvLocalize.TransName(entry, language), text);
                }
            }
            catch (Exception)
            {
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
        {
            int pool = level;
            Read<Dictionary<int, CsvDrop>>($"DropPool/{pool}.csv", typeof(CsvDrop), bytes => CsvHelper.ReadIntCsv<CsvDrop>($"DropPool/{pool}.csv", bytes),
                rows => (CsvDropDic[pool] = []).Load(rows));
        }
    }

    private void ReadTable<T>(Dictionary<int, T> table, string file) where T : class, new() =>
        Read<Dictionary<int, T>>(file, typeof(T), bytes => CsvHelper.ReadIntCsv<T>(file, bytes), table.Load);

    private void ReadTable<T>(Dictionary<string, T> table, string file) where T : class, new()
    {
        Read<Dictionary<string, T>>(file, typeof(T), Parse, table.Load);

        Dictionary<string, T> Parse(Func<string, byte[]> bytes)
        {
            try
            {
                return CsvHelper.ReadStringCsv<T>(bytes(file)) ?? throw new InvalidDataException(CsvHelper.NoTable);
            }
            catch (InvalidDataException exception)
            {
                // Unlike the integer-keyed reader, this one does not say which file it was.
                throw new InvalidDataException($"{exception.Message} ({file})", exception);
            }
        }
    }

    private void ReadTexts<K, T>(Dictionary<K, T> table, string file) where T : CsvLocalize<K>, new() =>
        Read<Dictionary<K, T>>(file, null, bytes => ReadCsvLocalize<K, T>(file, bytes), table.Load);

    private void Read<TRows>(string file, Type record, Func<Func<string, byte[]>, TRows> parse, Action<TRows> fill) where TRows : class =>
        m_Reads.Add(new TableRead(file, record, parse, rows => fill((TRows)rows)));
}
