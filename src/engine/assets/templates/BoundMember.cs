/*
 * Finds by reflection which fields and properties of a type content may set, and offers a getter
 * and a setter for each. AllOf walks the type and its base types once, lets Describe pick the
 * members, and caches the result by type; Find looks up one name and reports an unknown one at the
 * place where it was written.
 */
using System.Reflection;

namespace Orvix.Engine;

/// <summary>A field or property that content may set.</summary>
internal sealed class BoundMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Dictionary<string, BoundMember>> s_ByType = [];

    private BoundMember(MemberInfo info, Type type, Func<object?, object?> get, Action<object?, object?> set)
    {
        Info = info;
        Mark = info.GetCustomAttribute<BindAttribute>();
        Type = type;
        Get = get;
        Set = set;
    }

    public MemberInfo Info { get; }
    public string Name => Info.Name;
    public BindAttribute? Mark { get; }
    public Type Type { get; }
    public Func<object?, object?> Get { get; }
    public Action<object?, object?> Set { get; }

    /// <summary>
    /// An unmarked public member is never required, and neither is one with a shorthand.
    /// </summary>
    public bool IsRequired => Mark is { Optional: false, Shorthand: null };

    /// <summary>The marked members and, except on a game's own behaviours, the public settable ones.</summary>
    public static Dictionary<string, BoundMember> AllOf(Type type)
    {
        if (s_ByType.TryGetValue(type, out Dictionary<string, BoundMember>? members))
            return members;

        s_ByType[type] = members = [];
        // Each level is read by itself because reflection does not return the private members of
        // base types. Going from derived to base, TryAdd keeps the derived member when names
        // repeat.
        for (Type? level = type; level != null; level = level.BaseType)
        {
            // On a Behaviour, public members count only at levels declared in the engine's
            // assembly; elsewhere they need the mark. Other types offer theirs at every level.
            bool publicCounts = !type.IsAssignableTo(typeof(Behaviour)) || level.Assembly == typeof(Behaviour).Assembly;
            foreach (MemberInfo info in level.GetMembers(Declared))
            {
                if (Describe(info, publicCounts) is BoundMember member)
                    members.TryAdd(member.Name, member);
            }
        }

        return members;
    }

    public static BoundMember Find(Type type, string name, DataNode at) =>
        AllOf(type).GetValueOrDefault(name)
        ?? throw at.Error($"{type.Name} has no bound field {name}; it has {string.Join(", ", AllOf(type).Keys)}");

    private static BoundMember? Describe(MemberInfo info, bool publicCounts)
    {
        bool marked = info.IsDefined(typeof(BindAttribute));
        return info switch
        {
            FieldInfo field when marked || (publicCounts && field.IsPublic) =>
                new BoundMember(field, field.FieldType, field.GetValue, field.SetValue),
            PropertyInfo property when marked || (publicCounts && IsOpen(property)) =>
                new BoundMember(property, property.PropertyType, property.GetValue, property.SetValue),
            _ => null,
        };
    }

    /// <summary>
    /// A readable property typed as an ITemplateSignal counts even without a public setter.
    /// </summary>
    private static bool IsOpen(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true } || (property.GetMethod is { IsPublic: true } && property.PropertyType.IsAssignableTo(typeof(ITemplateSignal)));
}
