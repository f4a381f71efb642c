namespace Orvix;

/// <summary>Triggers directly under a brain gain efficiency, in percent.</summary>
public sealed class NearBainGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.EffeceAddNearBrain)
{
    protected override void Add(Player player, int value)
    {
        player.NearBrainDamageEffectAdd += value / 100f;
        Hub.NotifyDamageEffectComponentRefresh();
    }
}
