namespace Orvix;

/// <summary>A trigger that keeps its firings as a store of charges, which the in-level display shows beside the organ.</summary>
public abstract class ChargeStoreComponent : PropertyComponent, ICharge, IPropertyToEntity, ITriggerNode
{
    public const string maxChargePropName = "max_charge";

    public SkillNode Node;

    public int CurCount { get; set; }

    public int MaxCount { get; set; }

    public string Icon_Name { get; set; }

    public PropertyToEntityNodePos ToEntityNodePos { get; set; }

    public IEffectComponent NotifyComponent { get; set; }

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        Node = skill as SkillNode;
        UpDateValue();
    }

    public override void DetachSkill() => Node = null;

    public void UpDateValue()
    {
        MaxCount = StoreSize();
        Skill.SetShowPropertie(maxChargePropName, MaxCount);
    }

    public abstract PropertyComponent Clone();

    /// <summary>The store's size with what affixes have added.</summary>
    protected abstract int StoreSize();

    /// <summary>What every copy of a store shares with the component its skill holds.</summary>
    protected void CopyStoreTo(ChargeStoreComponent copy)
    {
        copy.MaxCount = MaxCount;
        copy.Icon_Name = Icon_Name;
        copy.Skill = Skill;
        copy.NotifyComponent = NotifyComponent;
        copy.Node = Node;
    }
}
