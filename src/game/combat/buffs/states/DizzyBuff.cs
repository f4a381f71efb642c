/*
 * Assigns the owner's IsDizzyState as each layer is applied or undone.
 */
namespace Orvix;

/// <summary>Stuns the owner.</summary>
public sealed class DizzyBuff : SwitchBuff
{
    protected override void Switch(bool on, in BuffLayer layer) => Owner.ActorData.IsDizzyState = on;
}
