namespace Orvix;

// What can only be worked out once every table is there.
public partial class CsvManager
{
    private void ExecuteOnLoaded()
    {
        foreach (CsvArea area in CsvAreaDic.Values)
            area.AddTrials([.. CsvTrialDic.Values.Where(trial => trial.area == area.id).OrderBy(trial => trial.trial_index)]);

        foreach (CsvTrial trial in CsvTrialDic.Values)
            trial.AddLevels(CsvLevelDic.Values.Where(level => level.trial == trial.id));

        GroupAffixes();
        LinkAffixLevels();
        MeasureActorEffects();
    }

    private void GroupAffixes()
    {
        CsvSkillAffixBasicInfoDic.Clear();
        foreach (CsvSkillAffix affix in CsvSkillAffixDic.Values)
        {
            if (!CsvSkillAffixBasicInfoDic.TryGetValue(affix.basic_id, out CsvSkillAffixBasic group))
                CsvSkillAffixBasicInfoDic[affix.basic_id] = group = new CsvSkillAffixBasic { basic_id = affix.basic_id };

            group.Add(affix);
        }
    }

    private void LinkAffixLevels()
    {
        foreach ((int key, CsvSkillAffix affix) in CsvSkillAffixDic)
        {
            if (affix.IsPremium)
                continue;

            CsvSkillAffixBasic group = CsvSkillAffixBasicInfoDic[affix.basic_id];
            affix.IsHighestLevelBesidePremium = key == group.highestLevelID;
            affix.HighestLevelID = group.highestLevelID;
            if (affix.IsHighestLevelBesidePremium)
                continue;

            affix.LevelUpId = group.LevelInfos.TryGetValue(affix.lv - 1, out int better)
                ? better
                : throw new InvalidDataException($"SkillAffix.csv has no level {affix.lv - 1} for affix {key} to rise to");
        }
    }

    private void MeasureActorEffects()
    {
        foreach ((string name, CsvActorEffect effect) in CsvActorEffectDic)
        {
            if (AssetManager.LoadActorEffectAniClipSync(name) is not { } controller)
                continue;

            effect.bornLenth = controller.Clips.FirstOrDefault(clip => clip.Name == "born")?.Length ?? 0;
            effect.idleLenth = controller.Clips.FirstOrDefault(clip => clip.Name.Contains("idle"))?.Length ?? 0;
            effect.deathLenth = controller.Clips.FirstOrDefault(clip => clip.Name == "death")?.Length ?? 0;
        }
    }
}
