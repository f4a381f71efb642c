using System.Reflection;

namespace Orvix.Engine;

/// <summary>The behaviours and state scripts that content can name.</summary>
internal static class ScriptTypes
{
    private static Assembly[] s_Assemblies = [];
    private static ILookup<string, Type> s_ByName = Array.Empty<Type>().ToLookup(type => type.Name);
    private static Dictionary<string, (Type Type, string Member)> s_Shorthands = [];

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        Assembly[] all = [typeof(Behaviour).Assembly, .. assemblies];
        if (all.SequenceEqual(s_Assemblies))
            return;

        s_Assemblies = all;
        s_ByName = all.SelectMany(assembly => assembly.GetTypes()).Where(type => type is { IsClass: true, IsAbstract: false }).ToLookup(type => type.Name);
        s_Shorthands = [];
        HashSet<Type>?[] owners = [.. all.Select(ShorthandOwners.Of)];
        HashSet<Type>? declaring = owners.Contains(null) ? null : [.. owners.SelectMany(types => types!)];
        foreach (Type type in s_ByName.SelectMany(types => types).Where(type => type.IsSubclassOf(typeof(Behaviour))))
        {
            // A class gets its shorthands from where it or a class it derives from declares them.
            if (declaring != null && !Lineage(type).Any(declaring.Contains))
                continue;

            foreach (BoundMember member in BoundMember.AllOf(type).Values.Where(member => member.Mark?.Shorthand != null))
                s_Shorthands.TryAdd(member.Mark!.Shorthand!, (type, member.Name));
        }
    }

    /// <summary>The class and those it derives from, each as its generic definition where it has one.</summary>
    private static IEnumerable<Type> Lineage(Type type)
    {
        for (Type? level = type; level != null; level = level.BaseType)
            yield return level.IsConstructedGenericType ? level.GetGenericTypeDefinition() : level;
    }

    /// <summary>The one concrete class of that name, plain or with its namespace, that derives from <typeparamref name="TBase"/>.</summary>
    public static Type Find<TBase>(string name, DataNode at)
    {
        Type[] matches = [.. s_ByName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => type.IsAssignableTo(typeof(TBase)) && (!name.Contains('.') || type.FullName!.Replace('+', '.') == name))];
        return matches.Length == 1 ? matches[0]
            : throw at.Error(matches.Length == 0
                ? $"there is no {typeof(TBase).Name} called {name}"
                : $"{name} could be {string.Join(" or ", matches.Select(type => type.FullName))}");
    }

    /// <summary>Every shorthand, and the member that it sets.</summary>
    internal static IReadOnlyDictionary<string, (Type Type, string Member)> Shorthands => s_Shorthands;

    public static bool TryGetShorthand(string name, out (Type Type, string Member) target) => s_Shorthands.TryGetValue(name, out target);
}
