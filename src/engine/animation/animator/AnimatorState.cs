/*
 * Reads one state from its data and answers, for given parameters, which clip it plays and at what
 * speed. The constructor resolves clip names through the controller, which therefore has to read
 * its clips before it builds its layers. CreateScripts makes the script objects from the types and
 * fields kept here; where none of a state's scripts holds data, the set made at load is shared.
 */
using System.Globalization;
using System.Reflection;

namespace Orvix.Engine;

/// <summary>A state of a controller: what it plays, how fast, where it leads and which scripts hear of it.</summary>
public sealed class AnimatorState
{
    private static readonly int s_X = Animator.Hash("x");
    private static readonly int s_Y = Animator.Hash("y");

    private readonly (Vector2 Direction, AnimationClip Clip)[] m_Facings;
    private readonly (Type Type, DataNode? Fields)[] m_Scripts;
    private readonly StateScript[]? m_SharedScripts;
    private readonly float m_Speed = 1f;
    private readonly int? m_SpeedParameter;

    internal AnimatorState(string name, DataMap data, DataNode? layerScripts, AnimatorController controller)
    {
        data.Only(["clip", "facing", "speed", "on", "then", "next", "scripts", .. AnimationClip.Entries]);
        (Name, NameHash) = (name, Animator.Hash(name));
        AnimationClip Require(DataNode clip) => controller.FindClip(clip.AsText()) ?? throw clip.Error($"there is no clip {clip.AsText()}");
        m_Facings = [.. data.Section("facing").Select(entry => (DirectionOf(entry.Key, entry.Value), Require(entry.Value)))];
        // A named clip comes first, then that of the first facing, then a clip with the state's
        // own name, which may be null.
        Clip = data["clip"] is DataNode clip ? Require(clip) : m_Facings.Length > 0 ? m_Facings[0].Clip : controller.FindClip(name);

        // Text that is not a number names a parameter: 1.5 is a fixed speed, while pace is looked
        // up at each SpeedFor. A failed parse leaves 0 in m_Speed, so it is put back to 1.
        if (data["speed"]?.AsText() is string speed && !float.TryParse(speed, CultureInfo.InvariantCulture, out m_Speed))
            (m_Speed, m_SpeedParameter) = (1f, Animator.Hash(speed));

        AtOnce = Transition.ReadAll(data.Section("on"));
        AtEnd = [.. Transition.ReadAll(data.Section("then")), .. data["next"] is DataNode next ? [new Transition("", next)] : Array.Empty<Transition>()];
        // A state's own scripts replace the layer's; they are not added to them.
        m_Scripts = [.. ((data["scripts"] ?? layerScripts)?.AsOneOrMany() ?? []).Select(ReadScript)];
        // Made even when they cannot be shared, so a script that fails to construct does so as the
        // controller loads.
        StateScript[] made = CreateScripts();
        if (HasScripts && Array.TrueForAll(m_Scripts, script => script.Fields == null && HoldsNothing(script.Type)))
            m_SharedScripts = made;
    }

    public string Name { get; }
    public int NameHash { get; }

    /// <summary>Its clip, or the first of those that it chooses by direction.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Whether it is left by itself when its clip ends.</summary>
    public bool EndsByItself => AtEnd.Any(transition => transition.IsUnconditional);

    public IEnumerable<Type> ScriptTypes => m_Scripts.Select(script => script.Type);

    internal bool HasScripts => m_Scripts.Length > 0;

    /// <summary>Scripts that hold nothing of their own are the same in every animator, which all share these.</summary>
    internal StateScript[]? SharedScripts => m_SharedScripts;

    internal Transition[] AtOnce { get; }
    internal Transition[] AtEnd { get; }
    internal IEnumerable<Transition> Transitions => AtOnce.Concat(AtEnd);

    internal float SpeedFor(Parameters parameters) => m_SpeedParameter is int id ? parameters.Get(id, fallback: 1f) : m_Speed;

    internal AnimationClip? ClipFor(Parameters parameters)
    {
        if (m_Facings.Length == 0)
            return Clip;

        var facing = new Vector2(parameters.Get(s_X), parameters.Get(s_Y));
        (Vector2 Direction, AnimationClip Clip) best = m_Facings[0];
        // The direction with the largest dot product with (x, y) wins. At (0.6, 0.8) up scores 0.8
        // and right 0.6, so up plays; at (0, 0), or in a tie, the one written first stays.
        foreach ((Vector2 Direction, AnimationClip Clip) candidate in m_Facings)
        {
            if (Vector2.Dot(candidate.Direction, facing) > Vector2.Dot(best.Direction, facing))
                best = candidate;
        }

        return best.Clip;
    }

    internal StateScript[] CreateScripts() =>
        Array.ConvertAll(m_Scripts, script =>
            (StateScript)(script.Fields == null ? Activator.CreateInstance(script.Type, nonPublic: true) : ValueReader.Read(script.Fields, script.Type))!);

    private static bool HoldsNothing(Type type)
    {
        // Goes up level by level because GetFields does not return the private fields of base
        // types. StateScript's own fields are not counted.
        for (Type? level = type; level != null && level != typeof(StateScript); level = level.BaseType)
        {
            if (level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Length > 0)
                return false;
        }

        return true;
    }

    /// <summary>
    /// A map with one entry is a script name with its fields; anything else is read as a bare name.
    /// </summary>
    private static (Type, DataNode?) ReadScript(DataNode script) =>
        script is DataMap { Count: 1 } named
            ? (Engine.ScriptTypes.Find<StateScript>(named.First().Key, script), named.First().Value)
            : (Engine.ScriptTypes.Find<StateScript>(script.AsText(), script), null);

    private static Vector2 DirectionOf(string name, DataNode at) => name switch
    {
        "left" => -Vector2.UnitX,
        "right" => Vector2.UnitX,
        "up" => Vector2.UnitY,
        "down" => -Vector2.UnitY,
        _ => throw at.Error("expected left, right, up or down"),
    };
}
