namespace Orvix;

/// <summary>Effectors of one type gain damage with their depth.</summary>
public sealed class GamageFromBrainDistanceGeneFuncSkill() : RefreshGeneFuncSkill(GeneFuncType.DamageAddFromBranDistance)
{
    protected override void Refresh() => Hub.NotifyDamageComponentRefresh();
}
