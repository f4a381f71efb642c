/*
 * Turns a row id and a roll into a pooled affix that is ready to be attached to an organ. A seed
 * is first reduced to a roll; the row then picks the pool, its element ids are built and sorted
 * into conditions and effects, and the roll is applied to the leading elements. Elements and
 * values are matched by index, so the elements must be in place before the rolling starts. An id
 * without a row gives null, which callers have to handle.
 */
namespace Orvix;

/// <summary>Builds an affix from its row and its roll; the same two always give the same affix.</summary>
public sealed class SkillAffixFactory : SingletonObj<SkillAffixFactory>
{
    public SkillAffix Create(int id, int seed) => Create(id, new SRandom(seed).NextDouble());

    public SkillAffix Create(int id, double d)
    {
        if (CsvManager.Instance.GetCsvSkillAffix(id) is not { } row)
        {
            Log.Warning($"<color=red>词缀已被删除！</color> ID:{id}");
            return null;
        }

        SkillAffix affix = row.special_affix ? SkillAffixSpecial.Pool.Get() : SkillAffix.Pool.Get();
        affix.OnCreate(row);
        affix.lv = row.lv;
        affix.ValueRange = d;
        AddElements(affix, row);
        RollValues(affix, row, d);

        // Asked once the elements exist; when none of them can change, UpdateValue turns down
        // later rolls.
        affix.ValueChangable = affix.AllElements.Exists(element => element.ValueCanChange);
        return affix;
    }

    private static void AddElements(SkillAffix affix, CsvSkillAffix row)
    {
        foreach (int elementId in row.elements ?? [])
        {
            if (AffixElementFactory.I.Create(elementId) is not { } element)
                continue;

            affix.AllElements.Add(element);
            if (element is AffixCondition condition)
                affix.ConditionGroup.Add(condition);
            else if (element is AffixEffect effect)
                affix.EffectGroup.Add(effect);
        }

        if (affix.AllElements.Count == 0)
            Log.Error($"当前词条没有配置elements, id ={row.id}");
    }

    /// <summary>Gives the first elements their values; one that fails keeps those before it.</summary>
    private static void RollValues(SkillAffix affix, CsvSkillAffix row, double d)
    {
        try
        {
            // The row has four sets of value columns and the affix four places: of six elements,
            // those at 4 and 5 are not rolled.
            for (int i = 0; i < Math.Min(affix.AllElements.Count, SkillAffix.ValuesLength); i++)
            {
                RangeInt[] ranges = RangesOf(row, i);
                // Rolling comes before storing, so a failure at index 2 leaves the ranges at 2 and
                // 3 zero.
                affix.AllElements[i].Roll(ranges, d);
                (affix.CsvValues[i], affix.CsvValueEx1s[i], affix.CsvValueEx2s[i]) = (ranges[0], ranges[1], ranges[2]);
            }
        }
        catch (Exception error)
        {
            Log.Error($"affix id = {row.id} , {error}");
        }
    }

    private static RangeInt[] RangesOf(CsvSkillAffix row, int element) => element switch
    {
        0 => [row.value0, row.value0ex1, row.value0ex2],
        1 => [row.value1, row.value1ex1, row.value1ex2],
        2 => [row.value2, row.value2ex1, row.value2ex2],
        _ => [row.value3, row.value3ex1, row.value3ex2],
    };
}
