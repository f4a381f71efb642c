namespace Orvix;

/// <summary>Adds flat basic damage to every organ.</summary>
public sealed class ExtraFixedDamageGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.FixedDamage)
{
    protected override void Add(Player player, int value)
    {
        player.ActorData.ExtraBasicDamage += value;
        Hub.NotifyDamageComponentRefresh();
    }
}
