using System.Collections;
using System.Reflection;

namespace Orvix.Tools;

/// <summary>
/// Lets the bot play trial after trial in one process, and measures after each run what should level off: the memory that
/// stays after a full collection, the scene objects and the subscribers of the event hub. The organs the player owns
/// are shown beside them, since each one rightly listens to the hub; what grows is listed by event and by listener.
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

        List<(int Levels, long Bytes, int Objects, int Subscribers)> curve = [];
        Dictionary<string, int> warm = [];
        Dictionary<string, Dictionary<string, int>> warmTargets = [];
        for (int levels = 0; levels < wanted;)
        {
            levels += Math.Max(1, bot.Play(FirstTrial).LevelsReached);
            curve.Add((levels, Retained(), SceneObjects(), Subscribers().Values.Sum()));
            if (curve.Count == 3)
            {
                warm = Subscribers();
                warmTargets = Targets();
            }
            Console.WriteLine($"{levels,4} levels: {curve[^1].Bytes >> 20,4} MiB retained, {curve[^1].Objects,6} scene objects, {curve[^1].Subscribers,5} hub subscribers, {GameData.instance.AllSkillNodes.Count,4} organs owned");
        }

        // The second quarter is past the warm-up of caches and pools; the last may not rise above it.
        var early = curve.Skip(curve.Count / 4).Take(Math.Max(1, curve.Count / 4)).ToArray();
        var late = curve.Skip(curve.Count * 3 / 4).ToArray();
        bool memory = late.Average(point => point.Bytes) <= 1.15 * early.Average(point => point.Bytes);
        bool objects = late.Max(point => point.Objects) <= early.Max(point => point.Objects) * 1.05;
        bool subscribers = late.Max(point => point.Subscribers) <= early.Max(point => point.Subscribers);
        foreach ((string hub, int now) in Subscribers().Where(pair => pair.Value > warm.GetValueOrDefault(pair.Key)))
        {
            Console.WriteLine($"    {hub}: {warm.GetValueOrDefault(hub)} handlers after 3 runs, {now} at the end");
            Dictionary<string, int> before = warmTargets.GetValueOrDefault(hub) ?? [];
            foreach ((string target, int many) in Targets()[hub].Where(pair => pair.Value > before.GetValueOrDefault(pair.Key)))
                Console.WriteLine($"        {target}: {before.GetValueOrDefault(target)} -> {many}");
        }
        Console.WriteLine($"levels: {curve[^1].Levels} levels in {curve.Count} runs; memory {(memory ? "levels off" : "grows")}, scene objects {(objects ? "level off" : "grow")}, subscribers {(subscribers ? "level off" : "grow")}");
        return memory && objects && subscribers;
    }

    private static long Retained()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static int SceneObjects() => Scenes.Roots.Sum(Count);

    private static int Count(SceneObject root) => 1 + root.Children.Sum(Count);

    /// <summary>For each event of the hub, how many of its handlers belong to each type of listener.</summary>
    private static Dictionary<string, Dictionary<string, int>> Targets() =>
        typeof(EventHub).GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public).ToDictionary(field => field.Name, field => Handlers(field.GetValue(EventHub.I))
            .GroupBy(Listener).ToDictionary(group => group.Key, group => group.Count()));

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

    /// <summary>The handlers on each event of the hub, and in each list of handlers that it keeps.</summary>
    private static Dictionary<string, int> Subscribers() =>
        Targets().ToDictionary(pair => pair.Key, pair => pair.Value.Values.Sum());
}
