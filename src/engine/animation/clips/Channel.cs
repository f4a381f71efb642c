using System.Reflection;

namespace Orvix.Engine;

/// <summary>One live property that clips drive. When the last of them lets go, it gets back the value that it had.</summary>
internal abstract class Channel
{
    // The typed opener of each type of member, made once: every new animated object opens its channels.
    private static readonly Dictionary<Type, Func<Behaviour, BoundMember, Channel>> s_Openers = [];

    private int m_Holders;

    /// <summary>The type of the values of a built-in property.</summary>
    public static Type TypeOf(string property, DataNode at) => property switch
    {
        "position" or "offset" or "scale" => typeof(Vector2),
        "x" or "y" or "rotation" or "alpha" => typeof(float),
        "active" => typeof(bool),
        "color" => typeof(Color),
        "sprite" => typeof(Sprite),
        "material" => typeof(Material),
        "attachment" => typeof(string),
        _ => throw at.Error($"\"{property}\" is no property that can be animated"),
    };

    /// <summary>Null when there is nothing to drive, so that one clip can serve objects with and without some part.</summary>
    public static Channel? Open(SceneObject root, TrackTarget target) =>
        (target.Path.Length == 0 ? root : root.Find(target.Path)) is not SceneObject node ? null
        : target.Owner != null ? OpenMember(node.Behaviours.Find(target.Owner.IsInstanceOfType), target.Property)
        : OpenBuiltIn(node, target.Property);

    public void Hold()
    {
        if (m_Holders++ == 0)
            Remember();
    }

    public void LetGo()
    {
        if (--m_Holders == 0)
            Restore();
    }

    protected abstract void Remember();

    protected abstract void Restore();

    private static Channel? OpenBuiltIn(SceneObject node, string property)
    {
        ISpriteView? view = node.Get<ISpriteView>();
        return property switch
        {
            "position" => new Channel<Vector2>(() => node.LocalPosition, value => node.LocalPosition = value),
            "offset" => new OffsetChannel(node),
            "x" => new Channel<float>(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }),
            "y" => new Channel<float>(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }),
            "rotation" => new Channel<float>(() => node.LocalRotation, value => node.LocalRotation = value),
            "scale" => new Channel<Vector2>(() => node.LocalScale, value => node.LocalScale = value),
            "active" => new Channel<bool>(() => node.ActiveSelf, node.SetActive),
            "color" => OpenFirstMember<Color>(node, "Color"),
            "alpha" => OpenFirstMember<float>(node, "Alpha") ?? AlphaOf(OpenFirstMember<Color>(node, "Color")),
            "sprite" when view != null => new LastingChannel<Sprite?>(() => view.Sprite, value => view.Sprite = value),
            "material" when view != null => new SharedChannel<Material?>(() => view.Material, value => view.Material = value),
            "attachment" when node.Get<SkeletonSlot>() is SkeletonSlot slot => new SharedChannel<string?>(() => slot.Attachment?.Name, slot.Show),
            _ => null,
        };
    }

    private static Channel<float>? AlphaOf(Channel<Color>? color) =>
        color == null ? null : new Channel<float>(() => color.Read().A, alpha => color.Write(color.Read().WithAlpha(alpha)));

    private static Channel<T>? OpenFirstMember<T>(SceneObject node, string name) =>
        (Channel<T>?)OpenMember(node.Behaviours.Find(part => BoundMember.AllOf(part.GetType()).GetValueOrDefault(name)?.Type == typeof(T)), name);

    private static Channel? OpenMember(Behaviour? owner, string name)
    {
        if (owner == null)
            return null;

        BoundMember member = BoundMember.AllOf(owner.GetType())[name];
        if (!s_Openers.TryGetValue(member.Type, out Func<Behaviour, BoundMember, Channel>? open))
        {
            s_Openers[member.Type] = open = typeof(Channel).GetMethod(nameof(OpenTyped), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(member.Type).CreateDelegate<Func<Behaviour, BoundMember, Channel>>();
        }

        return open(owner, member);
    }

    // Typed delegates keep a property's values from being boxed in every frame.
    private static Channel<T> OpenTyped<T>(Behaviour owner, BoundMember member) =>
        member.Info is PropertyInfo property
            ? new Channel<T>(property.GetMethod!.CreateDelegate<Func<T>>(owner), property.SetMethod!.CreateDelegate<Action<T>>(owner))
            : new Channel<T>(() => (T)member.Get(owner)!, value => member.Set(owner, value));

    /// <summary>A sprite stays when its clip ends, or a creature would flash its first picture after its death.</summary>
    private sealed class LastingChannel<T>(Func<T> read, Action<T> write) : Channel<T>(read, write)
    {
        protected override void Restore()
        {
        }
    }

    /// <summary>A property that code also writes while a clip holds it; the code's value is the one to come back to.</summary>
    private class SharedChannel<T>(Func<T> read, Action<T> write) : Channel<T>(read, write)
    {
        private T m_Written = default!;

        public override void Write(T value)
        {
            AdoptForeignWrite();
            base.Write(Combine(value));
            m_Written = Read();
        }

        protected virtual T Combine(T value) => value;

        protected override void Remember() => m_Written = Rest = Read();

        protected override void Restore()
        {
            AdoptForeignWrite();
            base.Write(Rest);
        }

        private void AdoptForeignWrite()
        {
            if (!EqualityComparer<T>.Default.Equals(Read(), m_Written))
                Rest = Read();
        }
    }

    /// <summary>Moves an object away from wherever the template, a layout or code has put it.</summary>
    private sealed class OffsetChannel(SceneObject node) : SharedChannel<Vector2>(() => node.LocalPosition, value => node.LocalPosition = value)
    {
        protected override Vector2 Combine(Vector2 value) => Rest + value;
    }
}

/// <summary>A channel of one type of value.</summary>
internal class Channel<T>(Func<T> read, Action<T> write) : Channel
{
    protected T Rest { get; set; } = default!;

    public T Read() => read();

    public virtual void Write(T value) => write(value);

    protected override void Remember() => Rest = read();

    protected override void Restore() => write(Rest);
}
