namespace Orvix;

/// <summary>Triggers of one type gain efficiency for each effector of another type in their tree.</summary>
public sealed class EffectToTriggerGeneFuncSkill() : RefreshGeneFuncSkill(GeneFuncType.EffectUpTriggerDamage)
{
    public override void Create()
    {
        base.Create();
        RefreshOnTreeEdits();
    }

    protected override void Refresh() => Hub.NotifyDamageEffectComponentRefresh();
}
