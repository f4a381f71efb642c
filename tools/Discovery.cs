namespace Orvix.Tools;

/// <summary>Finds the members of a family of tools, so that none has to be listed.</summary>
internal static class Discovery
{
    /// <summary>One instance of every concrete subclass, by name.</summary>
    public static IEnumerable<T> CreateAll<T>() =>
        typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!);
}
