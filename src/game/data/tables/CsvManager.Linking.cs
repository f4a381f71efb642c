/*
 * Completes the tables with links and measures that span rows or need other assets.
 * ExecuteOnLoaded gives areas their trials and trials their levels, groups affixes by basic_id,
 * works out how each non-premium affix levels up, and copies clip lengths onto actor effects. It
 * must run after ReadAll, because it reads the filled dictionaries. FrontInterfaceOf works on
 * demand instead and keeps its answers in m_FrontInterfaces.
 */
namespace Orvix;

// What can only be worked out once every table is there.
public partial class CsvManager
{
    // Worked out at the first organ of each kind: every monster's organs are set up at its birth.
    private readonly Dictionary<EnumNodeType, (int Mask, int[] Kinds)> m_FrontInterfaces = [];

    /// <summary>
    /// The kinds whose slots accept an organ of this kind, in table order, and their mask; the same array for every caller.
    /// </summary>
    public (int Mask, int[] Kinds) FrontInterfaceOf(EnumNodeType kind)
    {
        if (m_FrontInterfaces.TryGetValue(kind, out (int Mask, int[] Kinds) known))
            return known;

        var kinds = new List<int>();
        // Bit n stands for row id n: matching rows 1 and 3 give 2 + 8 = 10 beside kinds [1, 3]. No
        // match gives 0 and an empty array, which is cached too.
        int mask = 0;
        foreach (CsvBackInterface row in CsvBackInterfaceDic.Values)
        {
            if (Array.IndexOf(row.back, (int)kind) < 0)
                continue;

            mask += 1 << row.id;
            kinds.Add(row.id);
        }

        return m_FrontInterfaces[kind] = (mask, [.. kinds]);
    }

    private void ExecuteOnLoaded()
    {
        // The sort is stable, so trials with equal trial_index stay in file order.
        foreach (CsvArea area in CsvAreaDic.Values)
            area.AddTrials([.. CsvTrialDic.Values.Where(trial => trial.area == area.id).OrderBy(trial => trial.trial_index)]);

        foreach (CsvTrial trial in CsvTrialDic.Values)
            trial.AddLevels(CsvLevelDic.Values.Where(level => level.trial == trial.id));

        // LinkAffixLevels looks up the groups made here, so this call has to come first.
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

            // A level rises by counting down: an affix at lv 3 gets the id stored for 2. A gap in
            // the levels stops the start.
            affix.LevelUpId = group.LevelInfos.TryGetValue(affix.lv - 1, out int better)
                ? better
                : throw new InvalidDataException($"SkillAffix.csv has no level {affix.lv - 1} for affix {key} to rise to");
        }
    }

    private void MeasureActorEffects()
    {
        foreach ((string name, CsvActorEffect effect) in CsvActorEffectDic)
        {
            // Without a controller the row's lengths stay untouched; a controller that lacks a
            // clip gives 0 for it.
            if (AssetManager.LoadActorEffectAniClipSync(name) is not { } controller)
                continue;

            effect.bornLenth = controller.Clips.FirstOrDefault(clip => clip.Name == "born")?.Length ?? 0;
            effect.idleLenth = controller.Clips.FirstOrDefault(clip => clip.Name.Contains("idle"))?.Length ?? 0;
            effect.deathLenth = controller.Clips.FirstOrDefault(clip => clip.Name == "death")?.Length ?? 0;
        }
    }
}
