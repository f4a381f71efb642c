/*
 * Caches, for each behaviour class, which hooks it overrides, what its attributes say and which
 * methods its messages reach, so that reflection is not repeated for each instance. Of is the only
 * way to get one, and all behaviours of a class share it. The hook flags and attributes are read
 * in the constructor, while message methods are searched for on first use.
 */
using System.Reflection;

namespace Orvix.Engine;

/// <summary>What reflection says about one behaviour class, worked out once.</summary>
internal sealed class BehaviourType
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, BehaviourType> s_Known = [];

    private readonly Type m_Type;
    private readonly bool[] m_FrameHooks;
    /// <summary>
    /// A failed search is stored as null too, so a name that nothing answers to is searched for
    /// only once.
    /// </summary>
    private readonly Dictionary<(string Name, bool WithArgument), MessageMethod?> m_Messages = [];

    private BehaviourType(Type type)
    {
        m_Type = type;
        // Must keep the order of the first four Hook values, because Has uses the enum value as
        // the index.
        m_FrameHooks = [Overrides("OnFixedStep"), Overrides("OnFrame"), Overrides("OnLateFrame"), Overrides("OnAnimate")];
        HasFirstFrame = Overrides("OnFirstFrame");
        HearsChildren = Overrides("OnChildrenChanged");
        HearsTriggerStay = Overrides("OnTriggerStay", typeof(Collider));
        IsEnginePart = type.Assembly == typeof(Behaviour).Assembly;
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().Select(attribute => attribute.Type)];
    }

    public bool HasFirstFrame { get; }
    public bool HearsChildren { get; }
    public bool HearsTriggerStay { get; }
    public bool IsEnginePart { get; }
    public int Order { get; }
    public Type[] Required { get; }

    public static BehaviourType Of(Type type)
    {
        if (!s_Known.TryGetValue(type, out BehaviourType? known))
            s_Known[type] = known = new BehaviourType(type);
        return known;
    }

    /// <summary>
    /// Takes only the four per-frame hooks; any later value, such as Hook.Created, is outside the
    /// array and throws.
    /// </summary>
    public bool Has(Hook frameHook) => m_FrameHooks[(int)frameHook];

    /// <summary>The method that a message of that name reaches; one without parameters also takes a message with an argument.</summary>
    public MessageMethod? FindMessage(string name, bool withArgument)
    {
        if (!m_Messages.TryGetValue((name, withArgument), out MessageMethod? method))
            m_Messages[(name, withArgument)] = method = withArgument ? Search(name, 1) ?? Search(name, 0) : Search(name, 0) ?? Search(name, 1);
        return method;
    }

    private MessageMethod? Search(string name, int parameterCount)
    {
        // Climbs one class at a time because reflection does not list a base class's private
        // methods on a derived type. The nearest class wins, and the climb stops short of
        // Behaviour, so a hook is found by name only where a subclass declares it.
        for (Type type = m_Type; type != typeof(Behaviour); type = type.BaseType!)
        {
            foreach (MethodInfo method in type.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && method.GetParameters().Length == parameterCount)
                    return new MessageMethod(method);
            }
        }

        return null;
    }

    /// <summary>
    /// The lookup gives the most derived declaration, so Behaviour as declaring type means the hook
    /// was left alone. The name and parameters must match an existing method, or the null result
    /// throws.
    /// </summary>
    private bool Overrides(string hook, params Type[] parameters) => m_Type.GetMethod(hook, AnyInstance, parameters)!.DeclaringType != typeof(Behaviour);
}
