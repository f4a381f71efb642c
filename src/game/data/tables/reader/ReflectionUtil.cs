/*
 * Finds types through TypeByName and their public methods through reflection. The Get methods
 * answer null for an unknown name, which the Exists methods turn into false and the Invoke methods
 * into a MissingMethodException.
 */
using System.Reflection;

namespace Orvix;

/// <summary>Creates the game's objects and calls their public methods by name.</summary>
public static class ReflectionUtil
{
    /// <summary>
    /// The class needs a public parameterless constructor and must be convertible to T, or this
    /// throws.
    /// </summary>
    public static T New<T>(string className) =>
        (T)Activator.CreateInstance(TypeByName.Find(className) ?? throw new TypeLoadException("Type not found: " + className));

    /// <summary>
    /// Inherited static methods are found too. An overloaded name throws AmbiguousMatchException,
    /// since no parameter types are given.
    /// </summary>
    public static MethodInfo GetStaticMethod(string typeFullName, string methodName) =>
        TypeByName.Find(typeFullName)?.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);

    public static MethodInfo GetInstanceMethod(object obj, string methodName) =>
        obj.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// An exception inside the called method arrives wrapped in a TargetInvocationException.
    /// </summary>
    public static object InvokeStaticMethod(string typeFullName, string methodName, params object[] parameters) =>
        (GetStaticMethod(typeFullName, methodName) ?? throw new MissingMethodException(typeFullName, methodName))
        .Invoke(null, parameters);

    public static object InvokeInstanceMethod(object obj, string methodName, params object[] parameters) =>
        (GetInstanceMethod(obj, methodName) ?? throw new MissingMethodException(obj.GetType().FullName, methodName))
        .Invoke(obj, parameters);

    public static bool StaticMethodExists(string typeFullName, string methodName) =>
        GetStaticMethod(typeFullName, methodName) != null;

    public static bool InstanceMethodExists(object obj, string methodName) => GetInstanceMethod(obj, methodName) != null;
}
