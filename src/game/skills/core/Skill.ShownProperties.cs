namespace Orvix;

// The numbers that the info panels list. They stand still during a level, so that buffs do not show in them.
public partial class Skill
{
    /// <summary>Ordered by the layer of their rows.</summary>
    public readonly List<SkillProperty> ShowProperties = [];

    // Those of a pooled skill's last use, handed out again as new ones: a monster's organs list their numbers at birth.
    private List<SkillProperty> m_SpareProperties;

    private string curCheckId;

    private static bool InLevel => GameCore.I?.Get<LevelManager>()?.m_CurrentLevel != null;

    public void SetShowPropertie(string id, float v)
    {
        if (this is not SkillNode { FactoryCreating: true } && InLevel)
            return;

        if (FindShowProperty(id) is { } shown)
        {
            shown.Value = v;
            return;
        }

        CsvSkillProperty row = CsvManager.Instance.GetCsvSkillProperty(id);
        if (row == null || (v == 0 && !row.show_zero))
            return;

        int index = 0;
        while (index < ShowProperties.Count && ShowProperties[index].Csv.layer < row.layer)
            index++;
        SkillProperty property = TakeSpareProperty();
        (property.ID, property.Csv, property.Value) = (id, row, v);
        ShowProperties.Insert(index, property);
    }

    public void RemoveShowProperty(string id)
    {
        curCheckId = id;
        ShowProperties.RemoveAll(IsPropertyIdFit);
    }

    /// <summary>Lists the number, or takes it off the list where its organ keeps it hidden.</summary>
    public void ShowOrHideProperty(string id, float v, bool hidden)
    {
        if (hidden)
            RemoveShowProperty(id);
        else
            SetShowPropertie(id, v);
    }

    public void SetPropertyDecay(string id, float v)
    {
        if (InLevel)
            return;

        if (FindShowProperty(id) is { } shown)
            shown.Decay = v;
        else
            Log.Error("miss SkillProperty id = " + id + ",at SetPropertyDecay");
    }

    /// <summary>The shown property of that id, or null.</summary>
    public SkillProperty FindShowProperty(string id)
    {
        curCheckId = id;
        foreach (SkillProperty property in ShowProperties)
        {
            if (IsPropertyIdFit(property))
                return property;
        }

        return null;
    }

    /// <summary>Empties the list, keeping its properties to be handed out again once the skill is used anew.</summary>
    private void ClearShowProperties()
    {
        if (ShowProperties.Count == 0)
            return;

        (m_SpareProperties ??= []).AddRange(ShowProperties);
        ShowProperties.Clear();
    }

    private SkillProperty TakeSpareProperty()
    {
        if (m_SpareProperties is not { Count: > 0 })
            return new SkillProperty();

        SkillProperty spare = m_SpareProperties[^1];
        m_SpareProperties.RemoveAt(m_SpareProperties.Count - 1);
        spare.Decay = 0;
        return spare;
    }

    private bool IsPropertyIdFit(SkillProperty p) => p.ID == curCheckId;
}
