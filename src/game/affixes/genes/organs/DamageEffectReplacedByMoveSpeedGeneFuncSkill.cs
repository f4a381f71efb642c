/*
 * Sets a flag and a multiplier on the player as the gene comes or goes, then announces that
 * trigger efficiencies need a refresh; a speed change of the bearer sends the same notice.
 */
namespace Orvix;

/// <summary>The efficiency of every trigger becomes a multiple of the player's speed.</summary>
public sealed class DamageEffectReplacedByMoveSpeedGeneFuncSkill() : FlagGeneFuncSkill(GeneFuncType.DamageEffectReplacedByMoveSpeed)
{
    public override void Create()
    {
        base.Create();
        Hub.OnMoveSpeedChanged += OnMoveSpeedChanged;
    }

    protected override void Set(Player player, Gene gene)
    {
        player.IsDamageEffectReplacedByMoveSpeed = gene != null;
        // A null gene means the function is off, and 1 leaves a product unchanged.
        player.MoveSpeedDamageEffectPercent = gene?.GetEffectValuePrecent() ?? 1;
        Hub.NotifyDamageEffectComponentRefresh();
    }

    private void OnMoveSpeedChanged(Actor actor)
    {
        if (actor == Bearer)
            Hub.NotifyDamageEffectComponentRefresh();
    }
}
