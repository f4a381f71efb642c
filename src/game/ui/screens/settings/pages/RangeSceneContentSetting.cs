/*
 * Offers the keys of two tables as choices and shows the number behind each. OnCreated gives the
 * rows one shared text function, which tells the kind of an option by its type. ShowContent lists
 * the keys with the stored option as the current one, and turning to another writes that option,
 * not its number, into Settings.
 */
namespace Orvix.UI;

/// <summary>The page of the training range: how tough its targets are and how soon they come back.</summary>
public sealed class RangeSceneContentSetting : SettingContent<RangeSettignType>
{
    /// <summary>A target's hit points.</summary>
    public static readonly IReadOnlyDictionary<RangeSceneHPOption, int> HPOptionsDic = new Dictionary<RangeSceneHPOption, int>
    {
        [RangeSceneHPOption.Low] = 20,
        [RangeSceneHPOption.Middle] = 100,
        [RangeSceneHPOption.High] = 1500,
        [RangeSceneHPOption.VHight] = 999999,
        [RangeSceneHPOption.Max] = 100000000,
    };

    /// <summary>The seconds until a killed target is placed again.</summary>
    public static readonly IReadOnlyDictionary<RangeSceneFrequencyOption, int> FrequencyOptionsDic =
        new Dictionary<RangeSceneFrequencyOption, int>
        {
            [RangeSceneFrequencyOption.Never] = -1,
            [RangeSceneFrequencyOption.Low] = 30,
            [RangeSceneFrequencyOption.Middle] = 15,
            [RangeSceneFrequencyOption.High] = 5,
        };

    public override void ShowContent()
    {
        base.ShowContent();
        this[RangeSettignType.HP].SetPageContent(HPOptionsDic.Keys, true, Settings.RangeSceneHP);
        this[RangeSettignType.Frequency].SetPageContent(FrequencyOptionsDic.Keys, true, Settings.RangeSceneFrequencyOption);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (SettingUnit row in m_SettingUnits)
            row.SetPageUpDownContentToString(OptionText);
    }

    protected override void OnUnitPageUpDown(object content)
    {
        // Written to Settings directly and not through GSM; UIRangeSetting reads the same two
        // properties on leaving to see whether they changed.
        if (m_SettingType == RangeSettignType.HP)
            Settings.RangeSceneHP = (RangeSceneHPOption)content;
        else
            Settings.RangeSceneFrequencyOption = (RangeSceneFrequencyOption)content;
    }

    /// <summary>
    /// Never has to come before the general frequency arm, which would print its -1 as a number of
    /// seconds. High frequency gives 5 with the unit s, and Middle hit points give 100. The last
    /// arm casts whatever is left to a hit point option, so a third kind of option would need its
    /// own arm.
    /// </summary>
    private static string OptionText(object option) => option switch
    {
        RangeSceneFrequencyOption.Never => "不刷新".Localize(),
        RangeSceneFrequencyOption frequency => LocalFormat.Current.WithUnit(LocalFormat.Current.Whole(FrequencyOptionsDic[frequency]), "s"),
        _ => LocalFormat.Current.Whole(HPOptionsDic[(RangeSceneHPOption)option]),
    };
}
