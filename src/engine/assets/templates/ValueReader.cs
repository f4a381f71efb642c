/*
 * Compiles the nodes of a template into delegates that fill members, so that parsing, type checks
 * and link lookups are done once and each copy only runs the result. CompileMember is the way in
 * for a behaviour's or record's member; it treats signals and shared members apart and sends the
 * rest to CompileValue. That yields either a constant or a ValueMaker, which gets the TemplateCopy
 * and picks that copy's objects and behaviours by index. Lists, dictionaries and records compile
 * their parts through the same path. The static Read uses it without a tree, where links are
 * refused.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Orvix.Engine;

/// <summary>Turns written values into makers of typed values. All checking happens here, once; a maker cannot fail.</summary>
public sealed class ValueReader
{
    /// <summary>
    /// Null when there is no tree to search; link and listener nodes then throw.
    /// </summary>
    private readonly TemplatePlan? m_Links;
    private readonly bool m_Shared;

    internal ValueReader(TemplatePlan? links, bool shared = false)
    {
        m_Links = links;
        m_Shared = shared;
    }

    /// <summary>Reads a value that holds no links: a number, an asset, a list, a plain class by its public members and so on.</summary>
    public static T Read<T>(DataNode node) => (T)Read(node, typeof(T))!;

    /// <summary>
    /// No copy is needed here: without a tree no maker that would look into one can be compiled.
    /// </summary>
    public static object? Read(DataNode node, Type type) => new ValueReader(null).Compile(node, type)(null!);

    /// <summary>Compiles the filling of one member of an object.</summary>
    internal Action<object, TemplateCopy> CompileMember(BoundMember member, DataNode node)
    {
        if (member.Type.IsAssignableTo(typeof(ITemplateSignal)))
            return CompileListeners(member, node);

        // The inner reader gets no tree, since a value held by all copies cannot point into a
        // single one; the flag only selects a clearer error.
        if (member.Mark is { Shared: true })
            return SetShared(member, new ValueReader(null, shared: true).Compile(node, member.Type));

        // Most written values are constants: their filler sets the value itself, with no maker between.
        (ValueMaker? make, object? constant) = CompileValue(node, member.Type);
        return make == null ? SetConstant(member, constant) : SetMade(member, make);
    }

    private static Action<object, TemplateCopy> SetShared(BoundMember member, ValueMaker make)
    {
        // Made at the first copy, not as the template compiles: most templates are never copied in a run.
        bool made = false;
        // Null can be a valid result, so the flag, not this variable, tells whether the value was
        // made.
        object? shared = null;
        return (owner, copy) =>
        {
            if (!made)
            {
                shared = make(copy);
                made = true;
            }

            member.Set(owner, shared);
        };
    }

    private static Action<object, TemplateCopy> SetConstant(BoundMember member, object? constant) =>
        (owner, _) => member.Set(owner, constant);

    private static Action<object, TemplateCopy> SetMade(BoundMember member, ValueMaker make) =>
        (owner, copy) => member.Set(owner, make(copy));

    /// <summary>
    /// Gives list items and dictionary values one uniform shape, whether constant or made.
    /// </summary>
    private ValueMaker Compile(DataNode node, Type type)
    {
        (ValueMaker? make, object? constant) = CompileValue(node, type);
        return make ?? Always(constant);
    }

    private static ValueMaker Always(object? constant) => _ => constant;

    /// <returns>A maker, or none and the constant that the value always is.</returns>
    private (ValueMaker? Make, object? Constant) CompileValue(DataNode node, Type type)
    {
        // An empty node is an error for int, but the constant null for int? or a class.
        if (node.IsNull)
            return type.IsValueType && Nullable.GetUnderlyingType(type) == null ? throw node.Error($"expected a {type.Name}") : (null, null);

        // From here int? is read as int; a boxed int can be stored in either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Null means that the type has no constant form, and the cases below get their turn.
        if (ReadConstant(node, type) is object constant)
            return (null, constant);
        // An interface counts as a link only when a link is written, so that IReadOnlyList<T> with
        // written items still reaches the list case.
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Behaviour)) || (type.IsInterface && node is DataLink))
            return (CompileLink(node, type), null);
        if (type.IsArray)
            return (CompileList(node, type.GetElementType()!, asArray: true), null);
        // Accepts List<T> and the interfaces it implements with one type argument, such as
        // IList<T> or IEnumerable<T>.
        if (type.IsGenericType && type.GenericTypeArguments is [Type item] && typeof(List<>).MakeGenericType(item).IsAssignableTo(type))
            return (CompileList(node, item, asArray: false), null);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return (CompileDictionary(node, type), null);
        return (CompileRecord(node, type), null);
    }

    private static object? ReadConstant(DataNode node, Type type)
    {
        // Already holds a typed value, which is passed on without conversion.
        if (node is DataValue made)
            return made.Value;
        if (type == typeof(DataNode))
            return node;
        if (type == typeof(string))
            return node.AsText();
        if (type == typeof(bool))
            return node.AsBool();
        if (type == typeof(float) || type == typeof(double))
            return Convert.ChangeType(node.AsFloat(), type, CultureInfo.InvariantCulture);
        // Has to follow the bool and floating-point cases, which are primitive too. A number
        // outside the range, such as 300 for a byte, throws an OverflowException.
        if (type.IsPrimitive)
            return Convert.ChangeType(node.AsInt(), type, CultureInfo.InvariantCulture);
        if (type.IsEnum)
            return node.AsEnum(type);
        if (type == typeof(Vector2))
            return node.AsVector2();
        if (type == typeof(Vector4))
            return new Vector4(node.AsFloats(4));
        if (Implements(type, typeof(IReadable<>)))
            return CallGeneric(typeof(ValueReader), nameof(ReadOwnForm), type, node);
        return Implements(type, typeof(IAsset<>)) ? CallGeneric(typeof(Assets), nameof(Assets.Require), type, node) : null;
    }

    private static T ReadOwnForm<T>(DataNode node) where T : IReadable<T> => T.Read(node);

    /// <summary>
    /// The interface must name the type itself as its argument; a class that merely inherits it
    /// from a base would break the constraint of ReadOwnForm.
    /// </summary>
    private static bool Implements(Type type, Type generic) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == generic && face.GenericTypeArguments[0] == type);

    /// <summary>
    /// Calls a generic method with a type known only at run time. An exception thrown inside
    /// arrives as itself, not wrapped in a TargetInvocationException, so callers see the content
    /// error.
    /// </summary>
    private static object? CallGeneric(Type owner, string method, Type argument, DataNode node) =>
        owner.GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!
            .MakeGenericMethod(argument)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null);

    private ValueMaker CompileLink(DataNode node, Type type)
    {
        if (m_Shared && node is DataLink)
            throw node.Error($"a value shared by every copy cannot link to a {type.Name} of one");
        if (node is not DataLink link || m_Links == null)
            throw node.Error($"expected a link to a {type.Name}, such as \"@Child/Name\"");

        // Found now, while the plan compiles, which works because TemplatePlan has added every
        // object by then. The maker keeps only the index and so returns the object of whichever
        // copy is being filled.
        ObjectPlan target = m_Links.Find(link.Target, link);
        if (type == typeof(SceneObject))
            return copy => copy.Objects[target.Index];

        // With several matching behaviours the first in the plan's order is taken.
        BehaviourPlan part = target.Behaviours.Find(part => part.Type.IsAssignableTo(type)) ?? throw link.Error($"{link.Value} has no {type.Name}");
        return copy => copy.Behaviours[part.Index];
    }

    private ValueMaker CompileList(DataNode node, Type itemType, bool asArray)
    {
        ValueMaker[] items = [.. ItemsOf(node).Select(item => Compile(item, itemType))];
        if (!asArray)
        {
            // A typed filler, found once: making the list through the general constructor call looked its
            // constructors up again, and copied a first array, at every copy of the template.
            var fill = typeof(ValueReader).GetMethod(nameof(MakeList), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(itemType).CreateDelegate<Func<ValueMaker[], TemplateCopy, object>>();
            return copy => fill(items, copy);
        }

        // Each run makes a new array, so copies do not share one unless the member is marked
        // shared.
        return copy =>
        {
            var array = Array.CreateInstance(itemType, items.Length);
            for (int i = 0; i < items.Length; i++)
                array.SetValue(items[i](copy), i);
            return array;
        };
    }

    private static object MakeList<T>(ValueMaker[] items, TemplateCopy copy)
    {
        var list = new List<T>(items.Length);
        foreach (ValueMaker item in items)
            list.Add((T)item(copy)!);
        return list;
    }

    /// <summary>"@Row/*" stands for the list of all children of that object.</summary>
    private IEnumerable<DataNode> ItemsOf(DataNode node) =>
        node is DataLink link && link.Target.EndsWith('*') && m_Links != null
            ? m_Links.Find(link.Target[..^1], link).Children.Select(child => new DataLink(link.Source, "@" + child.Path, child.Path))
            : node.AsList();

    private ValueMaker CompileDictionary(DataNode node, Type type)
    {
        Type[] types = type.GenericTypeArguments;
        // Keys are read to constants once, from their text; values are compiled and made anew at
        // each run.
        var entries = node.AsMap()
            .Select(entry => (Key: Read(new DataText(entry.Value.Source, entry.Key), types[0])!, Value: Compile(entry.Value, types[1])))
            .ToArray();
        return copy =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            foreach ((object key, ValueMaker value) in entries)
                dictionary[key] = value(copy);
            return dictionary;
        };
    }

    private ValueMaker CompileRecord(DataNode node, Type type)
    {
        if (node is not DataMap map || type.IsAbstract)
            throw node.Error($"this is not a {type.Name}");

        // Records nest through CompileMember, so a record's members can hold links, signals and
        // shared values too.
        var fills = map.Select(entry => CompileMember(BoundMember.Find(type, entry.Key, entry.Value), entry.Value)).ToArray();
        return copy =>
        {
            // Needs a parameterless constructor, which may be private.
            object record = Activator.CreateInstance(type, nonPublic: true)!;
            foreach (Action<object, TemplateCopy> fill in fills)
                fill(record, copy);
            return record;
        };
    }

    private Action<object, TemplateCopy> CompileListeners(BoundMember member, DataNode node)
    {
        (int Receiver, MessageMethod Method, string? Argument)[] listeners = [.. node.AsOneOrMany().Select(FindListener)];
        return (owner, copy) =>
        {
            // A signal that the owner already holds is kept, and listeners are added to it.
            if (member.Get(owner) == null)
                member.Set(owner, Activator.CreateInstance(member.Type));

            var signal = (ITemplateSignal)member.Get(owner)!;
            foreach ((int index, MessageMethod method, string? argument) in listeners)
            {
                // The receiver may stand later in the tree than the owner: TemplateCopy attaches
                // all behaviours of the branch before it fills the first.
                Behaviour receiver = copy.Behaviours[index];
                signal.Connect(value => method.Call(receiver, argument ?? value));
            }
        };
    }

    private (int Receiver, MessageMethod Method, string? Argument) FindListener(DataNode node)
    {
        if (node is not DataLink link || m_Links == null || link.Target.Split(':', 3) is not [string path, string name, .. string[] argument])
            throw node.Error("expected a listener such as \"@Panel:Method\" or \"@Panel:Method:argument\"");

        // The first behaviour with a fitting method receives the call; whether an argument was
        // written decides which methods fit.
        foreach (BehaviourPlan part in m_Links.Find(path, link).Behaviours)
        {
            if (BehaviourType.Of(part.Type).FindMessage(name, withArgument: argument.Length > 0) is MessageMethod method)
                return (part.Index, method, argument.FirstOrDefault());
        }

        throw link.Error($"nothing there has a method {name}");
    }
}
