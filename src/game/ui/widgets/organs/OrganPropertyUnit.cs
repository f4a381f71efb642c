namespace Orvix.UI;

/// <summary>One property of an organ: its name, its value in the table's display scale, and what qualifies it.</summary>
public sealed class OrganPropertyUnit : Behaviour
{
    private const float Infinite = int.MaxValue;
    private const float Billion = 1e9f;
    private const float Million = 1e6f;
    private const int TipWhenNotPositive = 1;

    [Bind] public Label PropertyName;
    [Bind] public Label PropertyValue;
    [Bind] public Label SuffixUnitText;
    [Bind] public SceneObject InfiniteObj;
    [Bind] public SceneObject DecayObj;
    [Bind] public Label DecayValue;
    [Bind] public SceneObject UnEffect;
    [Bind] public Label UnEffectTxt;
    [Bind(Optional = true)] public SceneObject BasicValueObj;
    [Bind(Optional = true)] public Label BasicValueText;

    /// <summary>Rounds to that many decimals, halves to the even neighbour.</summary>
    public static float Floor(float v, int precision)
    {
        for (int i = 0; i < precision; i++)
            v *= 10;

        return MathF.Round(v, MidpointRounding.ToEven) / MathF.Pow(10, precision);
    }

    /// <summary>Writes a finite value, in millions or billions where it exceeds them.</summary>
    public static string FormatValue(float v, int precision)
    {
        var (scaled, letter) = v > Billion ? (v / Billion, "B") : v > Million ? (v / Million, "M") : (v, "");
        return Fixed(Floor(scaled, precision), precision) + letter;
    }

    public void ShowProperty(SkillProperty property, bool range)
    {
        CsvSkillProperty row = property.Csv;
        BasicValueObj?.SetActive(false);
        BasicValueText?.SetShown(false);
        ShowName(row);

        float value = ToDisplayScale(property.Value, row);
        bool infinite = property.Value == Infinite;
        InfiniteObj.SetActive(infinite);
        if (infinite)
            PropertyValue.Text = row.percent ? Fixed(value, row.precision) : "";
        else
            PropertyValue.Text = FormatValue(value, row.precision);

        // The unit follows the value as the language sets units off: the gap is part of the unit's text.
        string unit = row.percent ? "%" : SuffixOf(row);
        SuffixUnitText.Text = LocalFormat.Current.WithUnit("", unit);
        SuffixUnitText.SetShown(!string.IsNullOrEmpty(unit));
        UnEffect.SetActive(value <= 0 && row.tip_type == TipWhenNotPositive);
        if (UnEffect.ActiveSelf)
            UnEffectTxt.Text = "属性无效".Localize();

        ShowDecay(property.Decay);
    }

    private static float ToDisplayScale(float value, CsvSkillProperty row)
    {
        if (row.show_scale > 0)
            value *= row.show_scale;
        else if (row.show_scale < 0)
            value /= -row.show_scale;

        return row.percent ? value * 100 : value;
    }

    // Adding zero turns a negative zero, which would be written "-0", into a plain one.
    private static string Fixed(float value, int precision) => LocalFormat.Current.Number(value + 0f, $"f{precision}");

    private static bool HasTexts(CsvSkillProperty row) => CsvManager.Instance.GetCsvLocalizeSkillProperty(row.id) != null;

    private static string SuffixOf(CsvSkillProperty row) => HasTexts(row) ? row.Suffix : "";

    private void ShowName(CsvSkillProperty row)
    {
        if (HasTexts(row))
            PropertyName.Text = row.Name;
        else
            Log.Info("没有找到属性名字" + row.id);
    }

    private void ShowDecay(float decay)
    {
        DecayObj.SetActive(decay != 0);
        if (decay == 0)
            return;

        LocalFormat format = LocalFormat.Current;
        string percent = format.Percent(format.Number(100 * decay, "0"));
        DecayValue.Text = decay > 0 ? "递增".Localize() + percent : percent;
    }
}
