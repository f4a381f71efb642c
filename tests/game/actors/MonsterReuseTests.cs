using System.Reflection;

namespace Orvix.Tests.Actors;

/// <summary>A monster's actor and organs go back to their pools once it is long dead, and come back as new.</summary>
public class MonsterReuseTests
{
    private const int Nipper = 20101, Blister = 20107;

    // Where an actor stands, what it is called and its place in the map's order are its own; all else must be as a new
    // one's. A reset record's birth direction is zero where a new one's points up: both leave the object unturned, which
    // "turn" holds.
    private static readonly string[] s_Identity = ["UID", "m_UIDText", "m_UIDTextOf", "Tid", "Pos", "ButtomPos", "TopPos", "TransPos", "BornDir"];
    private static readonly string[] s_Placing = ["name", "MoveDir", "LastValidMoveDir", "MapJoined", "MapAnnounced"];

    [Theory]
    [InlineData(Blister, Nipper)]
    [InlineData(Nipper, Nipper)]
    public void A_monster_reused_after_death_is_in_every_respect_a_new_one(int before, int after)
    {
        using var arena = new Arena();
        Actor dead = arena.Spawn(before, 4, 0);
        arena.Run(3);
        arena.Kill(dead);
        arena.RunUntil(() => !dead.IsActived, seconds: 21);
        Assert.Null(dead.name);

        Actor reused = arena.Add(after, 4, 3);
        Actor fresh = arena.Add(after, 4, -3);
        arena.RunUntil(() => Born(arena, reused) && Born(arena, fresh), seconds: 5);

        Assert.Same(dead, reused);
        Assert.NotSame(dead, fresh);
        Assert.All(Aspects, aspect => Assert.Equal(aspect.Value(fresh), aspect.Value(reused)));
        Assert.Equal([$"{fresh.Csv.name}{fresh.ActorData.UID}", $"{fresh.Csv.name}{reused.ActorData.UID}"], [fresh.name, reused.name]);
        Assert.NotEqual(fresh.name, reused.name);
    }

    /// <summary>What must be as a new monster's, each by a name that says which part differs.</summary>
    private static Dictionary<string, Func<Actor, string>> Aspects => new()
    {
        ["numbers"] = actor => Fields(actor.ActorData, s_Identity),
        ["turn"] = actor => $"{Arena.ObjectOf(actor).SceneObject.Rotation}",
        ["flags and references"] = actor => Fields(actor, s_Placing),
        ["brains"] = actor => string.Join(";", actor.Brains.Select(brain => $"{brain.ID}@{brain.Index} {brain.TempBrain}")),
        ["organs"] = actor => string.Join(";", actor.AllSkillNodes.Select(Organ)),
        ["free slots"] = actor => string.Join(";", actor.AllSkillNodes.Select(node =>
            string.Join(",", node.ChildNodes.Select(child => child is EmptyNode free ? $"free {free.ChildIndex} {free.SkillBigNodeType} {free.ParentNode == node}" : $"{child.ID}")))),
        ["special skills"] = actor => string.Join(";", actor.ActorSkills.Select(skill => $"{skill.ID} {skill.Effect} {skill.SR.Seed}")),
        ["buffs and components"] = actor => $"{actor.Buffs.Count} {string.Join(",", actor.PropertyComponents.Select(component => component.GetType().Name))}",
        ["subscriptions"] = actor => string.Join(";", actor.AllSkillNodes.Select(Subscribers)),
        ["components' own numbers and references"] = actor => string.Join(";", actor.AllSkillNodes.SelectMany(node => node.Components)
            .Select(component => $"{component.GetType().Name}: {State(component)}")),
    };

    private static bool Born(Arena arena, Actor actor) => arena.Map.ActorObjs.Contains(Arena.ObjectOf(actor));

    private static string Organ(SkillNode node) =>
        $"{node.GetType().Name} {node.ID} owner {node.Owner?.GetType().Name} parent {node.ParentNode?.ID} effect {node.Effect} " +
        $"durability {node.Durability} seeds {node.randomSeed}/{node.SR.Clone<SRandom>().Next()} " +
        $"components {string.Join(",", node.Components.Select(component => $"{component.GetType().Name} {component.Effect}"))} " +
        $"affixes {node.SkillAffixes.Count(affix => affix != null)}/{node.SkillAffixes.Count}";

    // Every delegate that the organ holds, by how many it calls.
    private static string Subscribers(SkillNode node) => string.Join(",", Members(node.GetType())
        .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType))
        .Select(field => $"{field.Name} {((Delegate?)field.GetValue(node))?.GetInvocationList().Length ?? 0}"));

    private static string Fields(object owner, string[] except) => string.Join(",", Members(owner.GetType())
        .Where(field => !except.Contains(field.Name.TrimStart('<').Split('>')[0]))
        .Select(field => $"{field.Name}={Shown(field.GetValue(owner))}"));

    // A pooled component keeps the handlers that it subscribes with; how many each organ holds is compared above. It also
    // keeps for good the slot that its system gave it when it was first placed, whoever has had it since.
    private static string State(PropertyComponent component) => string.Join(",", Members(component.GetType())
        .Where(field => !typeof(Delegate).IsAssignableFrom(field.FieldType) && field.Name != nameof(PropertyComponent.SystemSlot))
        .Select(field => $"{field.Name}={Shown(field.GetValue(component))}"));

    private static IEnumerable<FieldInfo> Members(Type type) =>
        type == typeof(object) ? [] : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Concat(Members(type.BaseType!));

    // A reference says only what it points at, and a collection how much it holds.
    private static string Shown(object? value) => value switch
    {
        // A pooled actor keeps its emptied map of warnings, where a new one has none yet.
        null or System.Collections.ICollection { Count: 0 } => "none",
        string or ValueType => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
        System.Collections.ICollection items => $"{value.GetType().Name}[{items.Count}]",
        Actor actor => actor is Player ? "the player" : "an actor",
        _ => value.GetType().Name,
    };
}
