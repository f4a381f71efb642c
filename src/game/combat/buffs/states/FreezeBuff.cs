namespace Orvix;

/// <summary>Freezes the owner; a player gets its controls back only when the whole buff is gone.</summary>
public class FreezeBuff : SwitchBuff
{
    protected override void Switch(bool on, in BuffLayer layer)
    {
        EventHub.I.NotifyOnActorFreeze(Owner, on);
        if (on)
            AllowPlayerToMove(false);
    }

    protected override void OnRemove(ActorBuff buff)
    {
        base.OnRemove(buff);
        AllowPlayerToMove(true);
    }

    private void AllowPlayerToMove(bool allowed)
    {
        if (Owner is Player && ActorExtension.GetActorObj(Owner) is { } player)
            player.MoveSwitch = allowed;
    }
}
