namespace Orvix;

/// <summary>The target test that rays and strikes share.</summary>
public static class HitTargets
{
    public static bool IsValidTarget(ActorObj target, Actor atker, Skill skill) =>
        target != null && !target.IsDead && target.Actor.CanSelectAsAtkTarget(atker, skill);

    /// <summary>Copies the valid targets out of a query result, which belongs to the query cache.</summary>
    public static void CopyValid(List<ActorObj> found, List<ActorObj> into, Actor atker, Skill skill)
    {
        foreach (ActorObj target in found)
        {
            if (IsValidTarget(target, atker, skill))
                into.Add(target);
        }
    }
}
