namespace Orvix;

/// <summary>Pushes the enemies around the target away at each event.</summary>
public sealed class AffixMuscleRepelEnemy : AffixEffectMult
{
    protected override void Act(float value, Actor target)
    {
        if (target?.ActorData == null)
            return;

        Vector2 center = target.ActorData.Pos;
        using Snapshot<ActorObj> nearby = Around(target);
        foreach (ActorObj obj in nearby.Items)
        {
            if (IsLivingEnemy(target, obj) && obj.CanRepel())
                Hub.NotifyActorRepel(obj.Actor, center + NearbyRadius * (obj.GetPos() - center).Normalized());
        }
    }
}
