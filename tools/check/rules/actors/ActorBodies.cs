/*
 * Compares an actor's template with what its row asks for: child objects first, then the animator,
 * the boss or player parts and the navigation agent. The faults are yielded one by one without
 * stopping at the first, so one pass can report several for the same actor.
 */
namespace Orvix.Tools;

/// <summary>An actor's template has the children and parts that its class and its row count on.</summary>
internal sealed class ActorBodies : ActorRule
{
    protected override IEnumerable<string> Faults(CsvActor row, SceneObject body)
    {
        foreach (string child in ChildrenNeeded(row).Where(child => body.Find(child) == null))
            yield return $"its template has no child {child}";

        if (ControllerAt(body, "ani") == null)
            yield return "its template has no animator with a controller in ani";
        if (row.actor_type.IsBoss() && body.Get<BossObj>() == null)
            yield return "its template has no BossObj";
        if (row.actor_type == ActorType.Player && (body.Get<CircleCollider>() == null || body.Get<Body>() == null))
            yield return "the player needs a Body and a CircleCollider";
        // A template without a NavAgent gives null here, which differs from any size and so is
        // reported too.
        if (row.navigation && (row.size == 0 || body.Get<NavAgent>()?.AgentType != (int)row.size))
            yield return $"navigation needs a size, and a NavAgent of that size ({(int)row.size}) in the template";
    }

    private static IEnumerable<string> ChildrenNeeded(CsvActor row)
    {
        List<string> children = ["ani", "Top", "Center", "Bottom"];
        if (row.actor_type == ActorType.Player)
            children.AddRange(["frame", "Top/gainloot", "Dash/Dash", "lefthand", "back", "head", "righthand", "tail"]);
        if (row.actor_type.IsElite())
            children.Add("Top/EliteHpBar");
        if (row.ai_type is AIType.GhostShadowsBoss or AIType.Monarch or AIType.MonarchDemo or AIType.TheBlazePrince)
            children.Add("SleepBox");
        // Bosses are left out because their skills are ids of the boss skill table, not of this
        // one. A player with a dash organ lists the child twice, which is harmless as CheckCommand
        // drops equal findings.
        if (!row.actor_type.IsBoss() && (row.skills ?? []).Any(id => Tables.GetCsvSkillNode(id)?.muscle_type == MuscleType.Dash))
            children.Add("Dash/Dash");
        return children;
    }
}
