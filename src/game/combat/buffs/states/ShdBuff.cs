namespace Orvix;

/// <summary>Gives the owner a shell, and at its end takes away what is left of it.</summary>
public sealed class ShdBuff : SwitchBuff
{
    public override bool SingleBuff => true;

    protected override void Switch(bool on, in BuffLayer layer)
    {
        if (on)
            ActorManager.I.SetShell(Owner, (int)layer.EffectValue);
        else
            ActorManager.I.RemoveShell(Owner, Math.Min((int)layer.EffectValue, Owner.ActorData.Shell));
    }
}
