namespace Orvix;

/// <summary>More damage while no organ costs less than a given capacity.</summary>
public sealed class MoreDamageWhenAllOrganCostAtLeastGeneFuncSkill()
    : DamageFactorGeneFuncSkill(GeneFuncType.MoreDamageWhenAllOrganCostAtLeast)
{
    public override void Create()
    {
        base.Create();
        Hub.OnAddBrain += OnBrainChanged;
        Hub.OnAfterBrainTreeChanged += OnBrainChanged;
        Hub.OnAfterSkillAffixChange += OnOrganChanged;
    }

    protected override float Evaluate() => OrgansOf(Bearer).All(organ => organ.Capacity >= Gene.Csv.value_extra_1) ? Scale : 0;
}
