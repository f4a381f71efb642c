namespace Orvix;

/// <summary>Pushes the enemies around the target away at each event.</summary>
public sealed class AffixMuscleRepelEnemy : AffixEffectMult
{
    /// <summary>The actor that the last event pushed enemies away from.</summary>
    private Actor owner;

    protected override void Act(float value, Actor target)
    {
        owner = target;
        if (owner?.ActorData == null)
            return;

        Vector2 center = owner.ActorData.Pos;
        using Snapshot<ActorObj> nearby = Around(owner);
        foreach (ActorObj obj in nearby.Items)
        {
            if (IsLivingEnemy(owner, obj) && obj.CanRepel())
                Hub.NotifyActorRepel(obj.Actor, center + NearbyRadius * (obj.GetPos() - center).Normalized());
        }
    }
}
