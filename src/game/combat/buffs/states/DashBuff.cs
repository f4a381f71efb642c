/*
 * Starts a dash when a layer is added outside a form transform to an owner that is not yet
 * dashing, and announces its end when the buff is removed. Further layers during a dash neither
 * aim again nor announce it.
 */
namespace Orvix;

/// <summary>Sends the player dashing the way it last moved, or anyone else at the nearest enemy.</summary>
public sealed class DashBuff : ActorBuff
{
    private const float LeastDirectionLength = 0.001f;

    public float speed;

    protected override BuffLayer AddLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.AddLayerEffect(layer, formTransform);
        if (!formTransform && !Owner.ActorData.OnDash)
        {
            // Aimed first, so that handlers of the event find the new direction.
            Aim();
            EventHub.I.NotifyEnterDashState(Owner, speed, true);
        }

        return layer;
    }

    protected override void OnRemove(ActorBuff buff)
    {
        base.OnRemove(buff);
        EventHub.I.NotifyEnterDashState(Owner, speed, false);
    }

    private void Aim()
    {
        // A player whose last direction is no longer than 0.001 dashes along negative X; another
        // actor without an enemy keeps its old DashDir.
        if (Owner is Player player)
            player.DashDir = player.LastValidMoveDir.Length() > LeastDirectionLength ? player.LastValidMoveDir : -Vector2.UnitX;
        else if (ActorEx.GetNearestEnemy(Owner) is { } enemy)
            Owner.DashDir = enemy.ActorData.Pos - Owner.ActorData.Pos;
    }
}
