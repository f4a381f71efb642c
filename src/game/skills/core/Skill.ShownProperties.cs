namespace Orvix;

// The numbers that the info panels list. They stand still during a level, so that buffs do not show in them.
public partial class Skill
{
    // Made at the first number listed: a buff is a new skill of its own, and lists none.
    private List<SkillProperty> m_ShowProperties;

    // Those of the pooled skills' last uses, handed out again as new ones to whichever skill lists a number next: a
    // monster's organs list their numbers at birth. One stack for all skills, so that no skill keeps a list of its own.
    private static readonly BlockStack<SkillProperty> s_SpareProperties = new();

    private string curCheckId;

    /// <summary>Ordered by the layer of their rows.</summary>
    public List<SkillProperty> ShowProperties => m_ShowProperties ??= [];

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
        m_ShowProperties?.RemoveAll(IsPropertyIdFit);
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
        if (m_ShowProperties == null)
            return null;

        foreach (SkillProperty property in m_ShowProperties)
        {
            if (IsPropertyIdFit(property))
                return property;
        }

        return null;
    }

    /// <summary>Empties the list, keeping its properties to be handed out again once the skill is used anew.</summary>
    private void ClearShowProperties()
    {
        if (m_ShowProperties is not { Count: > 0 })
            return;

        foreach (SkillProperty property in m_ShowProperties)
            s_SpareProperties.Push(property);
        m_ShowProperties.Clear();
    }

    private SkillProperty TakeSpareProperty()
    {
        if (!s_SpareProperties.TryPop(out SkillProperty spare))
            return new SkillProperty();

        spare.Decay = 0;
        return spare;
    }

    private bool IsPropertyIdFit(SkillProperty p) => p.ID == curCheckId;
}
