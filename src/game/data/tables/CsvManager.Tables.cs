/*
 * Holds the content rows in dictionaries and answers look-ups by key through CsvHelper.GetCfg.
 * ReadAll fills the tables from their files at start, except the affix groups, which GroupAffixes
 * derives from the affix rows; ExecuteOnLoaded then completes some rows in place. A table has one
 * getter for the whole dictionary and one for a single row. The whole-table getters return the
 * live dictionary, not a copy, so a change made by one caller would reach every other reader;
 * readonly protects the reference, not the contents. Look-ups made before Init find the tables
 * empty.
 */
namespace Orvix;

// The content tables. They iterate in file order and are never to be changed; a look-up gives null on a miss.
public partial class CsvManager
{
    /// <summary>
    /// Two files share this table. A row of SkillNode_Monster.csv replaces a SkillNode.csv row of
    /// the same id but keeps that row's place in the order.
    /// </summary>
    public readonly Dictionary<int, CsvSkillNode> CsvSkillNodetDic = [];
    public readonly Dictionary<int, CsvSkillNodeEffect> CsvSkillNodeEffectDic = [];
    public readonly Dictionary<int, CsvPlayerOrgan> CsvPlayerOrganDic = [];
    /// <summary>
    /// FrontInterfaceOf scans the back list of these rows and turns their ids into mask bits, so a
    /// new id also takes up a bit.
    /// </summary>
    public readonly Dictionary<int, CsvBackInterface> CsvBackInterfaceDic = [];
    public readonly Dictionary<int, CsvBulletEffect> CsvBulletEffectDic = [];
    /// <summary>
    /// ExecuteOnLoaded gives these rows their trials, sorted by trial_index.
    /// </summary>
    public readonly Dictionary<int, CsvArea> CsvAreaDic = [];
    public readonly Dictionary<int, CsvMap> CsvMapDic = [];
    public readonly Dictionary<int, CsvLevel> CsvLevelDic = [];
    /// <summary>
    /// The middle link of the chain: a trial names its area by id, and receives the levels whose
    /// trial column names it.
    /// </summary>
    public readonly Dictionary<int, CsvTrial> CsvTrialDic = [];
    public readonly Dictionary<int, CsvActor> CsvActorDic = [];
    public readonly Dictionary<int, CsvLevelLogic> CsvLevelLogicDic = [];
    public readonly Dictionary<int, CsvFormation> CsvFormationDic = [];
    /// <summary>
    /// Keyed by the effect's name, under which MeasureActorEffects also loads the animation
    /// controller; renaming a key without its asset leaves the clip lengths unmeasured.
    /// </summary>
    public readonly Dictionary<string, CsvActorEffect> CsvActorEffectDic = [];
    public readonly Dictionary<int, CsvAudio> CsvAudioDic = [];
    /// <summary>
    /// String-keyed, so it is read by the ReadTable overload that adds the file's name to a
    /// failure.
    /// </summary>
    public readonly Dictionary<string, CsvSkillProperty> CsvSkillPropertyDic = [];
    /// <summary>
    /// Ids here and in CsvActorSkillDic are looked up separately, so the same number may name a row
    /// in both.
    /// </summary>
    public readonly Dictionary<int, CsvBossSkill> CsvBossSkillDic = [];
    public readonly Dictionary<int, CsvActorSkill> CsvActorSkillDic = [];
    public readonly Dictionary<int, CsvGene> CsvGeneDic = [];
    public readonly Dictionary<int, CsvDifficultyAffix> CsvDifficultyAffixDic = [];
    public readonly Dictionary<int, CsvAreaDifficultyAward> CsvAreaDifficultyAwardDic = [];
    public readonly Dictionary<int, CsvGameEntity> CsvGameEntityDic = [];
    public readonly Dictionary<int, CsvSkillOrganInfo> CsvSkillOrganInfoDic = [];
    /// <summary>
    /// Read from the DropPool folder like CsvDropDic, but it is one flat table by id, with no pool
    /// level above it.
    /// </summary>
    public readonly Dictionary<int, CsvSpecificDrop> CsvSpecificDropDic = [];
    /// <summary>
    /// SkillAffixSpecial.csv is loaded over SkillAffix.csv before any linking, so where both have
    /// an id, the special row is the one that gets grouped and linked.
    /// </summary>
    public readonly Dictionary<int, CsvSkillAffix> CsvSkillAffixDic = [];
    public readonly Dictionary<int, CsvAffixElement> CsvAffixElementDic = [];
    /// <summary>
    /// Its source is SkillAffix/OrganTest.csv, which the name does not show.
    /// </summary>
    public readonly Dictionary<int, CsvTestNodeAffix> CsvTestNodeAffixDic = [];
    public readonly Dictionary<int, CsvPotion> CsvPotionDic = [];
    public readonly Dictionary<int, CsvNPCSkillInfo> CsvNPCSkillInfoDic = [];
    public readonly Dictionary<int, CsvDialog> CsvDialogDic = [];
    public readonly Dictionary<int, CsvTask> CsvTaskDic = [];
    public readonly Dictionary<int, CsvActorBuff> CsvActorBuffDic = [];
    public readonly Dictionary<int, CsvTutorial> CsvTutorialDic = [];
    public readonly Dictionary<int, CsvTutorialContent> CsvTutorialContentDic = [];
    public readonly Dictionary<int, CsvLevelType> CsvLevelTypeDic = [];
    public readonly Dictionary<int, CsvDifficultyTrap> CsvDifficultyTrapDic = [];
    public readonly Dictionary<int, CsvChallengeDifficulty> CsvChallengeDifficultyDic = [];
    /// <summary>
    /// Row order carries meaning here: the last row answers for difficulties without one, so
    /// appending a row with a new id changes that answer.
    /// </summary>
    public readonly Dictionary<int, CsvDifficultyData> CsvDifficultyDataDic = [];
    public readonly Dictionary<int, CsvAchievement> CsvAchievementDic = [];
    public readonly Dictionary<int, CsvParagon> CsvParagonDic = [];
    /// <summary>
    /// The outer key is the pool level, from 1 to DropPoolCount, and the inner key is the row's id
    /// in that level's file. The same id may therefore stand in several pools.
    /// </summary>
    public readonly Dictionary<int, Dictionary<int, CsvDrop>> CsvDropDic = [];
    /// <summary>
    /// No file feeds this table: GroupAffixes clears it and rebuilds it from CsvSkillAffixDic,
    /// keyed by basic_id.
    /// </summary>
    public readonly Dictionary<int, CsvSkillAffixBasic> CsvSkillAffixBasicInfoDic = [];

    public Dictionary<int, CsvSkillNode> GetCsvSkillNodes() => CsvSkillNodetDic;
    public CsvSkillNode GetCsvSkillNode(int id) => CsvHelper.GetCfg(id, CsvSkillNodetDic);

    public Dictionary<int, CsvSkillNodeEffect> GetCsvSkillNodeEffects() => CsvSkillNodeEffectDic;
    public CsvSkillNodeEffect GetCsvSkillNodeEffect(int id) => CsvHelper.GetCfg(id, CsvSkillNodeEffectDic);

    public Dictionary<int, CsvPlayerOrgan> GetCsvPlayerOrgans() => CsvPlayerOrganDic;
    public CsvPlayerOrgan GetCsvPlayerOrgan(int id) => CsvHelper.GetCfg(id, CsvPlayerOrganDic);

    public Dictionary<int, CsvBackInterface> GetCsvBackInterfaces() => CsvBackInterfaceDic;
    public CsvBackInterface GetCsvBackInterface(int id) => CsvHelper.GetCfg(id, CsvBackInterfaceDic);

    public Dictionary<int, CsvBulletEffect> GetCsvBulletEffects() => CsvBulletEffectDic;
    public CsvBulletEffect GetCsvBulletEffect(int id) => CsvHelper.GetCfg(id, CsvBulletEffectDic);

    public Dictionary<int, CsvArea> GetCsvAreas() => CsvAreaDic;
    public CsvArea GetCsvArea(int id) => CsvHelper.GetCfg(id, CsvAreaDic);

    public Dictionary<int, CsvMap> GetCsvMaps() => CsvMapDic;
    public CsvMap GetCsvMap(int id) => CsvHelper.GetCfg(id, CsvMapDic);

    public Dictionary<int, CsvLevel> GetCsvLevels() => CsvLevelDic;
    public CsvLevel GetCsvLevel(int id) => CsvHelper.GetCfg(id, CsvLevelDic);

    public Dictionary<int, CsvTrial> GetCsvTrials() => CsvTrialDic;
    public CsvTrial GetCsvTrial(int id) => CsvHelper.GetCfg(id, CsvTrialDic);

    public Dictionary<int, CsvActor> GetCsvActors() => CsvActorDic;
    public CsvActor GetCsvActor(int id) => CsvHelper.GetCfg(id, CsvActorDic);

    public Dictionary<int, CsvLevelLogic> GetCsvLevelLogics() => CsvLevelLogicDic;
    public CsvLevelLogic GetCsvLevelLogic(int id) => CsvHelper.GetCfg(id, CsvLevelLogicDic);

    public Dictionary<int, CsvFormation> GetCsvFormations() => CsvFormationDic;
    public CsvFormation GetCsvFormation(int id) => CsvHelper.GetCfg(id, CsvFormationDic);

    public Dictionary<string, CsvActorEffect> GetCsvActorEffectDic() => CsvActorEffectDic;
    /// <summary>
    /// The id is a name, and the dictionary uses the default string comparer, so upper and lower
    /// case count as different.
    /// </summary>
    public CsvActorEffect GetCsvActorEffect(string id) => CsvHelper.GetCfg(id, CsvActorEffectDic);

    public Dictionary<int, CsvAudio> GetCsvAudios() => CsvAudioDic;
    public CsvAudio GetCsvAudio(int id) => CsvHelper.GetCfg(id, CsvAudioDic);

    public Dictionary<string, CsvSkillProperty> GetCsvSkillPropertys() => CsvSkillPropertyDic;
    public CsvSkillProperty GetCsvSkillProperty(string id) => CsvHelper.GetCfg(id, CsvSkillPropertyDic);

    public Dictionary<int, CsvBossSkill> GetCsvBossSkills() => CsvBossSkillDic;
    public CsvBossSkill GetCsvBossSkill(int id) => CsvHelper.GetCfg(id, CsvBossSkillDic);

    public Dictionary<int, CsvActorSkill> GetCsvActorSkills() => CsvActorSkillDic;
    public CsvActorSkill GetCsvActorSkill(int id) => CsvHelper.GetCfg(id, CsvActorSkillDic);

    public Dictionary<int, CsvGene> GetCsvGenes() => CsvGeneDic;
    public CsvGene GetCsvGene(int id) => CsvHelper.GetCfg(id, CsvGeneDic);

    public Dictionary<int, CsvDifficultyAffix> GetCsvDifficultyAffixes() => CsvDifficultyAffixDic;
    public CsvDifficultyAffix GetCsvDifficultyAffix(int id) => CsvHelper.GetCfg(id, CsvDifficultyAffixDic);

    public Dictionary<int, CsvAreaDifficultyAward> GetCsvAreaDifficultyAwards() => CsvAreaDifficultyAwardDic;
    public CsvAreaDifficultyAward GetCsvDifficultyAward(int id) => CsvHelper.GetCfg(id, CsvAreaDifficultyAwardDic);

    public Dictionary<int, CsvGameEntity> GetCsvGameEntitys() => CsvGameEntityDic;
    public CsvGameEntity GetCsvGameEntity(int id) => CsvHelper.GetCfg(id, CsvGameEntityDic);

    /// <summary>
    /// A property, unlike the whole-table getters around it, so it is read without parentheses.
    /// </summary>
    public Dictionary<int, CsvSkillOrganInfo> GetCsvSkillOrganInfoDic => CsvSkillOrganInfoDic;
    public CsvSkillOrganInfo GetCsvSkillOrganInfo(int id) => CsvHelper.GetCfg(id, CsvSkillOrganInfoDic);

    public Dictionary<int, CsvSpecificDrop> GetCsvSpecificDrops() => CsvSpecificDropDic;
    public CsvSpecificDrop GetCsvSpecificDrop(int id) => CsvHelper.GetCfg(id, CsvSpecificDropDic);

    public Dictionary<int, CsvSkillAffix> GetCsvSkillAffixs() => CsvSkillAffixDic;
    /// <summary>
    /// HighestLevelID and LevelUpId on a returned row are ids of this same table and can be passed
    /// back in to reach the better affix. LevelUpId is set only on non-premium affixes below the
    /// highest level.
    /// </summary>
    public CsvSkillAffix GetCsvSkillAffix(int id) => CsvHelper.GetCfg(id, CsvSkillAffixDic);

    public Dictionary<int, CsvAffixElement> GetCsvAffixElements() => CsvAffixElementDic;
    public CsvAffixElement GetCsvAffixElement(int id) => CsvHelper.GetCfg(id, CsvAffixElementDic);

    public Dictionary<int, CsvTestNodeAffix> GetCsvTestNodeAffixs() => CsvTestNodeAffixDic;
    public CsvTestNodeAffix GetCsvTestNodeAffix(int id) => CsvHelper.GetCfg(id, CsvTestNodeAffixDic);

    public Dictionary<int, CsvPotion> GetCsvPotions() => CsvPotionDic;
    public CsvPotion GetCsvPotion(int id) => CsvHelper.GetCfg(id, CsvPotionDic);

    public Dictionary<int, CsvNPCSkillInfo> GetCsvNPCSkillInfos() => CsvNPCSkillInfoDic;
    public CsvNPCSkillInfo GetCsvNPCSkillInfo(int id) => CsvHelper.GetCfg(id, CsvNPCSkillInfoDic);

    public Dictionary<int, CsvDialog> GetCsvDialogs() => CsvDialogDic;
    public CsvDialog GetCsvDialog(int id) => CsvHelper.GetCfg(id, CsvDialogDic);

    public Dictionary<int, CsvTask> GetCsvTasks() => CsvTaskDic;
    public CsvTask GetCsvTask(int id) => CsvHelper.GetCfg(id, CsvTaskDic);

    public Dictionary<int, CsvActorBuff> GetCsvActorBuffs() => CsvActorBuffDic;
    public CsvActorBuff GetCsvActorBuff(int id) => CsvHelper.GetCfg(id, CsvActorBuffDic);

    public Dictionary<int, CsvTutorial> GetCsvTutorials() => CsvTutorialDic;
    public CsvTutorial GetCsvTutorial(int id) => CsvHelper.GetCfg(id, CsvTutorialDic);

    public Dictionary<int, CsvTutorialContent> GetCsvTutorialContents() => CsvTutorialContentDic;
    public CsvTutorialContent GetCsvTutorialContent(int id) => CsvHelper.GetCfg(id, CsvTutorialContentDic);

    public Dictionary<int, CsvLevelType> GetCsvLevelTypes() => CsvLevelTypeDic;
    public CsvLevelType GetCsvLevelType(int id) => CsvHelper.GetCfg(id, CsvLevelTypeDic);

    public Dictionary<int, CsvDifficultyTrap> GetCsvDifficultyTraps() => CsvDifficultyTrapDic;
    public CsvDifficultyTrap GetCsvDifficultyTrap(int id) => CsvHelper.GetCfg(id, CsvDifficultyTrapDic);

    public Dictionary<int, CsvChallengeDifficulty> GetCsvChallengeDifficulties() => CsvChallengeDifficultyDic;
    public CsvChallengeDifficulty GetCsvChallengeDifficulty(int id) => CsvHelper.GetCfg(id, CsvChallengeDifficultyDic);

    /// <summary>
    /// To learn whether a difficulty has a row of its own, ask this dictionary: the single-row
    /// getter hides a miss behind the last row.
    /// </summary>
    public Dictionary<int, CsvDifficultyData> GetCsvDifficultyDatas() => CsvDifficultyDataDic;

    /// <summary>The row of that difficulty; any difficulty that the table lacks gets its last row.</summary>
    public CsvDifficultyData GetCsvDifficultyData(int id) =>
        CsvHelper.GetCfg(id, CsvDifficultyDataDic) ?? LastDifficultyData();

    public Dictionary<int, CsvAchievement> GetCsvAchievements() => CsvAchievementDic;
    public CsvAchievement GetCsvAchievement(int id) => CsvHelper.GetCfg(id, CsvAchievementDic);

    public Dictionary<int, CsvParagon> GetCsvParagons() => CsvParagonDic;
    public CsvParagon GetCsvParagon(int id) => CsvHelper.GetCfg(id, CsvParagonDic);
    /// <summary>
    /// The enum's number is the row id, so the values of ParagonType have to agree with the ids in
    /// Paragon.csv; a value without a row gives null.
    /// </summary>
    public CsvParagon GetCsvParagon(ParagonType type) => GetCsvParagon((int)type);

    public Dictionary<int, Dictionary<int, CsvDrop>> GetCsvDrops() => CsvDropDic;
    /// <summary>
    /// Takes a pool level, not a row id: 1 to 8 give a pool, while 0 or 9 gives null. Finding a
    /// drop takes a second look-up in the result.
    /// </summary>
    public Dictionary<int, CsvDrop> GetCsvDropDic(int level) => CsvHelper.GetCfg(level, CsvDropDic);

    public Dictionary<int, CsvSkillAffixBasic> GetCsvSkillAffixBasicInfos() => CsvSkillAffixBasicInfoDic;
    /// <summary>
    /// The id is the basic_id that the levels of one affix share, not the id of a single affix row.
    /// </summary>
    public CsvSkillAffixBasic GetCsvSkillAffixBasicInfo(int id) => CsvHelper.GetCfg(id, CsvSkillAffixBasicInfoDic);

    // Walked with the dictionary's own enumerator: a look-up must not allocate.
    private CsvDifficultyData LastDifficultyData()
    {
        // Stays null when the table is empty, the one case in which GetCsvDifficultyData still
        // returns null.
        CsvDifficultyData last = null;
        // Last means last in load order, not the highest id. With rows 1, 2 and 5 in that order,
        // difficulty 9 gets row 5, and so does the missing difficulty 3.
        foreach (CsvDifficultyData row in CsvDifficultyDataDic.Values)
            last = row;

        return last;
    }
}
