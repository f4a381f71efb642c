using System.Reflection;

namespace Orvix.Engine;

/// <summary>The behaviours and state scripts that content can name.</summary>
/// <remarks>
/// The classes and their shorthands are gathered on a worker thread while the host starts, and waited for by the first
/// look-up that needs them.
/// </remarks>
internal static class ScriptTypes
{
    private static Assembly[] s_Assemblies = [];
    private static Task<ILookup<string, Type>> s_ByName = Task.FromResult(Array.Empty<Type>().ToLookup(type => type.Name));
    private static Task<Dictionary<string, (Type Type, string Member)>> s_Shorthands = Task.FromResult(new Dictionary<string, (Type Type, string Member)>());

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        Assembly[] all = [typeof(Behaviour).Assembly, .. assemblies];
        if (all.SequenceEqual(s_Assemblies))
            return;

        s_Assemblies = all;
        s_ByName = Task.Run(() => all.SelectMany(assembly => assembly.GetTypes()).Where(type => type is { IsClass: true, IsAbstract: false }).ToLookup(type => type.Name));
        Task<ILookup<string, Type>> classes = s_ByName;
        s_Shorthands = Task.Run(() => ShorthandsOf(classes.GetAwaiter().GetResult()));
    }

    /// <summary>The one concrete class of that name, plain or with its namespace, that derives from <typeparamref name="TBase"/>.</summary>
    public static Type Find<TBase>(string name, DataNode at)
    {
        Type[] matches = [.. s_ByName.GetAwaiter().GetResult()[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => type.IsAssignableTo(typeof(TBase)) && (!name.Contains('.') || type.FullName!.Replace('+', '.') == name))];
        return matches.Length == 1 ? matches[0]
            : throw at.Error(matches.Length == 0
                ? $"there is no {typeof(TBase).Name} called {name}"
                : $"{name} could be {string.Join(" or ", matches.Select(type => type.FullName))}");
    }

    public static bool TryGetShorthand(string name, out (Type Type, string Member) target) =>
        s_Shorthands.GetAwaiter().GetResult().TryGetValue(name, out target);

    // Where two behaviours mark the same shorthand, the first one met keeps it.
    private static Dictionary<string, (Type Type, string Member)> ShorthandsOf(ILookup<string, Type> classes)
    {
        var shorthands = new Dictionary<string, (Type Type, string Member)>();
        foreach (Type type in classes.SelectMany(types => types).Where(type => type.IsSubclassOf(typeof(Behaviour))))
        {
            foreach (BoundMember member in BoundMember.AllOf(type).Values.Where(member => member.Mark?.Shorthand != null))
                shorthands.TryAdd(member.Mark!.Shorthand!, (type, member.Name));
        }

        return shorthands;
    }
}
