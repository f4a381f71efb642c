namespace Orvix;

/// <summary>Finds and constructs the classes that table columns name.</summary>
public static class TypeByName
{
    /// <summary>The game's class of that full name, or null.</summary>
    public static Type Find(string fullName) => typeof(TypeByName).Assembly.GetType(fullName);

    public static T Create<T>(string fullName)
    {
        Type type = Find(fullName) ?? throw new TypeLoadException("can not find type " + fullName);
        return (T)Activator.CreateInstance(type);
    }
}
