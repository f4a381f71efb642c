namespace Orvix;

/// <summary>Effectors of one type gain damage for each trigger of another type in their tree.</summary>
public sealed class TriggerToEffectGeneFuncSkill() : RefreshGeneFuncSkill(GeneFuncType.TriggerUpEffectDamage)
{
    protected override void Refresh() => Hub.NotifyDamageComponentRefresh();
}
