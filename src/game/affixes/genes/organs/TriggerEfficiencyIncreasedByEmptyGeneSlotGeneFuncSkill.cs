namespace Orvix;

/// <summary>Triggers of one type gain efficiency for each free gene slot.</summary>
public sealed class TriggerEfficiencyIncreasedByEmptyGeneSlotGeneFuncSkill()
    : RefreshGeneFuncSkill(GeneFuncType.TriggerEfficiencyIncreasedByEmptyGeneSlot)
{
    public override void Create()
    {
        base.Create();
        RefreshOnTreeEdits();
        Hub.OnGeneSlotUpdated += Refresh;
    }

    protected override void Refresh() => Hub.NotifyDamageEffectComponentRefresh();
}
