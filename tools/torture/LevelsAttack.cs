using System.Collections;
using System.Reflection;

namespace Orvix.Tools;

/// <summary>
/// Lets the bot play trial after trial in one process, and measures after each run what should level off: the memory that
/// stays after a full collection, the scene objects and the subscribers of the event hub. The organs the player owns rightly
/// listen to the hub, and so do the objects in the scene, pooled ones included; their count follows the inventory and the
/// pools. A leak is a handler whose listener has left (an object out of the scene, an organ nobody holds), a handler
/// added twice, or a rise of the remaining handlers.
/// </summary>
internal sealed class LevelsAttack : Attack
{
    private const int FirstTrial = 101;

    public override string Name => "levels";

    public override bool Run(int? count, int seed, string[] rest)
    {
        int wanted = count ?? 100;
        using var game = new HeadlessGame(new GameSetup { Seed = seed, ScreenSize = (1280, 720) });
        var bot = new Bot(game, new BotOptions(false, null, null));
        bot.EnterSlot();

        List<Point> curve = [];
        Census warm = null!;
        for (int levels = 0; levels < wanted;)
        {
            levels += Math.Max(1, bot.Play(FirstTrial).LevelsReached);
            Census census = Census.Take();
            curve.Add(new Point(levels, Retained(), census.Objects, GameData.instance.AllSkillNodes.Count, census));
            if (curve.Count == 3)
                warm = census;
            Console.WriteLine(curve[^1]);
        }

        // The second quarter is past the warm-up of caches and pools; the last may not rise above it.
        Point[] early = [.. curve.Skip(curve.Count / 4).Take(Math.Max(1, curve.Count / 4))];
        Point[] late = [.. curve.Skip(curve.Count * 3 / 4)];
        bool memory = late.Average(point => point.Bytes) <= 1.15 * early.Average(point => point.Bytes);
        bool objects = late.Max(point => point.Objects) <= early.Max(point => point.Objects) * 1.05;
        bool others = late.Max(point => point.Census.Others) <= early.Max(point => point.Census.Others);
        Census last = curve[^1].Census;
        bool held = last.Gone.Count == 0 && last.Twice.Count == 0;

        Report(warm, last);
        Console.WriteLine($"levels: {curve[^1].Levels} levels in {curve.Count} runs; memory {(memory ? "levels off" : "grows")}, scene objects {(objects ? "level off" : "grow")}, " +
            $"subscribers of neither organ nor object {(others ? "level off" : "grow")}, {last.Gone.Count} of listeners gone, {last.Twice.Count} added twice");
        return memory && objects && others && held;
    }

    /// <summary>
    /// What rose since the warm-up: the holders of scene objects (pools and screens grow to the most that they have had to
    /// show at once), the remaining handlers, and each handler of a listener gone or added twice.
    /// </summary>
    private static void Report(Census warm, Census last)
    {
        foreach ((string holder, int many) in last.Holders.Where(pair => pair.Value > warm.Holders.GetValueOrDefault(pair.Key)))
            Console.WriteLine($"    more objects: {holder}: {warm.Holders.GetValueOrDefault(holder)} after 3 runs, {many} at the end");

        foreach ((string hub, Dictionary<string, int> listeners) in last.OtherTargets)
        {
            Dictionary<string, int> before = warm.OtherTargets.GetValueOrDefault(hub) ?? [];
            foreach ((string listener, int many) in listeners.Where(pair => pair.Value > before.GetValueOrDefault(pair.Key)))
                Console.WriteLine($"    rose: {hub} {listener}: {before.GetValueOrDefault(listener)} after 3 runs, {many} at the end");
        }

        foreach (string handler in last.Gone.Take(20))
            Console.WriteLine("FINDING: listener gone: " + handler);
        foreach (string handler in last.Twice.Take(20))
            Console.WriteLine("FINDING: added twice: " + handler);
    }

    private static long Retained()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private sealed record Point(int Levels, long Bytes, int Objects, int Organs, Census Census)
    {
        public override string ToString() =>
            $"{Levels,4} levels: {Bytes >> 20,4} MiB retained, {Objects,6} scene objects ({Census.Active,4} shown), {Census.Total,5} hub subscribers " +
            $"({Census.OfOrgans,4} of {Organs,3} organs owned, {Census.OfObjects,5} of scene objects, {Census.Others,4} others, {Census.Gone.Count} gone, {Census.Twice.Count} twice)";
    }

    /// <summary>The handlers of the hub at one moment, sorted by who listens.</summary>
    private sealed class Census
    {
        public int Objects;
        public int Active;
        public int OfOrgans;
        public int OfObjects;
        public int Others;
        public readonly List<string> Gone = [];
        public readonly List<string> Twice = [];

        /// <summary>The scene objects under each child of a root, by path.</summary>
        public readonly Dictionary<string, int> Holders = [];

        /// <summary>For each event, the remaining handlers by type of listener.</summary>
        public readonly Dictionary<string, Dictionary<string, int>> OtherTargets = [];

        public int Total => OfOrgans + OfObjects + Others + Gone.Count;

        public static Census Take()
        {
            var census = new Census();
            HashSet<SceneObject> present = [];
            foreach (SceneObject root in Scenes.Roots)
                Gather(root, present);
            census.Objects = present.Count;
            census.Active = present.Count(sceneObject => sceneObject.ActiveInHierarchy);
            foreach (SceneObject root in Scenes.Roots)
            {
                foreach (SceneObject holder in root.Children)
                    census.Holders[holder.Path] = census.Holders.GetValueOrDefault(holder.Path) + Count(holder);
            }

            HashSet<Skill> owned = [.. GameData.instance.AllSkillNodes];
            HashSet<Skill> held = [.. owned, .. HeldByLiveActors(present)];
            foreach (FieldInfo field in typeof(EventHub).GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
            {
                HashSet<(object?, MethodInfo)> seen = [];
                foreach (Delegate handler in Handlers(field.GetValue(EventHub.I)))
                {
                    string name = $"{field.Name} {Listener(handler)}";
                    if (!seen.Add((handler.Target, handler.Method)))
                        census.Twice.Add(name);

                    switch (handler.Target)
                    {
                        case PropertyComponent { Skill: { } skill } when owned.Contains(skill):
                            census.OfOrgans++;
                            break;
                        case PropertyComponent { Skill: SkillNode node } when !held.Contains(node):
                            census.Gone.Add($"{name} (organ {node.ID} of {node.Owner?.Csv?.name ?? "nobody"})");
                            break;
                        case Behaviour behaviour when present.Contains(behaviour.SceneObject):
                            census.OfObjects++;
                            break;
                        case Behaviour:
                            census.Gone.Add(name);
                            break;
                        default:
                            census.Others++;
                            Dictionary<string, int> listeners = census.OtherTargets.TryGetValue(field.Name, out var known) ? known : census.OtherTargets[field.Name] = [];
                            listeners[Listener(handler)] = listeners.GetValueOrDefault(Listener(handler)) + 1;
                            break;
                    }
                }
            }

            return census;
        }

        private static int Count(SceneObject root) => 1 + root.Children.Sum(Count);

        private static void Gather(SceneObject root, HashSet<SceneObject> present)
        {
            present.Add(root);
            foreach (SceneObject child in root.Children)
                Gather(child, present);
        }

        /// <summary>The organs of the actors whose objects are in the scene: monsters and summons hold organs of their own.</summary>
        private static IEnumerable<Skill> HeldByLiveActors(HashSet<SceneObject> present) =>
            present.SelectMany(sceneObject => sceneObject.GetAll<ActorObj>()).Where(actor => actor.Actor != null).SelectMany(actor => actor.Actor.AllSkillNodes);
    }

    // A plain event holds one delegate; the crowded ones keep a roster, or a list or table of handlers.
    private static Delegate[] Handlers(object? value) => value switch
    {
        null => [],
        Delegate handlers => handlers.GetInvocationList(),
        IDictionary table => table.Values.Cast<object>().SelectMany(Handlers).ToArray(),
        IEnumerable list => list.Cast<object>().SelectMany(Handlers).ToArray(),
        _ when value.GetType().GetField("m_Handlers", BindingFlags.Instance | BindingFlags.NonPublic) is { } inner => Handlers(inner.GetValue(value)),
        _ => [],
    };

    /// <summary>The type that listens: the handler's object, or for a lambda the type whose method made it.</summary>
    private static string Listener(Delegate handler)
    {
        Type? type = handler.Target?.GetType() ?? handler.Method.DeclaringType;
        while (type is { DeclaringType: not null } && type.Name.StartsWith('<'))
            type = type.DeclaringType;
        return $"{type?.Name}.{handler.Method.Name}";
    }
}
