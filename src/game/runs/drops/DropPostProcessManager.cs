/*
 * Looks up the pool row that an organ came from and applies the steps it lists, drawing
 * durability, affix level and affixes in that order. OrganDrop calls it with a generator built
 * from the drop's seed, so the order of draws decides what a given seed yields.
 */
namespace Orvix.DropManagement;

/// <summary>Finishes a dropped organ as its pool row asks: durability, random affixes or one affix at its best.</summary>
public class DropPostProcessManager : Component
{
    private const int HighestAffixLevel = 8;

    private SkillNodeManager SNM;
    private CsvManager CM;

    private static readonly Dictionary<DropPostProcessType, int> m_ParamCountDic = new()
    {
        [DropPostProcessType.None] = 0,
        [DropPostProcessType.DurabilityRange] = 2,
        [DropPostProcessType.AffixCount] = 1,
        [DropPostProcessType.AffixLevel] = 1,
        [DropPostProcessType.HighestValueAffix] = 1,
    };

    /// <summary>
    /// A step type added to the enum needs an entry in the table, or this throws.
    /// </summary>
    public static int GetParamCount(DropPostProcessType type) =>
        m_ParamCountDic.TryGetValue(type, out int count) ? count : throw new ArgumentException("Cannot find param count of type " + type);

    public override void Init()
    {
        base.Init();
        SNM = GetCom<SkillNodeManager>();
        CM = GetCom<CsvManager>();
    }

    public void PostProcess(SkillNode skillNode, int csvDropLevel, int csvDropID, SRandom srand)
    {
        Dictionary<DropPostProcessType, int[]> steps = CM.GetCsvDropDic(csvDropLevel)[csvDropID].dropPostProcessDic;
        if (steps.TryGetValue(DropPostProcessType.DurabilityRange, out int[] durability))
            skillNode.Durability = srand.Next(durability[0], durability[1] + 1);

        // The level is drawn only when the row fixes none, and then lies between 1 and 8.
        int level = steps.GetValueOrDefault(DropPostProcessType.AffixLevel)?[0] ?? srand.Next(1, HighestAffixLevel + 1);
        if (steps.TryGetValue(DropPostProcessType.HighestValueAffix, out int[] best))
        {
            // This step excludes random affixes, so any AffixCount in the row is ignored.
            SNM.AddSkillNodeAffixAtEmptySlot(skillNode, best[0], 1.0);
            return;
        }

        for (int left = steps.GetValueOrDefault(DropPostProcessType.AffixCount)?[0] ?? 0; left > 0; left--)
        {
            // Asked anew each round because the affix just added can change what still fits; a
            // round with no candidate adds nothing.
            if (skillNode.AffixesCanAdd(level, true).GetRandomOne(srand) is { } affix)
                SNM.AddSkillNodeAffixAtEmptySlot(skillNode, affix.id, srand.NextDouble());
        }
    }
}
