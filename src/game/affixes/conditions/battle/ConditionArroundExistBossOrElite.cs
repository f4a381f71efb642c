/*
 * Registers for updates while the node effect is on, and at each update scans the current map
 * until the first match.
 */
namespace Orvix;

/// <summary>Holds while a boss or an elite stands within one unit of the bearer.</summary>
public sealed class ConditionArroundExistBossOrElite : AffixCondition, IUpdate
{
    public override void OnNodeEffect(SkillNode node) => GameDriver.I.RegUpdate(this, true);

    public override void OnNodeUnEffect(SkillNode node) => GameDriver.I.RegUpdate(this, false);

    public void OnUpdate(float deltaTime)
    {
        // Without a map or bearer data the condition keeps its last value.
        if (MapSceneManager.CurMap is { } map && Bearer?.ActorData != null)
            SetCondition(IsOneNear(map));
    }

    private bool IsOneNear(MapScene map)
    {
        foreach (ActorObj obj in map.ActorObjs)
        {
            Actor actor = obj.Actor;
            // The bearer is skipped, so an elite can't satisfy its own condition.
            if (actor != Bearer && ActorEx.IsBossOrElite(actor) && Vector2.DistanceSquared(actor.ActorData.Pos, Bearer.ActorData.Pos) <= 1)
                return true;
        }

        return false;
    }
}
