namespace Orvix;

/// <summary>Makes the owner immune to damage.</summary>
public sealed class ImmuneDamage : SwitchBuff
{
    public override bool SingleBuff => true;

    protected override void Switch(bool on, in BuffLayer layer) => Owner.ActorData.ImmuneDamage = on;
}
