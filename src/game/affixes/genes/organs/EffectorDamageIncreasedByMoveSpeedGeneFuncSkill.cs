/*
 * Asks for a damage refresh after each event that may alter the speed term: a tree edit, a gene
 * plugged or unplugged, or a player's speed change; the term itself is not worked out here.
 */
namespace Orvix;

/// <summary>Effectors of one type gain damage with the player's speed bonus.</summary>
public sealed class EffectorDamageIncreasedByMoveSpeedGeneFuncSkill()
    : RefreshGeneFuncSkill(GeneFuncType.EffectorDamageIncreasedByMoveSpeed)
{
    public override void Create()
    {
        base.Create();
        RefreshOnTreeEdits();
        Hub.OnPlugInGene += _ => Refresh();
        Hub.OnUnplugGene += _ => Refresh();
        Hub.OnMoveSpeedChanged += OnMoveSpeedChanged;
    }

    protected override void Refresh() => Hub.NotifyDamageComponentRefresh();

    private void OnMoveSpeedChanged(Actor actor)
    {
        if (actor is Player)
            Refresh();
    }
}
